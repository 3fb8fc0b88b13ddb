namespace Wendelmoor.Engine;

/// <summary>The live world: its root nodes, the scenes it can load by name, and the lists of what has work each frame.</summary>
public sealed class Scene
{
    readonly List<Node> roots = [];
    readonly Dictionary<string, Func<IEnumerable<Node>>> definitions = new(StringComparer.Ordinal);
    SceneLoading? loading;

    internal Scene()
    {
    }

    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();

    /// <summary>The name of the scene loaded last; empty before any.</summary>
    public string Name { get; private set; } = "";

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>How many components and routines the frame visits: the measure that an idle screen keeps small.</summary>
    internal int BusyCount => Lifecycle.UpdaterCount + Routines.Count;

    /// <summary>Makes a node a root of the live scene; it is created and enabled at once when active.</summary>
    public Node Add(Node root)
    {
        if (root.Scene == this && root.Parent is null)
            return root;
        root.Detach();
        root.SetParentless();
        AddRoot(root);
        return root;
    }

    /// <summary>Makes a new root node with the given name.</summary>
    public Node Add(string name) => Add(new Node(name));

    /// <summary>Names a scene: a function that builds its root nodes, called each time the scene is loaded.</summary>
    public void Define(string name, Func<IEnumerable<Node>> build) => definitions[name] = build;

    /// <summary>Replaces every root not kept across loads with a fresh build of the named scene, at once.</summary>
    public void Load(string name)
    {
        var built = Build(name);
        Activate(name, built);
    }

    /// <summary>Starts loading the named scene: it is built on the next frame and replaces the present one when activation is allowed.</summary>
    public SceneLoading LoadInBackground(string name)
    {
        if (!definitions.ContainsKey(name))
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        loading = new SceneLoading(name);
        return loading;
    }

    /// <summary>The node at a path of names from a root, such as "Canvas/Home/Play", or null.</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || !root.IsAlive)
                continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first T in the scene, roots in order and depth first below each.</summary>
    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in roots)
            found.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return found;
    }

    internal int IndexOfRoot(Node node) => roots.IndexOf(node);

    internal void AddRoot(Node root)
    {
        roots.Add(root);
        root.Enter(this);
    }

    internal void RemoveRoot(Node root) => roots.Remove(root);

    internal void MoveRoot(Node root, int index)
    {
        if (!roots.Remove(root))
            return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), root);
    }

    /// <summary>Carries a background load one step on: it builds on its first frame and activates on the first frame it may.</summary>
    internal void AdvanceLoading()
    {
        if (loading is not { } current)
            return;
        if (current.Built is null)
        {
            current.Built = Build(current.Name);
            current.Progress = 0.9f;
            return;
        }
        if (!current.AllowActivation)
            return;
        loading = null;
        Activate(current.Name, current.Built);
        current.Progress = 1f;
        current.IsDone = true;
    }

    internal void TearDown()
    {
        Lifecycle.TearDown(roots);
        Routines.StopAll();
        roots.Clear();
    }

    IReadOnlyList<Node> Build(string name)
    {
        if (!definitions.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is named \"{name}\".", nameof(name));
        return [.. build()];
    }

    void Activate(string name, IReadOnlyList<Node> built)
    {
        foreach (var root in roots.ToArray())
        {
            if (!root.KeepAcrossLoads)
                root.Destroy();
        }
        Lifecycle.FlushDestroys();
        Name = name;
        foreach (var root in built)
            Add(root);
    }
}
