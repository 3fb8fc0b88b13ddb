using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

/// <summary>The templates of the match rules that level files name.</summary>
public static class SessionScene
{
    /// <summary>The swap rule, with the special chip each shape of match leaves and the mixes of two special chips.</summary>
    public static Template Swap => new("Swap", static () =>
    {
        var rule = new Node();
        rule.Add(new MatchThreeSwapRule
        {
            soundTrack = "Board",
            combinations = MixScene.CombinationTable(),
            bombMixes = MixScene.Table(),
            sound = new() { ["SwapBegin"] = "ChipSwap", ["SwapFailed"] = "Denied" },
            scoreBonus = [.. Praise.Entries],
            slotRenderer = Content.GetPrefab<SlotRenderer>(SlotRendererScene.Name),
        });
        return rule;
    });
}
