using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Scenes.Chips;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Session;

/// <summary>The templates of the match rules that level files name, with the special chips each rule hands out.</summary>
public static class SessionScene
{
    /// <summary>The chain's ribbon draws over the tiles and under the chips, so it shows between the chips it joins.</summary>
    private const int RibbonOrder = -5;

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

    /// <summary>
    /// The tap rule's groups, tried in order: nine or more a colour bomb, seven over two rows and columns a square bomb,
    /// five over two rows and columns a rocket, five in one row a row bomb, five in one column a column bomb.
    /// </summary>
    public static readonly (string bomb, int minCount, int minVCount, int minHCount, bool vert, string helper)[] TapCombinations =
    [
        ("NodeGrayBomb", 9, 0, 0, false, BombScene.GrayColorBombPicture),
        ("GrayBomb", 7, 1, 1, false, BombScene.GrayBombPicture),
        ("Rocket", 5, 1, 1, false, BombScene.RocketPicture),
        ("GrayRowBomb", 5, 0, 2, false, BombScene.GrayRowPicture),
        ("GrayColumnBomb", 5, 2, 0, true, BombScene.GrayColumnPicture),
    ];

    /// <summary>
    /// The chain rule's chains, tried in order, counting every slot a super match takes: twelve a colour bomb of the chain's
    /// colour, a chain over three rows and columns a square bomb, five in a row a row bomb, five in a column a column bomb, any five a rocket.
    /// </summary>
    public static readonly (string bomb, int minCount, int minVCount, int minHCount, bool vert)[] ChainCombinations =
    [
        ("ColoredNodeBomb", 12, 1, 1, false),
        ("SimpleBomb", 6, 3, 3, false),
        ("RowBomb", 5, 1, 4, false),
        ("ColumnBomb", 5, 4, 1, true),
        ("Rocket", 5, 1, 1, false),
    ];

    /// <summary>The tap rule, with its gray special chips, their mixes, and the pictures that show on the groups that make them.</summary>
    public static Template Tap => new("Tap", static () =>
    {
        var rule = new Node();
        rule.Add(new MatchClickRule
        {
            soundTrack = "Board",
            combinations = [.. TapCombinations.Where(static row => Content.GetPrefab(row.bomb) is not null).Select(static row => new MatchClickRule.Combination
            {
                bomb = Content.GetPrefab<IChip>(row.bomb), minCount = row.minCount, minVCount = row.minVCount, minHCount = row.minHCount, vert = row.vert, helper = row.helper,
            })],
            bombMixes = MixScene.TapTable(),
            scoreBonus = [.. Praise.Entries],
            slotRenderer = Content.GetPrefab<SlotRenderer>(SlotRendererScene.Name),
        });
        return rule;
    });

    /// <summary>The chain rule, with the ribbon drawn under the finger and the flying icon that brings an earned special chip.</summary>
    public static Template Chain => new("Chain", static () =>
    {
        var rule = new Node();
        var ribbon = new Node("Ribbon");
        ribbon.Add(new MeshRenderer { Picture = "Art/effects/ribbon.svg", Blend = BlendMode.Additive, SortingOrder = RibbonOrder });
        var line = ribbon.Add(new Line { smooth = 4, Thickness = 0.66f });
        ribbon.SetParent(rule);
        rule.Add(new MatchChainRule
        {
            soundTrack = "Board",
            line = line,
            bombEmittionEffect = EffectScene.CollectionEffect,
            combinations = [.. ChainCombinations.Where(static row => Content.GetPrefab(row.bomb) is not null).Select(static row => new MatchChainRule.Combination
            {
                bomb = Content.GetPrefab<IChip>(row.bomb), minCount = row.minCount, minVCount = row.minVCount, minHCount = row.minHCount, vert = row.vert,
            })],
            scoreBonus = [.. Praise.Entries],
            slotRenderer = Content.GetPrefab<SlotRenderer>(SlotRendererScene.Name),
        });
        return rule;
    });
}
