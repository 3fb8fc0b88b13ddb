using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>The base of a manager that lives for the whole run: the first one created is the instance and its root outlives scene loads; a later one removes its own node.</summary>
public abstract class RunLongInstance<T> : Component where T : RunLongInstance<T>
{
    static RunLongInstance() => BootResets.Register(static () => Instance = null);

    public static T? Instance { get; private set; }

    protected override void OnCreated()
    {
        if (Exists(Instance))
        {
            Node.Destroy();
            return;
        }
        Instance = (T)this;
        Node.KeepAcrossLoads = true;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
