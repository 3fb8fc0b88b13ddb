using System.Text.Json;
using Vantrel.GameCore;

namespace Wendelmoor.Services;

/// <summary>
/// One analytics back-end behind the event hub. A kind overrides what it can take; every other form of an event
/// falls back to a simpler one, down to the event's name alone.
/// </summary>
public abstract class IAnalyticsIntegration
{
    /// <summary>The stored settings of one integration: its full class name and its fields as JSON.</summary>
    public sealed record Parameters(string typeName, string json);

    private static readonly JsonSerializerOptions fields = new() { IncludeFields = true };

    /// <summary>Every concrete integration of the program; the game ships none.</summary>
    public static readonly IReadOnlyList<Type> allTypes =
        [.. Utils.FindInheritorTypes<IAnalyticsIntegration>().Where(type => !type.IsAbstract && type.IsClass)];

    public virtual void Initialize()
    {
    }

    public abstract string GetName();

    public abstract void Event(string eventName);

    public virtual void Event(string eventName, float sum) => Event(eventName);

    public virtual void Event(string eventName, Dictionary<string, string> segmentation) => Event(eventName);

    public virtual void Event(string eventName, string[] keys) => Event(eventName, KeysToSementation(keys));

    public virtual void Event(string eventName, float sum, string[] keys) => Event(eventName, KeysToSementation(keys));

    public Parameters Serialize() => new(GetType().FullName!, JsonSerializer.Serialize(this, GetType(), fields));

    /// <summary>The integration named by the parameters, made from their JSON; none when no integration has that name.</summary>
    public static IAnalyticsIntegration? Deserialize(Parameters parameters) =>
        allTypes.FirstOrDefault(type => type.FullName == parameters.typeName) is { } type
            ? (IAnalyticsIntegration?)JsonSerializer.Deserialize(parameters.json, type, fields)
            : null;

    /// <summary>
    /// Turns "name:value" keys into a map. A value is kept only up to its own next ":", and a key without ":" or a
    /// repeated name is an error, so a malformed call fails where it is made.
    /// </summary>
    public static Dictionary<string, string> KeysToSementation(string[] keys)
    {
        var segmentation = new Dictionary<string, string>(keys.Length);
        foreach (var key in keys)
        {
            var pieces = key.Split(':');
            if (pieces.Length < 2)
                throw new FormatException($"The analytics key \"{key}\" has no \"name:value\" form.");
            segmentation.Add(pieces[0], pieces[1]);
        }
        return segmentation;
    }
}
