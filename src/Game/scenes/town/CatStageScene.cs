using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The cat-stage overlay: a card with the cat's name on its ribbon, the cat itself standing in a warm glow, what winning brings, and Play.</summary>
public static class CatStageScene
{
    public const string Name = "CatStage";

    /// <summary>The layer of the showcased cat, which a camera of its own draws over the interface.</summary>
    public const int Layer = 10;

    const float StageHeight = 760f, StandScale = 0.78f;

    public static CatStageOverlay Build(Node canvas, Scene scene)
    {
        var glow = Kit.Picture("Glow", "Art/kit/shine.svg", new Vector2(640f));
        glow.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(3f, 1.05f) });
        var stage = Kit.Layer("Stage", glow);
        stage.GetComponent<UiRect>()!.SizeDelta = new Vector2(720f, StageHeight);
        stage.GetComponent<UiRect>()!.AnchorMin = stage.GetComponent<UiRect>()!.AnchorMax = new Vector2(0.5f);
        var words = Kit.Text("Words", TextKind.Body, "", out var text, new Vector2(760f, 130f));
        var overlayNode = Kit.Dialog(Name, out var title, static () => { }, stage, words,
            Kit.Button("Play", Hue.Go, "Play", static () => CatStageOverlay.Instance?.OverlayPlayOnClick()));
        overlayNode.Find($"{Kit.CardName}/{Kit.CloseName}")?.SetActive(false);
        overlayNode.SetActive(false);
        overlayNode.SetParent(canvas);

        var eye = scene.Add("CatStageCamera");
        eye.Layer = Layer;
        eye.LocalPosition = new Vector3(0f, 0f, -100f);
        Kit.ScreenCamera(eye, depth: 11f, Layer);
        // The cat keeps the showcase's own scale; its stand shrinks it to sit wholly within the card, ears and tail included.
        var catParent = new Node("Cat") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, 60f), LocalScale = new Vector3(StandScale, StandScale, 1f) };
        catParent.SetParent(eye);
        catParent.Add(new StageAnchor { over = stage.GetComponent<UiRect>(), offset = new Vector2(0f, -StageHeight / 2f + 60f) });
        eye.SetActive(false);
        overlayNode.Add(new ShownTogether { others = [eye] });

        var overlay = canvas.Add(new CatStageOverlay
        {
            overlayObj = overlayNode,
            overlayPlayButton = overlayNode.FindDeep("Play"),
            catParent = catParent,
            catPosition = [new Vector3(0f, 0f, 0f), new Vector3(-70f, 0f, 0f), new Vector3(70f, 0f, 0f)],
            idleStates = CatStates.Showcase,
        });
        overlay.Opened += (cat, level) =>
        {
            title.Text = cat.name;
            text.Text = string.Format(CultureInfo.InvariantCulture, "Win level {0} and {1} comes to live with you!", level, cat.name);
        };
        return overlay;
    }
}
