using System.Globalization;

namespace Wendelmoor.Story;

/// <summary>One argument of a compiled action: a named thing of the town, a duration, a list of texts, or empty where a name matched nothing.</summary>
public readonly record struct CutSceneArgument(CutSceneArgument.Kinds Kind, string Name = "", float Seconds = 0f, IReadOnlyList<string>? Texts = null)
{
    public enum Kinds
    {
        Empty,
        Character,
        WayPoint,
        Camera,
        Clip,
        Sound,
        Duration,
        Texts,
    }

    public static readonly CutSceneArgument Empty = new(Kinds.Empty);

    public bool IsEmpty => Kind == Kinds.Empty;

    public static CutSceneArgument Duration(float seconds) => new(Kinds.Duration, Seconds: seconds);

    public static CutSceneArgument Text(params string[] texts) => new(Kinds.Texts, Texts: texts);

    /// <summary>The first text of a text list, or the empty text.</summary>
    public string FirstText => Texts is { Count: > 0 } texts ? texts[0] : "";

    public override string ToString() => Kind switch
    {
        Kinds.Duration => Seconds.ToString(CultureInfo.InvariantCulture) + "s",
        Kinds.Texts => "[" + string.Join(",", Texts ?? []) + "]",
        Kinds.Empty => "-",
        _ => Name,
    };
}
