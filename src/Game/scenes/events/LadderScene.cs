using System.Globalization;
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Events;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The ladder's pictures: the cat up its tree beside the ten steps of its climb and the three milk cartons, before a ladder level and on its win page.</summary>
public static class LadderScene
{
    public const string HolderName = "Ladder";
    public static readonly string[] Cats = [.. Enumerable.Range(0, 3).Select(static i => PresentScene.Folder + "ladder_cat_" + i.ToString(CultureInfo.InvariantCulture) + ".svg")];
    const string Tree = PresentScene.Folder + "tree.svg";
    public const string Milk = PresentScene.Folder + "milk.svg";
    const string Cross = PresentScene.Folder + "cross.svg";
    const float StepSize = 104f;

    /// <summary>The ten steps' marks: a tick on each won step, a number on each still to climb.</summary>
    public sealed record Climb(Node Node, Node[] Ticks, ClipPlayer?[] TickAnims, Node[] Labels, Image Cat);

    /// <summary>The tree with its cat at the top and the ten steps in two rows of five beside it, with anything else under the steps.</summary>
    public static Climb BuildClimb(float height, params Node[] under)
    {
        var ticks = new Node[10];
        var anims = new ClipPlayer?[10];
        var labels = new Node[10];
        var steps = new Node[10];
        for (var i = 0; i < 10; i++)
            steps[i] = Step(i, out ticks[i], out anims[i], out labels[i]);
        var cat = Kit.Picture("Cat", Cats[0], new Vector2(170f), out var catImage);
        cat.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Bob("", 8f, 0f, 2.4f) });
        var tree = Kit.Element("Tree", new Vector2(280f, height),
            Kit.At(new Vector2(0.5f, 0.45f), Kit.Picture("Trunk", Tree, new Vector2(280f, height * 0.95f))),
            Kit.At(new Vector2(0.5f, 0.78f), cat));
        var rows = Kit.Column("Steps",
            [Kit.Text("Caption", TextKind.Heading, "Bring the cat down!", new Vector2(560f, 70f)),
             Kit.Row("Top", [.. steps[5..].Reverse()]).WithSpacing(8f),
             Kit.Row("Bottom", steps[..5]).WithSpacing(8f),
             .. under]).WithSpacing(10f);
        var node = Kit.Row("Climb", tree, rows).WithSpacing(10f);
        return new Climb(node, ticks, anims, labels, catImage);
    }

    /// <summary>One step: a teal disc with its number, and the tick that covers it once won.</summary>
    static Node Step(int index, out Node tick, out ClipPlayer? tickAnim, out Node label)
    {
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        label = Kit.Text("Number", TextKind.Amount, number, new Vector2(StepSize - 24f));
        tick = Kit.Picture("Tick", "Art/icons/check.svg", new Vector2(StepSize - 8f));
        tickAnim = tick.Add(new ClipPlayer { UnscaledTime = true });
        tickAnim.Add(EventClips.Pop()).Add(EventClips.Rest());
        var present = index + 1 is 2 or 6 or 10
            ? Kit.At(new Vector2(0.84f, 0.84f), Kit.Picture("Present", PresentScene.Folder + "present_icon.svg", new Vector2(58f)))
            : Kit.Space(0f);
        return Kit.Element("Step" + number, new Vector2(StepSize),
            Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Disc", KitPictures.RoundTeal.Picture, new Vector2(StepSize))),
            Kit.At(new Vector2(0.5f, 0.5f), label),
            Kit.At(new Vector2(0.5f, 0.5f), tick),
            present);
    }

    /// <summary>The three milk cartons of the climb, each with the cross it gets when lost.</summary>
    static Node Cartons(out Node[] crosses, out ClipPlayer?[] anims)
    {
        crosses = new Node[Tindral.Cartons];
        anims = new ClipPlayer?[Tindral.Cartons];
        var cartons = new Node[Tindral.Cartons];
        for (var i = 0; i < cartons.Length; i++)
        {
            crosses[i] = Kit.Picture("Cross", Cross, new Vector2(80f));
            anims[i] = crosses[i].Add(new ClipPlayer { UnscaledTime = true });
            anims[i]!.Add(EventClips.Pop()).Add(EventClips.Rest());
            crosses[i].SetActive(false);
            cartons[i] = Kit.Element("Carton" + i.ToString(CultureInfo.InvariantCulture), new Vector2(90f),
                Kit.At(new Vector2(0.5f, 0.5f), Kit.Picture("Milk", Milk, new Vector2(90f))),
                Kit.At(new Vector2(0.5f, 0.5f), crosses[i]));
        }
        return Kit.Row("Cartons", cartons).WithSpacing(24f);
    }

    /// <summary>The ladder in the menu before a ladder level, shown in place of the leaderboard while a ladder level is selected and played.</summary>
    public static Node Holder(Tindral ladder, Node boosterMenu)
    {
        var climb = BuildClimb(340f, Cartons(out var crosses, out var crossAnims));
        var holder = Kit.Column(HolderName, climb.Node).WithSpacing(0f);
        ladder.boosterTindralHolder = holder;
        ladder.questCompleteTickObj = climb.Ticks;
        ladder.questCompleteTickAnim = climb.TickAnims;
        ladder.levelLabel = climb.Labels;
        ladder.milkCrosses = crosses;
        ladder.milkCrossesAnim = crossAnims;
        holder.Add(new LadderCat { image = climb.Cat });
        var card = boosterMenu.FindChild(Kit.CardName)!;
        var leaderboard = card.Children.Where(static child => child.Name.Contains("Leaderboard", StringComparison.Ordinal)).ToArray();
        holder.Add(new ShownInstead { others = leaderboard });
        holder.SetParent(card);
        holder.SetSiblingIndex(card.FindChild("Caption")!.SiblingIndex);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The ladder's win page: the cat's tree with the step just won, the coins, and the present a step brings, with Olive cheering.</summary>
    public static CPanel WinPanel(Node parent, RewardContent[][] presents)
    {
        var panel = new TindralWinningPanel { winningCoinAmount = 40, coinSprite = KitPictures.Coin, catOnTreeSprites = Cats };
        var continueButton = WinningPanelScene.ContinueButton(panel, Theme.ContentWidth - OliveSize);
        var climb = BuildClimb(380f);
        panel.treeObj = climb.Node;
        panel.catOnTreeImage = climb.Cat;
        panel.questCompleteTickObj = climb.Ticks;
        panel.questCompleteTickAnim = climb.TickAnims;
        panel.levelLabel = climb.Labels;
        var stage = Kit.Element("Stage", new Vector2(Theme.ContentWidth, 470f),
            WinningPanelScene.Strip(panel, parent.Layer),
            Kit.At(new Vector2(0.5f, 0.5f), PresentScene.Build(parent.Layer, presents, out panel.presents).Sized(Theme.ContentWidth, 470f)));
        var olive = Kit.Picture("Olive", "Art/story/portraits/olive.svg", new Vector2(OliveSize));
        panel.oliveAnim = olive.Add(new ClipPlayer { UnscaledTime = true });
        panel.oliveAnim.Add(EventClips.Clapping()).Add(EventClips.Hooray());
        return WinningPanelScene.Page(panel, parent, TindralWinningPanel.PageName, "Ladder step won!", climb.Node, stage, Kit.Row(FootName, olive, continueButton));
    }

    /// <summary>The row at the foot of the ladder's win page: Olive cheering beside the continue button, which takes the rest of the card's width so its longest text, the present's, reads large.</summary>
    public const string FootName = "Foot";

    const float OliveSize = 200f;

    static Node Sized(this Node node, float width, float height)
    {
        node.GetComponent<UiRect>()!.SizeDelta = new Vector2(width, height);
        return node;
    }
}
