using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>A soft outline round an interface graphic: copies of it in the effect colour, set in a ring of <see cref="sides"/> points behind it.</summary>
public sealed class UIOutline2 : Shadow
{
    static readonly Dictionary<int, Vector2[]> unitsBySides = [];
    Vector2[] offsets = [];

    /// <summary>The ring's radius, in the node's units.</summary>
    public float outlineSize { get; set; } = 0.1f;

    public int sides { get; set; } = 9;

    public override void ModifyMesh(GraphicMesh mesh)
    {
        if (sides <= 0)
            return;
        var units = Units(sides);
        if (offsets.Length != units.Length)
            offsets = new Vector2[units.Length];
        for (var i = 0; i < units.Length; i++)
            offsets[i] = EffectDistance + outlineSize * units[i];
        AddCopiesBehind(mesh, offsets);
    }

    /// <summary>The ring's directions for a count of sides, worked out once for each count.</summary>
    static Vector2[] Units(int count)
    {
        if (unitsBySides.TryGetValue(count, out var units))
            return units;
        units = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / count);
            units[i] = new Vector2(cos, sin);
        }
        unitsBySides[count] = units;
        return units;
    }

    [ResetOnBoot]
    static void ResetStatics() => unitsBySides.Clear();
}
