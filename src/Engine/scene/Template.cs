namespace Wendelmoor.Engine;

/// <summary>A named recipe for a tree of nodes: one copy, built on first question and never activated, answers questions about it; each emit builds a fresh tree.</summary>
public sealed class Template
{
    readonly Func<Node> build;
    Node? prototype;

    public Template(string name, Func<Node> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>The copy that answers questions ("does it carry a bomb?"); it stands in no scene, so none of its callbacks ever run.</summary>
    public Node Prototype => prototype ??= Make();

    /// <summary>A new tree outside any scene, named after the template; put it under a live node to bring it to life.</summary>
    public Node Emit() => Make();

    /// <summary>Emits a copy and puts it under a parent, at a local position.</summary>
    public Node Emit(Node parent, System.Numerics.Vector3 localPosition)
    {
        var node = Make();
        node.LocalPosition = localPosition;
        node.SetParent(parent);
        return node;
    }

    public T? GetComponent<T>() where T : class => Prototype.GetComponent<T>();

    Node Make()
    {
        var node = build() ?? throw new InvalidOperationException($"Template {Name} built nothing.");
        if (node.Scene is not null)
            throw new InvalidOperationException($"Template {Name} must build a new tree, not return a live node.");
        node.Name = Name;
        node.Template = this;
        return node;
    }

    public override string ToString() => Name;
}
