using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Shell;

/// <summary>The room button's two states: at rest, and wobbling to say that a new cat or room waits in the rooms.</summary>
public static class HomeClips
{
    public static Clip Rest(string name) => new Clip(name, 0.2f)
        .Rotation("Face", (0f, Vector3.Zero), (0.2f, Vector3.Zero))
        .Scale("Face", (0f, 1f), (0.2f, 1f));

    public static Clip Wobble(string name) => new Clip(name, 1.6f, loop: true)
        .Rotation("Face", (0f, Vector3.Zero), (0.1f, new Vector3(0f, 0f, 12f)), (0.25f, new Vector3(0f, 0f, -10f)), (0.4f, new Vector3(0f, 0f, 6f)),
            (0.55f, new Vector3(0f, 0f, -3f)), (0.7f, Vector3.Zero), (1.6f, Vector3.Zero))
        .Scale("Face", (0f, 1f), (0.2f, 1.12f), (0.7f, 1f), (1.6f, 1f));
}
