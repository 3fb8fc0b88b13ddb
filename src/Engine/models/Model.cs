using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A toy model read from a text file: a tree of named rounded parts, its colours (which coats may change) and the clips that move its parts.</summary>
/// <remarks>
/// A copy is a tree of nodes named as the parts, so clips and code reach parts by name. Parts that nothing moves are merged
/// into the mesh of the nearest ancestor that moves (or the root), so a model draws as a handful of meshes. Copies in one coat
/// share those meshes, made at the first copy: a street of a hundred paws meshes its paw once. Nobody changes a model's mesh. A model is shared by the boots of a process, some of them side by side in tests, so its meshes are kept under a lock.
/// </remarks>
public sealed class Model
{
    readonly Dictionary<string, ModelPart> byName;
    readonly Dictionary<string, Mesh[]> meshes = new(StringComparer.Ordinal);

    internal Model(string name, IReadOnlyList<ModelPart> parts, IReadOnlyDictionary<string, Color?> colours, IReadOnlyList<Clip> clips)
    {
        Name = name;
        Parts = parts;
        Colours = colours;
        Clips = clips;
        byName = parts.ToDictionary(p => p.Name, StringComparer.Ordinal);
        Moving = clips.SelectMany(c => c.Tracks).Select(t => t.Path.Split('/')[^1]).ToHashSet(StringComparer.Ordinal);
    }

    public string Name { get; }

    /// <summary>Parts in file order; a parent always comes before its children.</summary>
    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>The model's own colours by name; null for a colour that the plain coat leaves out.</summary>
    public IReadOnlyDictionary<string, Color?> Colours { get; }

    public IReadOnlyList<Clip> Clips { get; }

    /// <summary>The names of the parts that some clip moves.</summary>
    public IReadOnlySet<string> Moving { get; }

    public ModelPart? Part(string name) => byName.GetValueOrDefault(name);

    /// <summary>The path of a part's node below the model's root, as clip tracks name it.</summary>
    public string PathOf(string part) => PathOf(byName[part], name => byName[name]);

    /// <summary>The names from a top part down to this one, joined by "/", with a way to find a part by its name.</summary>
    internal static string PathOf(ModelPart part, Func<string, ModelPart> find)
    {
        var names = new List<string> { part.Name };
        for (var up = part.Parent; up is not null; up = find(up).Parent)
            names.Insert(0, up);
        return string.Join('/', names);
    }

    /// <summary>Builds a copy in a coat: the root carries a <see cref="ClipPlayer"/> with every clip; parts named in <paramref name="keepApart"/> stay movable by code too.</summary>
    public Node Instantiate(ModelCoat? coat = null, params string[] keepApart) => Instantiate(coat, int.MaxValue, keepApart);

    /// <summary>Builds a copy, as above, whose round parts take at most <paramref name="mostDetail"/> sides, for a view that only ever shows it small.</summary>
    public Node Instantiate(ModelCoat? coat, int mostDetail, params string[] keepApart)
    {
        coat ??= ModelCoat.Plain;
        var key = keepApart.Length == 0 ? coat.Key : coat.Key + "|" + string.Join(',', keepApart);
        if (mostDetail < int.MaxValue)
            key += "|" + mostDetail.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Mesh[]? made;
        lock (meshes)
            made = meshes.GetValueOrDefault(key);
        var root = new Node(Name);
        var nodes = new Dictionary<string, Node>(StringComparer.Ordinal);
        var owners = new Dictionary<Node, MeshBuilder?>();
        var apart = new HashSet<string>(Moving, StringComparer.Ordinal);
        apart.UnionWith(keepApart);
        foreach (var part in Parts)
        {
            var parent = part.Parent is null ? root : nodes[part.Parent];
            var node = new Node(part.Name) { LocalPosition = part.Position, LocalEulerAngles = part.Rotation };
            node.SetParent(parent);
            nodes[part.Name] = node;
            if (ColourOf(part, coat) is not { } colour)
                continue;
            var owner = node;
            var place = Matrix4x4.Identity;
            while (owner != root && !apart.Contains(owner.Name))
            {
                place *= LocalMatrix(owner);
                owner = owner.Parent!;
            }
            if (!owners.TryGetValue(owner, out var builder))
                owners[owner] = builder = made is null ? new MeshBuilder() : null;
            if (builder is not null)
                PartMesher.Add(builder, part.Detail > mostDetail ? part with { Detail = mostDetail } : part, place, colour);
        }
        if (made is null)
        {
            made = [.. owners.Values.Select(static builder => builder!.ToMesh())];
            lock (meshes)
                meshes[key] = made;
        }
        var index = 0;
        foreach (var owner in owners.Keys)
            owner.Add(new MeshRenderer { Mesh = made[index++], Lit = true });
        var player = root.Add(new ClipPlayer());
        foreach (var clip in Clips)
            player.Add(clip);
        return root;
    }

    /// <summary>The colour a part wears in a coat, or null when the coat leaves it out.</summary>
    public Color? ColourOf(ModelPart part, ModelCoat coat)
    {
        if (part.Colour.StartsWith('#'))
            return Color.FromHex(part.Colour);
        return coat.Colours.TryGetValue(part.Colour, out var worn) ? worn : Colours[part.Colour];
    }

    static Matrix4x4 LocalMatrix(Node node) =>
        Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation) * Matrix4x4.CreateTranslation(node.LocalPosition);
}
