using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    public void SetMask()
    {
        if (!baked)
            colorMask = GetMask(_design);
    }

    /// <summary>
    /// The colours a design's colours are shown in: a shuffle of the six that repeats for one colour seed and level,
    /// the design's own list, or the design's colours unchanged.
    /// </summary>
    /// <remarks>A design list shorter than the level's colour count maps only the colours it names.</remarks>
    public static Dictionary<ItemColor, ItemColor> GetMask(LevelDesign design)
    {
        var random = new URandom(unchecked(design.number * Project.randomSeed));
        var physical = ItemColorUtils.physiscalColors;
        List<ItemColor> colors;
        if (design.randomizeColors)
            colors = [.. Utils.Unsort(physical, random).Where(color => (int)color < 10)];
        else if (design.mask.Count > 0)
            colors = design.mask;
        else
            colors = [.. physical.Take(design.colorCount)];

        for (var i = 0; i < colors.Count; i++)
        {
            if (colors[i] == ItemColor.Unknown)
                colors[i] = Utils.GetRandom(physical.Except(colors).ToList());
        }

        var mask = new Dictionary<ItemColor, ItemColor>();
        for (var i = 0; i < Math.Min(design.colorCount, colors.Count); i++)
            mask[physical[i]] = colors[i];
        return mask;
    }
}
