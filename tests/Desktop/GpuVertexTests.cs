/*
 * Checks the packed-colour premultiply against floating-point rounding over all 65,536 pairs of
 * alpha and channel value, so an integer shortcut that is off by one anywhere fails.
 */
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

/// <summary>The colour a vertex hands the shader.</summary>
public sealed class GpuVertexTests
{
    [Fact]
    public void Premultiplies_every_channel_and_alpha_as_the_rounded_product_would()
    {
        for (uint alpha = 0; alpha < 256; alpha++)
        {
            for (uint channel = 0; channel < 256; channel++)
            {
                var expected = (uint)MathF.Round(channel / 255f * (alpha / 255f) * 255f);
                // Red sits in the lowest byte and alpha in the highest. The three channels get
                // different values, so swapped or leaking bytes show up.
                var straight = channel | ((255 - channel) << 8) | (channel / 2 << 16) | (alpha << 24);
                var premultiplied = GpuVertex.Premultiplied(straight);
                Assert.Equal(expected, premultiplied & 0xFF);
                Assert.Equal((uint)MathF.Round((255 - channel) / 255f * (alpha / 255f) * 255f), (premultiplied >> 8) & 0xFF);
                Assert.Equal((uint)MathF.Round(channel / 2 / 255f * (alpha / 255f) * 255f), (premultiplied >> 16) & 0xFF);
                Assert.Equal(alpha, premultiplied >> 24);
            }
        }
    }
}
