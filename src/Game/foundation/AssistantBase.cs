using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// The base of a manager of which the scene holds one: constructing it makes it <see cref="main"/>, the last one made
/// winning. Nothing clears it while the game runs, so a caller asks <see cref="SceneObject.Exists"/> before using it.
/// </summary>
public abstract class AssistantBase<T> : Component where T : AssistantBase<T>
{
    static AssistantBase() => BootResets.Register(static () => main = null);

    protected AssistantBase() => main = (T)this;

    public static T? main { get; private set; }
}
