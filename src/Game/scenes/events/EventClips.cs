using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Events;

namespace Wendelmoor.Scenes.Events;

/// <summary>The moves of the events' pictures: ticks and crosses that pop in, a present that shakes and bursts open, an easel that rises, and a presenter who claps.</summary>
public static class EventClips
{
    /// <summary>Pops in with an overshoot, from nothing.</summary>
    public static Clip Pop(string name = PresentBox.AppearState, float seconds = 0.45f) => new Clip(name, seconds)
        .Scale("", (0f, 0f), (seconds * 0.6f, 1.25f), (seconds * 0.8f, 0.92f), (seconds, 1f))
        .Alpha("", (0f, 0f), (seconds * 0.3f, 1f));

    /// <summary>Rests at its size.</summary>
    public static Clip Rest(string name = PresentBox.DefaultState) => new Clip(name, 0.01f).Scale("", (0f, 1f)).Alpha("", (0f, 1f));

    /// <summary>Shrinks away.</summary>
    public static Clip Leave(string name = Wendelmoor.Screens.WinningPanel.HideState) => new Clip(name, 0.4f)
        .Scale("", (0f, 1f), (0.4f, 0.6f))
        .Alpha("", (0f, 1f), (0.4f, 0f));

    /// <summary>A present's arrival: it drops in, then waits shaking now and then.</summary>
    public static Clip PresentArrive() => new Clip(PresentBox.AppearState, 0.6f)
        .Position("", (0f, new Vector3(0f, 300f, 0f)), (0.35f, Vector3.Zero), (0.45f, new Vector3(0f, 24f, 0f)), (0.6f, Vector3.Zero))
        .Scale("", (0f, 0.6f), (0.35f, 1.08f), (0.5f, 0.96f), (0.6f, 1f))
        .Alpha("", (0f, 0f), (0.15f, 1f));

    /// <summary>The lid wobbles, shakes harder, then flies off as the box swells and fades.</summary>
    public static Clip PresentOpen(string lid) => new Clip(PresentBox.OpenState, 2f)
        .Rotation("", (0f, Vector3.Zero), (0.15f, new Vector3(0f, 0f, 8f)), (0.3f, new Vector3(0f, 0f, -8f)), (0.45f, new Vector3(0f, 0f, 10f)),
            (0.6f, new Vector3(0f, 0f, -10f)), (0.75f, new Vector3(0f, 0f, 12f)), (0.9f, new Vector3(0f, 0f, -12f)), (1.05f, Vector3.Zero))
        .Position(lid, (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.6f, new Vector3(140f, 520f, 0f)))
        .Rotation(lid, (0f, Vector3.Zero), (1.2f, Vector3.Zero), (1.6f, new Vector3(0f, 0f, -60f)))
        .Scale("", (0f, 1f), (1.2f, 1f), (1.5f, 1.2f), (2f, 0.4f))
        .Alpha("", (0f, 1f), (1.5f, 1f), (2f, 0f));

    /// <summary>The presenter's joy: a quick double hop, or one big jump.</summary>
    public static Clip Clapping() => new Clip(TindralWinningPanel.ClappingState, 0.7f)
        .Position("", (0f, Vector3.Zero), (0.15f, new Vector3(0f, 30f, 0f)), (0.3f, Vector3.Zero), (0.45f, new Vector3(0f, 30f, 0f)), (0.6f, Vector3.Zero))
        .Scale("", (0f, 1f), (0.3f, 1.04f), (0.6f, 1f));

    public static Clip Hooray() => new Clip(TindralWinningPanel.HoorayState, 0.8f)
        .Position("", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 70f, 0f)), (0.55f, Vector3.Zero), (0.65f, new Vector3(0f, 8f, 0f)), (0.8f, Vector3.Zero))
        .Rotation("", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, 6f)), (0.55f, Vector3.Zero));
}
