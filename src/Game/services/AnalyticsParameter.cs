namespace Wendelmoor.Services;

/// <summary>One named parameter of an analytics event: a whole number or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, long? Number, string? Text)
{
    public static AnalyticsParameter Of(string name, long number) => new(name, number, null);

    public static AnalyticsParameter Of(string name, string text) => new(name, null, text);
}
