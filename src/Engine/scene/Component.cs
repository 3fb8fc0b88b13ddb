using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace Wendelmoor.Engine;

/// <summary>A piece of behaviour or drawing on a node, with the lifecycle created, enabled, started, updated, late-updated, disabled, destroyed.</summary>
/// <remarks>
/// Callbacks run only while the node is in a live scene: a tree that is being built, or a template's copy, sees none.
/// Created and enabled run when the component first stands in an active hierarchy; started runs before its first update,
/// at the start of the next frame, once the whole tree it came with was created. Only components that override
/// <see cref="OnUpdate"/> or <see cref="OnLateUpdate"/> are visited by the frame.
/// </remarks>
public abstract class Component : SceneObject
{
    static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> overrides = new();

    bool enabled = true;

    internal bool Created, Started, CallbacksEnabled, StartQueued;
    internal int UpdateSlot = -1, LateUpdateSlot = -1;

    /// <summary>The node this component is on; set when it is added.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch; it acts only while enabled and its node is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            Node?.Scene?.Lifecycle.ComponentSwitched(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && Node is { ActiveInHierarchy: true, Scene: not null, IsDestroying: false };

    public string Name => Node.Name;
    public Scene? Scene => Node.Scene;

    public Vector3 Position { get => Node.Position; set => Node.Position = value; }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Runs a routine owned by this component: it runs to its first wait now, and stops when the node is deactivated or this component destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Node.StartRoutine(routine, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines() => Node.StopRoutines(this);

    public override void Destroy()
    {
        if (IsDestroying || !IsAlive)
            return;
        IsDestroying = true;
        if (Node?.Scene is { } scene)
            scene.Lifecycle.QueueDestroy(this);
        else
            Node?.RemoveComponentNow(this);
    }

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnStarted() { }
    protected virtual void OnUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }

    /// <summary>Runs when the component is put on a node, live or not, before any callback.</summary>
    private protected virtual void Added() { }

    internal void CallAdded() => Added();

    /// <summary>Engine kinds join their registries here, before <see cref="OnEnabled"/>, so a subclass cannot forget to.</summary>
    private protected virtual void Register() { }

    /// <summary>Engine kinds leave their registries here, after <see cref="OnDisabled"/>.</summary>
    private protected virtual void Unregister() { }

    internal void CallCreated() => Guard(nameof(OnCreated), static c => c.OnCreated());

    internal void CallEnabled()
    {
        Register();
        Guard(nameof(OnEnabled), static c => c.OnEnabled());
    }
    internal void CallStarted() => Guard(nameof(OnStarted), static c => c.OnStarted());
    internal void CallUpdate() => Guard(nameof(OnUpdate), static c => c.OnUpdate());
    internal void CallLateUpdate() => Guard(nameof(OnLateUpdate), static c => c.OnLateUpdate());
    internal void CallDisabled()
    {
        Guard(nameof(OnDisabled), static c => c.OnDisabled());
        Unregister();
    }
    internal void CallDestroyed() => Guard(nameof(OnDestroyed), static c => c.OnDestroyed());

    internal void MarkGone() => IsAlive = false;

    internal (bool Update, bool LateUpdate) Overrides => overrides.GetOrAdd(GetType(), static type => (
        Overridden(type, nameof(OnUpdate)), Overridden(type, nameof(OnLateUpdate))));

    static bool Overridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)?.GetBaseDefinition().DeclaringType is { } root
        && type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.DeclaringType != root;

    /// <remarks>Callbacks come as static lambdas over the component: a method group would make a new delegate on every call, every frame.</remarks>
    void Guard(string callback, Action<Component> call)
    {
        try
        {
            call(this);
        }
        catch (Exception fault)
        {
            Log.Fault($"{GetType().Name}.{callback} on {Node?.Path ?? "(no node)"}", fault);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Node?.Path}";
}
