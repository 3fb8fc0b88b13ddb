using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Story;

/// <summary>The story screens' motion: portraits that wave, hop and talk, a toast that slides in and out, and fades.</summary>
static class StoryClips
{
    /// <summary>The body clips every portrait has, by the names the dialogues use.</summary>
    public static readonly Clip[] Body =
    [
        new Clip("Idle", 3f, loop: true).Scale("", (0f, Vector3.One), (1.5f, new Vector3(1.02f, 0.98f, 1f)), (3f, Vector3.One)),
        new Clip("Wave", 0.9f).Rotation("", (0f, Vector3.Zero), (0.2f, new Vector3(0f, 0f, 8f)), (0.45f, new Vector3(0f, 0f, -8f)), (0.7f, new Vector3(0f, 0f, 6f)), (0.9f, Vector3.Zero)),
        new Clip("Jump", 0.6f).Position("", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 60f, 0f)), (0.6f, Vector3.Zero)),
        new Clip("Nod", 0.6f).Scale("", (0f, Vector3.One), (0.2f, new Vector3(1.04f, 0.92f, 1f)), (0.6f, Vector3.One)),
        new Clip("Shake", 0.6f).Position("", (0f, Vector3.Zero), (0.15f, new Vector3(-18f, 0f, 0f)), (0.3f, new Vector3(18f, 0f, 0f)), (0.45f, new Vector3(-10f, 0f, 0f)), (0.6f, Vector3.Zero)),
    ];

    /// <summary>The face clips: talking bobs the portrait softly; surprise makes it swell.</summary>
    public static readonly Clip[] Face =
    [
        new Clip("Talking", 0.5f, loop: true).Scale("", (0f, Vector3.One), (0.25f, new Vector3(1f, 1.03f, 1f)), (0.5f, Vector3.One)),
        new Clip("Surprised", 0.5f).Scale("", (0f, Vector3.One), (0.15f, new Vector3(1.12f, 1.12f, 1f)), (0.5f, Vector3.One)),
    ];

    public static Clip ToastShow() => new Clip("Show", 0.75f)
        .Position("", (0f, new Vector3(0f, 420f, 0f)), (0.45f, new Vector3(0f, -20f, 0f)), (0.75f, Vector3.Zero))
        .Alpha("", (0f, 0f), (0.3f, 1f));

    public static Clip ToastHide() => new Clip("Hide", 0.75f)
        .Position("", (0f, Vector3.Zero), (0.75f, new Vector3(0f, 420f, 0f)))
        .Alpha("", (0.3f, 1f), (0.75f, 0f));

    public static Clip FadeIn(string name, float seconds) => new Clip(name, seconds).Alpha("", (0f, 0f), (seconds, 1f));

    public static Clip FadeOut(string name, float seconds) => new Clip(name, seconds).Alpha("", (0f, 1f), (seconds, 0f));
}
