using System.Collections;

namespace Wendelmoor.Engine;

/// <summary>One object of the scene tree: a name, a transform, an active flag, children and components.</summary>
/// <remarks>
/// A node made with <c>new</c> stands outside any scene, and its components see no callbacks, until it is put under a live
/// node or added to the scene as a root; a template's copy stays outside forever. The transform is three-dimensional:
/// x right, y up, z away from the viewer, Euler angles in degrees turning about z, then x, then y.
/// </remarks>
public sealed partial class Node : SceneObject
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    List<Routine>? routines;
    bool activeSelf = true, activeInHierarchy = true;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The live scene this node is part of, or null while it is being built or is a template's copy.</summary>
    public Scene? Scene { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>A free text that game code groups nodes by.</summary>
    public string Tag { get; set; } = "";

    /// <summary>The layer (0 to 31) that cameras cull by and point casts filter by.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
    }

    /// <summary>The template this node was emitted from, or null for a node built directly.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Roots marked so survive <see cref="Scene.Load"/>, as the managers that live for the whole run do.</summary>
    public bool KeepAcrossLoads { get; set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Whether this node and every ancestor is active.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Scene?.IndexOfRoot(this) ?? 0;

    public void SetActive(bool active)
    {
        if (activeSelf == active)
            return;
        activeSelf = active;
        RefreshActive();
    }

    /// <summary>Puts this node under another (or makes it a root of the parent's scene with null), keeping its local transform unless asked to keep its world one.</summary>
    public void SetParent(Node? parent, bool keepWorldTransform = false)
    {
        if (parent == Parent && (parent is not null || Scene is null))
            return;
        for (var up = parent; up is not null; up = up.Parent)
        {
            if (up == this)
                throw new InvalidOperationException($"{Path} cannot go under its own descendant {parent!.Path}.");
        }
        if (Scene is not null && parent is { Scene: null })
            throw new InvalidOperationException($"{Path} is live and cannot go under {parent.Path}, which stands in no scene.");
        var world = keepWorldTransform ? WorldMatrix : default;
        var scene = parent is null ? Scene : parent.Scene;
        Detach();
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorldTransform)
            SetWorldMatrix(world);
        MarkDirty();
        if (parent is null && scene is not null)
            scene.AddRoot(this);
        else
            Enter(scene);
    }

    /// <summary>Moves this node to a place among its siblings; later siblings draw over earlier ones in an interface.</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children;
        if (list is null)
        {
            Scene?.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Adds a component; when the node is live and active it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Node is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already on {component.Node.Path}.");
        component.Node = this;
        components.Add(component);
        NotePart(component);
        component.CallAdded();
        Scene?.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T found && component.IsAlive)
                return found;
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class => [.. components.Where(c => c.IsAlive).OfType<T>()];

    /// <summary>The first T on this node or below it, depth first; inactive nodes are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every T on this node and below it, depth first in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a path of child names such as "Panel/Title", or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.FindChild(name);
            if (node is null)
                return null;
        }
        return node;
    }

    public Node? FindChild(string name) => children.Find(c => c.Name == name && c.IsAlive);

    /// <summary>The first descendant with the name, depth first, at any depth.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && child.IsAlive)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Starts a routine owned by this node (and, when given, by one of its components); it runs to its first wait at once.</summary>
    /// <remarks>
    /// A node whose destruction was asked for this frame takes none: the routine comes back stopped without running, as the
    /// destruction would have ended it, since its components may still be updated until the frame's end. Starting one on a node
    /// that is inactive, gone or outside a live scene is a fault and is logged.
    /// </remarks>
    public Routine StartRoutine(IEnumerator routine, Component? owner = null)
    {
        var started = new Routine(routine, this, owner);
        if (Scene is null || !activeInHierarchy || !IsAlive)
        {
            Log.Error($"A routine cannot start on {Path}: the node is not active in a live scene.");
            started.Stop();
            return started;
        }
        if (IsDestroying)
        {
            started.Stop();
            return started;
        }
        (routines ??= []).Add(started);
        Scene.Routines.Add(started);
        started.Resume();
        return started;
    }

    /// <summary>Stops the routines of this node, or of one of its components.</summary>
    public void StopRoutines(Component? owner = null)
    {
        if (routines is null)
            return;
        foreach (var routine in routines.ToArray())
        {
            if (owner is null || routine.Owner == owner)
                routine.Stop();
        }
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    public override void Destroy()
    {
        if (IsDestroying || !IsAlive)
            return;
        IsDestroying = true;
        if (Scene is { } scene)
            scene.Lifecycle.QueueDestroy(this);
        else
        {
            Detach();
            MarkGone();
        }
    }

    public override string ToString() => Path;

    void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
                found.Add(match);
        }
        foreach (var child in children)
            child.Collect(found, includeInactive);
    }

    internal void Detach()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
            Scene?.RemoveRoot(this);
    }

    /// <summary>Brings this subtree into a scene (or keeps it where it is) and runs the activation it now needs.</summary>
    internal void Enter(Scene? scene)
    {
        if (scene is not null && Scene is null)
            SetScene(scene);
        RefreshActive();
    }

    void SetScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetScene(scene);
    }

    void RefreshActive()
    {
        var active = activeSelf && (Parent?.activeInHierarchy ?? true);
        if (Scene is { } scene)
            scene.Lifecycle.Activate(this, active);
        else
            SetActiveInHierarchy(active);
    }

    internal void SetActiveInHierarchy(bool active)
    {
        activeInHierarchy = active;
        foreach (var child in children)
            child.SetActiveInHierarchy(active && child.activeSelf);
    }

    internal void SetActiveFlagOnly(bool active) => activeInHierarchy = active;

    internal void SetParentless()
    {
        Parent = null;
        MarkDirty();
    }

    internal List<Node> ChildList => children;
    internal List<Component> ComponentList => components;

    internal void RemoveComponentNow(Component component)
    {
        var removed = components.Remove(component);
        component.MarkGone();
        if (removed)
            ForgetPart(component);
    }

    internal void MarkGone()
    {
        IsAlive = false;
        IsDestroying = true;
        foreach (var component in components)
            component.MarkGone();
        foreach (var child in children)
            child.MarkGone();
    }

    internal void LeaveScene()
    {
        Scene = null;
        foreach (var child in children)
            child.LeaveScene();
    }
}
