using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// The one object of a kind that the rest of the game reaches directly: the first one created holds the place until it
/// is destroyed, a later one while it holds it is left out, and a boot empties the place.
/// </summary>
public static class Sole<T>
    where T : SceneObject
{
    static Sole() => BootResets.Register(static () => Instance = null);

    public static T? Instance { get; private set; }

    /// <summary>Takes the place for a newly created object, unless a live one holds it.</summary>
    public static void Claim(T created)
    {
        if (!SceneObject.Exists(Instance))
            Instance = created;
    }

    /// <summary>Frees the place when the object holding it goes.</summary>
    public static void Release(SceneObject destroyed)
    {
        if (Instance == destroyed)
            Instance = null;
    }
}
