/*
 * Checks the atlas arithmetic without a window or texture: one page is filled until the packer
 * refuses, one rectangle is turned away, and one region's coordinates are compared with values
 * worked out by hand.
 */
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class AtlasPackingTests
{
    [Fact]
    public void Placed_rectangles_never_overlap_and_keep_a_gutter_until_the_page_is_full()
    {
        var packer = new ShelfPacker(256, gutter: 2);
        var placed = new List<(int X, int Y, int W, int H)>();
        var sizes = new[] { (60, 40), (30, 30), (100, 20), (18, 70), (64, 64), (5, 5) };
        for (var i = 0; packer.TryPlace(sizes[i % sizes.Length].Item1, sizes[i % sizes.Length].Item2, out var x, out var y); i++)
            placed.Add((x, y, sizes[i % sizes.Length].Item1, sizes[i % sizes.Length].Item2));

        // Keeps the pairwise check below from passing on a nearly empty list.
        Assert.True(placed.Count > 20, $"only {placed.Count} fit");
        Assert.All(placed, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= 256 && r.Y + r.H <= 256));
        for (var a = 0; a < placed.Count; a++)
        {
            for (var b = a + 1; b < placed.Count; b++)
            {
                var (p, q) = (placed[a], placed[b]);
                // A gap of 2 along one axis is enough: a 60-wide rectangle at X 0 is clear of one
                // that starts at X 62.
                var apart = p.X + p.W + 2 <= q.X || q.X + q.W + 2 <= p.X || p.Y + p.H + 2 <= q.Y || q.Y + q.H + 2 <= p.Y;
                Assert.True(apart, $"{p} and {q} touch");
            }
        }
    }

    [Fact]
    public void A_rectangle_larger_than_the_page_is_refused()
    {
        Assert.False(new ShelfPacker(128).TryPlace(127, 10, out _, out _));
    }

    [Fact]
    public void Texture_coordinates_run_between_the_centres_of_a_regions_edge_texels()
    {
        var region = new AtlasRegion(0, 10, 20, 11, 5);

        Assert.Equal((10.5f / 100, 20.5f / 100), region.Uv(0, 0, 100));
        // The far corner lies half a texel inside the region: 10 + 11 - 0.5 = 20.5 and 20 + 5 -
        // 0.5 = 24.5.
        Assert.Equal((20.5f / 100, 24.5f / 100), region.Uv(1, 1, 100));
    }
}
