/*
 * Builds three full-screen layers with their fade clips and hands them to one C_CutScene, which
 * also receives the stage. Build plays nothing itself: it leaves the clips, named "In", "Out",
 * "Appear" and "Disappear", ready on each layer's player.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>What frames a cut-scene: the black vignette, the black screen with its caption, and the full-screen still picture.</summary>
public static class CutSceneScene
{
    public const string Name = "CutScene";

    public static C_CutScene Build(Node parent, ICutSceneStage stage)
    {
        var vignette = Kit.Layer("Vignette");
        // Starts fully transparent, so nothing shows before "In" plays, and lets taps through to
        // what lies beneath.
        vignette.Add(new Image { Picture = "Art/story/vignette.svg", RaycastTarget = false, Color = Color.White.WithAlpha(0f) });
        var vignetteAnim = vignette.Add(new ClipPlayer());
        // "In" ends at the alpha where "Out" begins, so playing them in turn makes no jump.
        vignetteAnim.Add(new Clip("In", 0.5f).Alpha("", (0f, 0f), (0.5f, 1f))).Add(new Clip("Out", 0.5f).Alpha("", (0f, 1f), (0.5f, 0f)));
        var caption = Kit.Text("Caption", TextKind.Title, "", out var captionLabel, new Vector2(900f, 400f));
        // With rich text off, markup in a caption appears as plain characters.
        captionLabel.Style = Theme.OnColour(Theme.TitleSize, Theme.DarkBrown) with { RichText = false };
        var black = Kit.Layer("FadeBlack", Kit.At(new Vector2(0.5f), caption));
        black.Add(new Image { Color = new Color(0.06f, 0.04f, 0.08f) });
        // The group lets one alpha fade the black image and the caption inside it together.
        black.Add(new CanvasGroup());
        var blackAnim = black.Add(new ClipPlayer());
        // Fades in over 0.8 seconds, holds full black for 2.9, until 3.7, and fades out by 4.5.
        // Caption and black share this timing.
        blackAnim.Add(new Clip("Appear", 4.5f).Alpha("", (0f, 0f), (0.8f, 1f), (3.7f, 1f), (4.5f, 0f)));
        var still = Kit.Layer("StaticBackground");
        var picture = still.Add(new Image { PreserveAspect = false });
        still.Add(new CanvasGroup());
        var stillAnim = still.Add(new ClipPlayer());
        stillAnim.Add(StoryClips.FadeIn("Appear", 1f)).Add(StoryClips.FadeOut("Disappear", 1f));
        // Later layers draw over earlier ones, so the black screen covers both the vignette and
        // the still picture.
        var holder = Kit.Layer(Name, still, vignette, black);
        holder.SetParent(parent);
        return holder.Add(new C_CutScene
        {
            stage = stage,
            fadeBlackCanvas = black,
            fadeBlackText = captionLabel,
            blackVignetteAnim = vignetteAnim,
            staticBgCanvas = still,
            staticBgAnim = stillAnim,
            staticBg = picture,
        });
    }
}
