namespace Wendelmoor.Engine;

/// <summary>How much a log entry matters; an error means something went wrong that nobody asked for.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
