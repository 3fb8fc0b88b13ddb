namespace Wendelmoor.Engine;

/// <summary>Lays text out from the host's glyph metrics: wrapping, shrinking to fit, colour tags and fallback fonts.</summary>
public sealed class TextLayout(ITextMetrics metrics)
{
    public ITextMetrics Metrics { get; } = metrics;
}
