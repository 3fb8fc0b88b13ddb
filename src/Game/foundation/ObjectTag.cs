using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// Marks a scene object with a text so that code can find it without a reference. Tags are registered by one pass
/// after the scene is loaded, inactive objects included; objects made later are not registered.
/// </summary>
public sealed class ObjectTag : Component
{
    private static readonly Dictionary<string, List<Node>> objects = new(StringComparer.Ordinal);

    public string tag = "";

    private string? _tag;

    /// <summary>Registers every tag of the scene's objects; the game runs it once its scene is built.</summary>
    public static void Initialize(Scene scene)
    {
        foreach (var marker in scene.FindComponents<ObjectTag>(includeInactive: true))
        {
            marker._tag = marker.tag;
            if (!objects.TryGetValue(marker.tag, out var tagged))
                objects.Add(marker.tag, tagged = []);
            tagged.Add(marker.Node);
        }
    }

    protected override void OnDestroyed()
    {
        if (_tag is not null && objects.TryGetValue(_tag, out var tagged))
            tagged.Remove(Node);
    }

    /// <summary>
    /// The live objects under the tag. A destroyed object is left out even when it was never active, since such an object
    /// hears no destruction callback.
    /// </summary>
    public static List<Node> Get(string tag)
    {
        if (!objects.TryGetValue(tag, out var tagged))
            return [];
        tagged.RemoveAll(node => !Exists(node));
        return [.. tagged];
    }

    /// <summary>The component T of each object under the tag, an object without one giving an empty entry.</summary>
    public static List<T?> Get<T>(string tag) where T : class => [.. Get(tag).Select(node => node.GetComponent<T>())];

    public static Node? GetFirst(string tag) => Utils.Get(Get(tag), 0);

    public static T? GetFirst<T>(string tag) where T : class => GetFirst(tag)?.GetComponent<T>();

    public static Node? GetRandom(string tag) => Utils.GetRandom(Get(tag));

    public static T? GetRandom<T>(string tag) where T : class => GetRandom(tag)?.GetComponent<T>();

    [ResetOnBoot]
    private static void ResetTags() => objects.Clear();
}
