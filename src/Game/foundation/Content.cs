using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// The registry of named templates from which everything on the board and in a level is made. Emitting copies a
/// template and registers the copy as live; a template's name is its key, and copies carry that name.
/// </summary>
public sealed class Content : AssistantBase<Content>
{
    private const string WrongName = "This is a wrong name. Content manager dosn't contain anything like this.";
    private const string WrongReference =
        "This is a wrong reference. Use only original references from Content manager or instances which was created by original reference.";

    /// <summary>One template of the registry; the folder only groups templates for whoever sets the scene up.</summary>
    public sealed record Item(Template? item, string path = "");

    public List<Item> cItems = [];

    /// <summary>The optional modules this build carries, which scene masks test for.</summary>
    public List<string> SDSymbols = IScriptingDefineSymbol.EnabledSymbols();

    private OrderedDictionary<string, Template> content = [];
    private bool initialized;

    public bool IsInitialized => initialized;

    /// <summary>Every boot formats and parses numbers with "." and no group separators, whatever the device's language.</summary>
    [ResetOnBoot]
    public static void StartRuntime()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
    }

    protected override void OnCreated() => Initialize();

    /// <summary>Builds the name index; two templates of one name fail it and leave the registry unbuilt.</summary>
    public void Initialize()
    {
        cItems.RemoveAll(entry => entry.item is null);
        var built = new OrderedDictionary<string, Template>(StringComparer.Ordinal);
        foreach (var entry in cItems)
            built.Add(entry.item!.Name, entry.item);
        content = built;
        initialized = true;
    }

    private static Content? Registry()
    {
        if (!Exists(main))
            return null;
        if (!main.initialized)
            main.Initialize();
        return main;
    }

    public static Template? GetPrefab(string name) => Registry()?.content.GetValueOrDefault(name);

    public static T? GetPrefab<T>(string name) where T : class => GetPrefab(name)?.GetComponent<T>();

    public static T? GetPrefab<T>(Func<T, bool>? condition = null) where T : class => GetPrefabList(condition).FirstOrDefault();

    /// <summary>The component T of every template that has one, in registry order, that meets the condition.</summary>
    public static List<T> GetPrefabList<T>(Func<T, bool>? condition = null) where T : class =>
        Registry() is { } registry
            ? [.. registry.cItems.Select(entry => entry.item!.GetComponent<T>()).OfType<T>().Where(found => condition?.Invoke(found) ?? true)]
            : [];

    /// <summary>A new copy of the template in the live scene, not registered as live; none for an unknown name.</summary>
    public static Node? GetItem(string name) => GetPrefab(name) is { } template ? Place(template) : null;

    public static Node? GetItem(string name, Vector3 position) => GetItem(name, position, Quaternion.Identity);

    public static Node? GetItem(string name, Vector3 position, Quaternion rotation)
    {
        if (GetItem(name) is not { } copy)
            return null;
        copy.Position = position;
        copy.Rotation = rotation;
        return copy;
    }

    public static T? GetItem<T>(string name) where T : class => GetItem(name)?.GetComponent<T>();

    public static T? GetItem<T>(string name, Vector3 position) where T : class => GetItem(name, position)?.GetComponent<T>();

    /// <summary>A copy of the first template that has a component T.</summary>
    public static T? GetItem<T>() where T : class =>
        Registry()?.cItems.FirstOrDefault(entry => entry.item!.GetComponent<T>() is not null)?.item is { } template
            ? Place(template).GetComponent<T>()
            : null;

    public static ILiveContent? Emit(string name) => Emit<ILiveContent>(name);

    /// <summary>A new live copy of the template under the name.</summary>
    /// <exception cref="InvalidOperationException">No template has that name.</exception>
    public static L? Emit<L>(string name) where L : ILiveContent
    {
        if (Registry() is not { } registry)
            return null;
        if (!registry.content.TryGetValue(name, out var template))
            throw new InvalidOperationException(WrongName);
        return Register<L>(template);
    }

    /// <summary>
    /// A new live copy of the reference's template: the first template with an L when there is no reference, the
    /// template a live copy came from, or the reference itself when it is a template.
    /// </summary>
    public static L? Emit<L>(L? reference) where L : ILiveContent
    {
        if (Registry() is not { } registry)
            return null;
        var template = reference switch
        {
            null => registry.cItems.FirstOrDefault(entry => entry.item!.GetComponent<L>() is not null)?.item,
            { original: { } source } => source,
            _ => registry.content.Values.FirstOrDefault(candidate => candidate.Prototype == reference.Node)
                ?? throw new InvalidOperationException(WrongReference),
        };
        return template is null ? null : Register<L>(template);
    }

    /// <summary>Like <see cref="Emit{L}(string)"/> with the type given at run time; no name takes any template of the type.</summary>
    public static ILiveContent? Emit(Type type, string? name)
    {
        if (Registry() is not { } registry)
            return null;
        if (name is not null && !registry.content.ContainsKey(name))
            throw new InvalidOperationException(WrongName);
        if (!typeof(ILiveContent).IsAssignableFrom(type))
            throw new InvalidOperationException("The ref type must be assignable from ILiveContent");
        var (key, template) = registry.content.First(pair =>
            (name is null || pair.Key == name) && pair.Value.Prototype.Components.Any(type.IsInstanceOfType));
        var copy = Place(template);
        copy.Name = key;
        var live = (ILiveContent)copy.Components.First(type.IsInstanceOfType);
        live._original = template;
        ILiveContent.Add(live);
        return live;
    }

    private static L Register<L>(Template template) where L : ILiveContent
    {
        var copy = Place(template);
        var live = copy.GetComponent<L>()
            ?? throw new InvalidOperationException($"The template {template.Name} has no {typeof(L).Name}.");
        live._original = template;
        ILiveContent.Add(live);
        return live;
    }

    /// <summary>A fresh copy brought to life as a root of the registry's scene; the caller moves it where it belongs.</summary>
    private static Node Place(Template template)
    {
        var copy = template.Emit();
        main?.Scene?.Add(copy);
        return copy;
    }
}
