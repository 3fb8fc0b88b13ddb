/*
 * Gives the glass check a small level and compares the layer counts it reports, each with its
 * line.
 */
using System.Xml.Linq;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class GlassLayerTests
{
    [Fact]
    public void Check_finds_glass_designed_with_fewer_than_one_or_more_than_three_layers_with_its_line()
    {
        var level = XDocument.Parse("""
            <level><slots>
            <slot position="(0, 0)"><c name="Glass" type="2"><p name="layer" value="3" /></c></slot>
            <slot position="(1, 0)"><c name="Glass" type="2"><p name="layer" value="4" /></c></slot>
            <slot position="(2, 0)"><c name="Glass" type="2" /></slot>
            <slot position="(3, 0)"><c name="Dirt" type="2"><p name="layer" value="7" /></c></slot>
            </slots></level>
            """, LoadOptions.SetLineInfo);

        Assert.Equal([(4, 3), (0, 4)], GlassLayers.OutOfRange(level));
    }
}
