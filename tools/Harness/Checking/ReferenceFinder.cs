using System.Collections;
using System.Reflection;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary>
/// Finds every picture and sound that a scene names, by walking what its components hold: their fields, the lists and
/// records inside them, the nodes they point at, and the prototypes of the templates they keep.
/// </summary>
/// <remarks>
/// It reads fields only, never calls a getter or enumerates anything but an array or a framework collection, so walking
/// runs no game code; the one exception is a template's prototype, which exists to answer such questions.
/// </remarks>
public sealed class ReferenceFinder
{
    const int DeepestRecord = 12;
    const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Assembly[] GameAssemblies = [typeof(Node).Assembly, typeof(Vantrel.GameCore.Content).Assembly];

    /// <summary>Engine types that hold the whole world or caches of it, not set-up of their own.</summary>
    static readonly Type[] Boundaries = [typeof(EngineLoop), typeof(Scene), typeof(Resources), typeof(SoundBank), typeof(SoundClip)];

    static readonly Dictionary<Type, bool> PlainTypes = [];

    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly List<AssetReference> found = [];

    public IReadOnlyList<AssetReference> Found => found;

    /// <summary>Walks every node of the scene, active or not.</summary>
    public ReferenceFinder Walk(Scene scene)
    {
        foreach (var root in scene.Roots)
            Walk(root);
        return this;
    }

    public ReferenceFinder Walk(Node node)
    {
        if (!seen.Add(node))
            return this;
        foreach (var component in node.Components)
            WalkValue(component, $"{component.GetType().Name} on {node.Path}", 0);
        foreach (var child in node.Children)
            Walk(child);
        return this;
    }

    /// <summary>Whether a text names a picture file; texts with format holes are built at run time and cannot be checked here.</summary>
    public static bool IsPicturePath(string text) =>
        text.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) && text.Contains('/') && !text.Contains('{') && !text.Contains(' ');

    void WalkValue(object? value, string where, int depth)
    {
        switch (value)
        {
            case null or Delegate:
                return;
            case string text:
                if (IsPicturePath(text))
                    found.Add(new AssetReference(AssetReferenceKind.Picture, text, where));
                return;
            case SoundAsset sound:
                found.Add(new AssetReference(AssetReferenceKind.Sound, sound.Name, where));
                return;
            case Node node:
                Walk(node);
                return;
            case Template template:
                if (seen.Add(template))
                    Walk(template.Prototype);
                return;
        }
        var type = value.GetType();
        if (IsPlain(type) || depth > DeepestRecord || Boundaries.Any(b => b.IsAssignableFrom(type)))
            return;
        if (!type.IsValueType && !seen.Add(value))
            return;
        if (IsWalkableCollection(type))
        {
            foreach (var item in (IEnumerable)value)
                WalkValue(item, where, depth + 1);
            return;
        }
        if (!IsRecordOfOurs(type))
            return;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(InstanceFields))
            {
                if (!IsPlain(field.FieldType))
                    WalkValue(field.GetValue(value), where, depth + 1);
            }
        }
    }

    /// <summary>Arrays and the framework's collections, unless they hold only numbers (samples, vertices).</summary>
    static bool IsWalkableCollection(Type type)
    {
        if (!typeof(IEnumerable).IsAssignableFrom(type))
            return false;
        if (type.IsArray)
            return !IsPlain(type.GetElementType()!);
        if (type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) != true)
            return false;
        return !type.IsGenericType || !type.GetGenericArguments().All(IsPlain);
    }

    static bool IsRecordOfOurs(Type type) =>
        GameAssemblies.Contains(type.Assembly) || typeof(Component).IsAssignableFrom(type)
        || (type.IsGenericType && type.Namespace == "System" && type.Name.StartsWith("ValueTuple", StringComparison.Ordinal));

    /// <summary>Numbers and structs of numbers (colours, vectors, vertices), which can name nothing.</summary>
    static bool IsPlain(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer)
            return true;
        if (!type.IsValueType)
            return false;
        lock (PlainTypes)
        {
            if (PlainTypes.TryGetValue(type, out var known))
                return known;
            PlainTypes[type] = false;
            var plain = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsPlain(f.FieldType));
            PlainTypes[type] = plain;
            return plain;
        }
    }
}
