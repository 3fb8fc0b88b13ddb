using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Screens;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The level screen: the top row over the board (the moves card, the goal card with its counters, the score ring with its stars), and the in-level boosters under it.</summary>
public static class LevelScreenScene
{
    public const string PanelName = "Field";

    const float CardHeight = 254f;
    const float RingSize = 240f;

    /// <summary>The cream's corners drawn smaller than a dialog's, so that a card this small never squeezes the picture's middle.</summary>
    const float CreamCorners = 0.6f;
    /// <summary>Where the cream sits in the frame: further from the bottom, where the frame's wood ends above its shadow, so the wood shows as wide below as on the other sides.</summary>
    static readonly Border CreamInset = new(26f, 42f, 26f, 26f);

    const float StarSize = 78f;

    /// <summary>The ribbons under the level's title: an ordinary level's, and a hard level's.</summary>
    public static readonly string[] TitleRibbons = ["Art/screens/title_plain.svg", "Art/screens/title_hard.svg"];

    /// <summary>Builds the screen; the level title's ribbon and text are handed back for the session manager to write, its in-level booster row joins the rows that bought boosters fly to, and the bar shown while a booster runs is handed back.</summary>
    public static CPanel Build(Node parent, List<BoosterPanel> boosterRows, out Image titleRibbon, out Label title, out BoosterUI boosterBar)
    {
        var header = new LevelHeader { bounce = Bounce() };
        var movesCount = Kit.Text("Count", TextKind.Counter, "", out var moves, new Vector2(200f, 120f));
        header.moves = moves;
        header.bouncer = movesCount.Add(new ClipPlayer { UnscaledTime = true });
        header.bouncer.Add(header.bounce);
        var movesCard = Plaque("Moves", 240f,
            Kit.Text("Title", TextKind.Caption, "Moves", new Vector2(190f, 56f)),
            movesCount);
        var targets = Kit.Row("Targets").WithSpacing(4f);
        targets.GetComponent<UiRect>()!.SizeDelta = new Vector2(0f, GoalCounterScene.Size);
        targets.Add(new TargetPanel());
        var goalCard = Plaque("Goals", 540f,
            Title(out titleRibbon, out title),
            targets);
        var top = Kit.Row("TopRow", movesCard, goalCard, ScoreRing()).WithSpacing(14f);
        var panel = Kit.Layer(PanelName, BoardArea(), Kit.At(new Vector2(0.5f, 0.905f), top), Praise(),
            Kit.At(new Vector2(0.5f, 0.158f), BoosterPanelScene.InLevelRow(boosterRows)), BoosterPanelScene.Bar(out boosterBar));
        panel.Add(header);
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }

    static Node Title(out Image ribbon, out Label text)
    {
        var plate = Kit.Layer("Ribbon");
        ribbon = plate.Add(new Image { Picture = TitleRibbons[0], RaycastTarget = false });
        var label = Kit.At(new Vector2(0.5f, 0.5f), Kit.Text("Text", TextKind.Caption, "", out text, new Vector2(340f, 56f)));
        return Kit.Element("Title", new Vector2(380f, 64f), plate, label);
    }

    /// <summary>The rectangle between the top row and the two rows at the foot (the boosters over the way out and the store) that the board camera fits the board into.</summary>
    static Node BoardArea()
    {
        var area = Kit.Layer("FieldArea");
        area.GetComponent<UiRect>()!.Stretch(new Border(8f, 430f, 8f, 330f));
        area.Add(new FieldArea());
        return area;
    }

    /// <summary>The praise over the board: big outlined words that pop in, linger and fade.</summary>
    static Node Praise()
    {
        var praise = Kit.At(new Vector2(0.5f, 0.56f), Kit.Text("Praise", TextKind.Title, "", out var label, new Vector2(960f, 180f)));
        label.RaycastTarget = false;
        var clip = new Clip("Praise", 1.1f)
            .Scale("", (0f, 0.2f), (0.16f, 1.25f), (0.28f, 0.95f), (0.38f, 1f), (0.85f, 1f), (1.1f, 1.15f))
            .Alpha("", (0f, 0f), (0.1f, 1f), (0.85f, 1f), (1.1f, 0f));
        var player = praise.Add(new ClipPlayer { UnscaledTime = true, DefaultClip = clip });
        player.Add(clip);
        praise.Add(new Feedback { animation = player, text = label });
        return praise;
    }

    /// <summary>A small wooden-framed cream card holding a column of parts, as the top row's cards are.</summary>
    static Node Plaque(string name, float width, params Node[] parts)
    {
        var cream = Kit.Layer("Cream");
        cream.GetComponent<UiRect>()!.Stretch(CreamInset);
        cream.Add((KitPictures.Card with { SliceScale = CreamCorners }).Image());
        var card = Kit.Layer(name, cream, Kit.At(new Vector2(0.5f, 0.5f), Kit.Column("Parts", parts).WithSpacing(0f)));
        var rect = card.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width, CardHeight);
        card.Add(KitPictures.Frame.Image());
        return card;
    }

    /// <summary>The cream disc with its track, the green fill that sweeps clockwise to the third star, the running score, and a star at each star's notch.</summary>
    static Node ScoreRing()
    {
        var fill = Kit.Layer("Fill");
        fill.Add(new Image { Picture = "Art/screens/score_fill.svg", Style = PictureStyle.Filled(FillMethod.Radial, 0f), RaycastTarget = false });
        var bar = fill.Add(new ScoreBar());
        var score = Kit.At(new Vector2(0.5f, 0.5f), Kit.Text("Score", TextKind.Heading, "0", out var label, new Vector2(150f, 80f)));
        score.Add(new ScoreCounter { label = label });
        var ring = Kit.Layer("ScoreRing",
            Picture("Disc", "Art/screens/score_disc.svg"),
            Picture("Track", "Art/screens/score_track.svg"),
            fill,
            score,
            Notch(StarType.First),
            Notch(StarType.Second),
            Notch(StarType.Third));
        bar.ring = ring;
        var rect = ring.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(RingSize);
        return ring;
    }

    static Node Picture(string name, string picture)
    {
        var node = Kit.Layer(name);
        node.Add(new Image { Picture = picture, RaycastTarget = false });
        return node;
    }

    /// <summary>A notch at a star's score carrying the star's mark: a faint socket, and the lit star that pops in.</summary>
    static Node Notch(StarType star)
    {
        var socket = Kit.Picture("Socket", KitPictures.Star, new Vector2(StarSize - 14f), out var hollow);
        hollow.Color = Theme.Brown.WithAlpha(0.4f);
        var lit = Kit.Picture("Lit", KitPictures.Star, new Vector2(StarSize), out var image);
        var mark = new Node("Mark");
        lit.SetParent(mark);
        var pop = PopIn();
        var player = mark.Add(new ClipPlayer { UnscaledTime = true, DefaultClip = pop });
        player.Add(pop);
        mark.Add(new ScoreBarStar { starType = star, image = image, anim = player });
        var notch = Kit.Element("Notch" + (int)star, new Vector2(StarSize), socket, mark);
        var rect = notch.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        notch.Add(new ScoreBarNotch { star = star });
        return notch;
    }

    /// <summary>The star grows past its size with a little turn and settles.</summary>
    static Clip PopIn() => new Clip("StarPop", 0.45f)
        .Scale("", (0f, 0f), (0.2f, 1.45f), (0.32f, 0.9f), (0.45f, 1f))
        .Rotation("", (0f, new Vector3(0f, 0f, -40f)), (0.25f, new Vector3(0f, 0f, 12f)), (0.45f, Vector3.Zero));

    static Clip Bounce() => new Clip("Bounce", 0.3f)
        .Scale("", (0f, 1f), (0.08f, 1.25f), (0.2f, 0.94f), (0.3f, 1f));
}
