using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The completion bonuses that level files name: bombs flown in from the moves counter, air strikes, and the game playing on by itself.</summary>
public static class BonusScene
{
    /// <summary>The bombs the bombs bonus scatters.</summary>
    private static readonly string[] BombKinds = ["SimpleBomb", "RowBomb", "ColumnBomb", "Rocket"];

    public static IEnumerable<Content.Item> Templates =>
    [
        Bonus("BombsBonus", () => new BombsBonus
        {
            nodeEffect = EffectScene.CollectionEffect,
            bombTypes = [.. BombKinds.Select(static kind => Content.GetPrefab<IChip>(kind)).OfType<IChip>()],
        }),
        Bonus("AirstrikeBonus", static () => new AirstrikeBonus { rocketEffect = BombEffectScene.RocketStrike }),
        Bonus("AutoPlayBonus", static () => new AutoPlayBonus()),
    ];

    private static Content.Item Bonus(string name, Func<CompleteBonus> bonus) => new(new Template(name, () =>
    {
        var root = new Node(name);
        root.Add(bonus());
        return root;
    }), "Bonuses");
}
