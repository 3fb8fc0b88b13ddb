using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The dialogue screen: four portrait places over a cream panel at the foot, the sentence in it, a tap anywhere for the next, and a skip button.</summary>
public static class DialogueScene
{
    public const string Name = "Dialogue";
    const float PortraitSize = 430f;
    const string LeftPanel = "Art/story/panel_left.svg", RightPanel = "Art/story/panel_right.svg";

    static readonly (SlotPosition Slot, float X)[] Places =
    [
        (SlotPosition.Left2, 0.36f), (SlotPosition.Left1, 0.17f), (SlotPosition.Right2, 0.64f), (SlotPosition.Right1, 0.83f),
    ];

    public static C_Dialogue Build(Node parent, StoredSettings store)
    {
        C_Dialogue? screen = null;
        var portraits = Places.Select(static p => Portrait(p.Slot, p.X, out var place)).ToArray();
        var text = Kit.Text("Sentence", TextKind.Body, "", out var sentence, new Vector2(880f, 260f));
        sentence.Style = sentence.Style with { RichText = false };
        var next = Kit.At(new Vector2(0.92f, 0.16f), Kit.Picture("Next", "Art/icons/play.svg", new Vector2(80f)));
        next.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(0.9f, 1.15f) });
        var panel = Kit.Element("Panel", new Vector2(1000f, 400f), Kit.At(new Vector2(0.5f, 0.45f), text), next);
        var bg = panel.Add(new Image { Picture = RightPanel, RaycastTarget = false });
        var tap = Kit.Layer("Tap");
        tap.Add(new Image { Color = Color.Clear });
        tap.Add(new Button()).Click.AddListener(() => screen?.NextSentence());
        var skip = Kit.At(new Vector2(0.86f, 0.94f), Kit.Button("Skip", Hue.Tool, "Skip", () => screen?.SkipDialogue(), 260f));
        var root = Kit.Layer("Screen", [Dim(), tap, .. portraits.Select(static p => p.Node), Kit.At(new Vector2(0.5f, 0.15f), panel), skip]);
        var holder = Kit.Layer(Name, root);
        holder.SetParent(parent);
        screen = holder.Add(new C_Dialogue(store)
        {
            uiParent = root,
            characterPortraits = portraits,
            sentenceText = sentence,
            nextButtonImage = next,
            dialogueBg = bg,
            leftCharTalkingDialogueBgSprite = LeftPanel,
            rightCharTalkingDialogueBgSprite = RightPanel,
        });
        return screen;
    }

    static Node Dim()
    {
        var dim = Kit.Layer("Dim");
        dim.Add(new Image { Color = Theme.Dimmer, RaycastTarget = false });
        return dim;
    }

    /// <summary>A portrait place: the character standing on the panel, with its name on a rose ribbon under it.</summary>
    static DialogueCharacterPortrait Portrait(SlotPosition slot, float x, out Node place)
    {
        var picture = Kit.Picture("Portrait", "", new Vector2(PortraitSize), out var image);
        var body = picture.Add(new ClipPlayer { UnscaledTime = true });
        foreach (var clip in StoryClips.Body)
            body.Add(clip);
        var faceNode = Kit.Element("Face", new Vector2(PortraitSize), picture);
        var face = faceNode.Add(new ClipPlayer { UnscaledTime = true });
        foreach (var clip in StoryClips.Face)
            face.Add(clip);
        var tagText = Kit.Text("Name", TextKind.Heading, "", out var label, new Vector2(340f, 80f));
        label.Style = Theme.OnColour(Theme.CaptionSize + 6f, Theme.RoseDark) with { Wrap = false, RichText = false };
        var tag = Kit.At(new Vector2(0.5f, 0.02f), Kit.Element("Tag", new Vector2(360f, 100f), Kit.At(new Vector2(0.5f, 0.5f), tagText)));
        tag.Add(KitPictures.ButtonRose.Image()).RaycastTarget = false;
        place = Kit.At(new Vector2(x, 0.43f), Kit.Element(slot.ToString(), new Vector2(PortraitSize), Kit.At(new Vector2(0.5f, 0.5f), faceNode), tag));
        return place.Add(new DialogueCharacterPortrait
        {
            position = slot,
            nameGo = tag,
            nameText = label,
            portrait = image,
            modelAnimator = body,
            faceController = face,
        });
    }
}
