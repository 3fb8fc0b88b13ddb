/*
 * Pins the window geometry with worked numbers: where the 9:16 picture sits in a window, how
 * window points turn into picture points, and how large a new window opens.
 */
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1920x1080 the height limits: 1080 * 9 / 16 = 607.5 gives 608, leaving (1920 - 608) / 2 =
    /// 656 on the left. 541x961 is within a pixel of 9:16 and gets no bars.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(500, 1200, 0, 155, 500, 889)]
    [InlineData(541, 961, 0, 0, 541, 961)]
    public void The_picture_is_the_largest_centred_9_by_16_rectangle_of_the_window(int width, int height, int x, int y, int w, int h)
    {
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(width, height));
    }

    /// <summary>
    /// The last argument is the window height, needed to turn y upwards. Points in the bars are not
    /// clamped, hence -656.
    /// </summary>
    [Fact]
    public void A_point_in_the_window_maps_to_the_picture_counted_from_its_lower_left()
    {
        var box = Letterbox.Fit(1920, 1080);

        Assert.Equal((0f, 0f), box.ToPicture(656, 1080, 1080));
        Assert.Equal((304f, 540f), box.ToPicture(960, 540, 1080));
        Assert.Equal((-656f, 1080f), box.ToPicture(0, 0, 1080));
    }

    /// <summary>
    /// The rows fit 88% of the limiting side: 1080 gives 950, and a display 500 wide gives 440. A
    /// display of size zero falls back to 540x960.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 534, 950)]
    [InlineData(1280, 1024, 506, 901)]
    [InlineData(1080, 600, 297, 528)]
    [InlineData(500, 2000, 440, 782)]
    [InlineData(0, 0, 540, 960)]
    public void A_new_window_is_the_tallest_portrait_window_that_fits_the_display(int displayWidth, int displayHeight, int width, int height)
    {
        Assert.Equal((width, height), WindowPlacement.Fit(displayWidth, displayHeight));
    }
}
