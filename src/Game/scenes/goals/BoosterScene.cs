using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Chips;

namespace Wendelmoor.Scenes.Goals;

/// <summary>The booster templates, each with the item it spends, its picture and the words that tell the player what to do.</summary>
public static class BoosterScene
{
    public static IEnumerable<Content.Item> Templates =>
    [
        Booster("ExtraMovesBooster", () => new ExtraMovesBooster(), ItemID.extramoves, "booster_moves", "Extra moves", "Five more moves to play."),
        Booster("PaintBooster", () => new PaintBooster(), ItemID.paint, "booster_brush", "Paint brush", "Paints a row of pieces in one colour."),
        Booster("GloveBooster", () => new GloveBooster(), ItemID.glove, "booster_glove", "Glove", "Tap a piece to knock it out."),
        Booster("FireworkBooster", () => new FireworkBooster { strikeEffect = BombEffectScene.ColorRay }, ItemID.firework, "booster_firework", "Firework",
            "Tap a piece: every piece of its colour bursts."),
        Booster("TornadoBooster", () => new TornadoBooster(), ItemID.tornado, "booster_tornado", "Tornado", "Tap any piece to spin the board."),
    ];

    static Content.Item Booster(string name, Func<IBooster> make, ItemID item, string icon, string title, string description) => new(new Template(name, () =>
    {
        var node = new Node(name);
        var booster = node.Add(make());
        booster.itemID = item;
        booster.icon = $"Art/icons/{icon}.svg";
        booster.title = title;
        booster.description = description;
        return node;
    }), "Boosters");
}
