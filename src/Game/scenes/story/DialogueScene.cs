using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Town;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The dialogue screen: four portrait places over a cream panel at the foot, the sentence in it, a tap anywhere for the next, and a skip button.
/// The speakers are their 3D models, drawn by a portrait camera of their own over the interface and cut off at the name tags above the panel.
/// </summary>
public static class DialogueScene
{
    public const string Name = "Dialogue";

    /// <summary>The layer of the portrait models, which the portrait camera alone draws.</summary>
    public const int Layer = 13;

    const float PortraitSize = 430f, PanelHeight = 400f, PanelFoot = 88f, TagHeight = 88f;
    const float PortraitScale = 400f, Headroom = 10f;
    const string LeftPanel = "Art/story/panel_left.svg", RightPanel = "Art/story/panel_right.svg";

    /// <summary>The models are cut off at the panel's top, as if standing behind it; their tags hang on the panel just below.</summary>
    const float ModelFloor = PanelFoot + PanelHeight - PanelRim, TagDrop = TagHeight / 2f - 30f;

    /// <summary>How far below its rectangle's top the panel's picture begins.</summary>
    const float PanelRim = 28f;

    /// <summary>
    /// The sentence's box, its middle as a share of the panel's height: it ends below the tags, also below the tag of a
    /// speaker drawn larger while talking, so that a third line never runs under one.
    /// </summary>
    const float SentenceHeight = 200f, SentenceMiddle = 0.38f;

    /// <summary>How far a tag is drawn from its speaker's middle towards the panel's, per unit of the speaker's offset, so that an outer speaker's tag stays on the panel.</summary>
    const float TagPull = 120f;

    static readonly (SlotPosition Slot, float X, float Turn)[] Places =
    [
        (SlotPosition.Left2, 0.4f, 16f), (SlotPosition.Left1, 0.21f, 24f), (SlotPosition.Right2, 0.6f, -16f), (SlotPosition.Right1, 0.79f, -24f),
    ];

    public static C_Dialogue Build(Node parent, Node root, StoredSettings store)
    {
        C_Dialogue? screen = null;
        var eye = PortraitCamera(root);
        var portraits = Places.Select(p => Portrait(p.Slot, p.X, p.Turn, eye)).ToArray();
        var text = Kit.Text("Sentence", TextKind.Body, "", out var sentence, new Vector2(880f, SentenceHeight));
        sentence.Style = sentence.Style with { RichText = false };
        var next = Kit.At(new Vector2(0.92f, 0.16f), Kit.Picture("Next", "Art/icons/play.svg", new Vector2(80f)));
        next.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(0.9f, 1.15f) });
        var panel = Kit.Element("Panel", new Vector2(1000f, PanelHeight), Kit.At(new Vector2(0.5f, SentenceMiddle), text), next);
        var bg = panel.Add(new Image { Picture = RightPanel, RaycastTarget = false });
        var tap = Kit.Layer("Tap");
        tap.Add(new Image { Color = Color.Clear });
        tap.Add(new Button()).Click.AddListener(() =>
        {
            screen?.PlayClickButton();
            screen?.NextSentence();
        });
        var skip = Kit.At(new Vector2(0.86f, 0.882f), Kit.Button("Skip", Hue.Tool, "Skip", () => screen?.SkipDialogue(), 260f));
        var panelPlace = Kit.At(new Vector2(0.5f, (PanelFoot + PanelHeight / 2f) / GameScreen.ReferenceHeight), panel);
        var dialogue = Kit.Layer("Screen", [Dim(), tap, panelPlace, .. portraits.Select(static p => p.Node), skip]);
        dialogue.Add(new ShownTogether { others = [eye] });
        var holder = Kit.Layer(Name, dialogue);
        holder.SetParent(parent);
        screen = holder.Add(new C_Dialogue(store)
        {
            uiParent = dialogue,
            characterPortraits = portraits,
            sentenceText = sentence,
            nextButtonImage = next,
            dialogueBg = bg,
            leftCharTalkingDialogueBgSprite = LeftPanel,
            rightCharTalkingDialogueBgSprite = RightPanel,
        });
        return screen;
    }

    /// <summary>An orthographic camera that matches the interface's, drawing only what lies above the tags so the models end behind them.</summary>
    static Node PortraitCamera(Node root)
    {
        const float height = GameScreen.ReferenceHeight;
        var eye = new Node("PortraitCamera") { Layer = Layer, LocalPosition = new Vector3(0f, ModelFloor / 2f, -100f) };
        eye.Add(new Camera
        {
            OrthographicSize = (height - ModelFloor) / 2f,
            NearClip = 1f,
            FarClip = 200f,
            Depth = 10.5f,
            CullingMask = 1u << Layer,
            Clear = CameraClear.DepthOnly,
            Viewport = new ViewportRect(0f, ModelFloor / height, 1f, 1f - ModelFloor / height),
        });
        eye.SetParent(root);
        eye.SetActive(false);
        return eye;
    }

    /// <summary>A veil deepest at the foot where the sentence is read, and light above, so the scene plays on behind the talk.</summary>
    static Node Dim()
    {
        var dim = Kit.Layer("Dim");
        dim.Add(new Image { Color = Color.White, RaycastTarget = false });
        dim.Add(new UIGradient { StartColor = Theme.DimmerFoot with { A = 0.72f }, EndColor = Theme.DimmerTop with { A = 0.08f }, Offset = -0.1f });
        return dim;
    }

    /// <summary>A portrait place: the character's model standing in it, with its name on a rose ribbon hung on the panel below.</summary>
    static DialogueCharacterPortrait Portrait(SlotPosition slot, float x, float turn, Node eye)
    {
        var tagText = Kit.Text("Name", TextKind.Heading, "", out var label, new Vector2(290f, 72f));
        label.Style = Theme.OnColour(Theme.CaptionSize + 6f, Theme.RoseDark) with { Wrap = false, RichText = false };
        var tag = Kit.At(new Vector2(0.5f, 0f), Kit.Element("Tag", new Vector2(320f, TagHeight), Kit.At(new Vector2(0.5f, 0.5f), tagText)));
        tag.GetComponent<UiRect>()!.AnchoredPosition = new Vector2((0.5f - x) * TagPull, -TagDrop);
        tag.Add(KitPictures.ButtonRose.Image()).RaycastTarget = false;
        var middle = (ModelFloor + PortraitSize / 2f) / GameScreen.ReferenceHeight;
        var place = Kit.At(new Vector2(x, middle), Kit.Element(slot.ToString(), new Vector2(PortraitSize), tag));
        var stand = new Node($"Stand{slot}") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, 100f) };
        stand.Add(new PortraitStand { place = place.GetComponent<UiRect>()!, size = PortraitScale, headroom = Headroom });
        stand.SetParent(eye);
        return place.Add(new DialogueCharacterPortrait
        {
            position = slot,
            nameGo = tag,
            nameText = label,
            rectTransform = place.GetComponent<UiRect>()!,
            modelParent = stand,
            modelLayer = Layer,
            modelTurn = new Vector3(0f, 180f + turn, 0f),
        });
    }
}
