using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Tutorial;
using Wendelmoor.Scenes.Kit;

namespace Wendelmoor.Scenes.Goals;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The tutorial's templates: the dialogue add-on, Tansy the town's cat in her poses, the speech bubble and the pointing hand.</summary>
public static class TutorialScene
{
    public const string DialogueName = "Dialogue", TansyName = "Tansy", BubbleName = "SpeechBubble", HandName = "DialogueHelper";

    /// <summary>The hand stands over the chips, their bursts and the tutorial's light.</summary>
    const int HandOrder = 40;

    static readonly string[] Poses = ["Wave", "Point", "Think"];

    public static IEnumerable<Content.Item> Templates =>
    [
        new(new Template(DialogueName, static () =>
        {
            var node = new Node(DialogueName);
            node.Add(new Dialogue());
            return node;
        }), "AddOns"),
        new(new Template(TansyName, BuildTansy), "Tutorial"),
        new(new Template(BubbleName, BuildBubble), "Tutorial"),
        new(new Template(HandName, BuildHand), "Tutorial"),
    ];

    /// <summary>The stage the characters and the bubble stand on, over the level screen.</summary>
    public static Node Stage()
    {
        var stage = Kit.Layer("Tutorial");
        stage.Add(new TutorialStage());
        return stage;
    }

    /// <summary>
    /// Tansy's size: she stands in a lower corner beside the level's booster row, whose outer buttons begin 259 units in
    /// from the screen's sides, so she leaves every booster in sight.
    /// </summary>
    static readonly Vector2 TansySize = new(250f, 310f);

    /// <summary>Tansy in a lower corner, a pose a child with the point her bubble's tail reaches for, rising in with a little bounce.</summary>
    static Node BuildTansy()
    {
        var node = Kit.Element(TansyName, TansySize);
        node.Add(new CanvasGroup());
        foreach (var pose in Poses)
        {
            var picture = Kit.Layer(pose);
            picture.Add(new Image { Picture = $"Art/tutorial/tansy_{pose.ToLowerInvariant()}.svg", PreserveAspect = true, RaycastTarget = false });
            var connector = Kit.At(new Vector2(0.5f, 0.98f), Kit.Element("Connector", new Vector2(10f)));
            connector.SetParent(picture);
            picture.Add(new CharacterPose { bubbleConnector = connector });
            picture.SetParent(node);
        }
        node.Add(new ContentAnimator { clips = [new("Show", Rise()), new("Hide", Sink())] });
        node.Add(new Character());
        return node;
    }

    /// <summary>
    /// A cream bubble over a tap area as big as the screen, with a tail under its card that the bubble stretches from the
    /// card's centre to the speaker: one unit tall, its pivot at its tip.
    /// </summary>
    static Node BuildBubble()
    {
        var tap = Kit.Layer("Tap");
        tap.Add(new Image { Color = Color.Clear });
        var button = tap.Add(new Button());
        tap.Add(new AppShell.ButtonSound());
        var words = Kit.Text("Words", TextKind.Body, "", out var label, new Vector2(720f, 210f));
        label.RaycastTarget = false;
        var more = Kit.Text("More", TextKind.Caption, "Tap to go on", new Vector2(720f, 50f));
        var tail = Kit.Picture("Arrow", "Art/tutorial/tail.svg", new Vector2(TailWidth, 1f), out var tailPicture);
        tailPicture.PreserveAspect = false;
        var tailRect = tail.GetComponent<UiRect>()!;
        tailRect.Pivot = new Vector2(0.5f, 0f);
        var card = Kit.Layer("Card");
        card.Add(KitPictures.Card.Image()).RaycastTarget = false;
        var body = Kit.Element("Body", new Vector2(820f, 340f), tail, card, Kit.At(new Vector2(0.5f, 0.6f), words), Kit.At(new Vector2(0.5f, 0.16f), more));
        body.Add(new CanvasGroup());
        var node = Kit.Layer(BubbleName, tap, Kit.At(new Vector2(0.5f, 0.48f), body));
        node.Add(new ContentAnimator { clips = [new("Show", Pop("Body")), new("Hide", Drop("Body"))] });
        node.Add(new SpeechBubble { arrow = tailRect, label = label, clickHandler = button });
        return node;
    }

    /// <summary>How wide the tail is where it leaves the card's centre; it narrows to its tip at the speaker.</summary>
    const float TailWidth = 240f;

    /// <summary>A white glove whose fingertip stands on the cell it points at, nodding as it goes.</summary>
    static Node BuildHand()
    {
        var node = new Node(HandName);
        var picture = new Node("Picture") { LocalPosition = new Vector3(0.18f, -0.42f, 0f) };
        picture.Add(new SpriteRenderer { Picture = "Art/tutorial/hand.svg", Size = new Vector2(0.75f, 0.9f), SortingOrder = HandOrder });
        picture.SetParent(node);
        node.Add(new ClipPlayer { PlayOnEnable = true, DefaultClip = Nod() });
        node.Add(new DialogueHelper());
        return node;
    }

    static Clip Rise() => new Clip("tansy_rise", 0.4f)
        .Scale("", (0f, 0.3f), (0.26f, 1.08f), (0.4f, 1f))
        .Alpha("", (0f, 0f), (0.15f, 1f));

    static Clip Sink() => new Clip("tansy_sink", 0.25f)
        .Scale("", (0f, 1f), (0.25f, 0.4f))
        .Alpha("", (0f, 1f), (0.25f, 0f));

    static Clip Pop(string path) => new Clip("bubble_pop", 0.3f)
        .Scale(path, (0f, 0.6f), (0.2f, 1.06f), (0.3f, 1f))
        .Alpha(path, (0f, 0f), (0.12f, 1f));

    static Clip Drop(string path) => new Clip("bubble_drop", 0.18f)
        .Scale(path, (0f, 1f), (0.18f, 0.8f))
        .Alpha(path, (0f, 1f), (0.18f, 0f));

    static Clip Nod() => new Clip("hand_nod", 0.8f, loop: true)
        .Scale("Picture", (0f, 1f), (0.4f, 0.88f), (0.8f, 1f));
}
