using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine.Storage;

/// <summary>Keeps what the stored-data code logged, so a test can tell a declared error from an unexpected one.</summary>
public sealed class RecordingLog : IStorageLog
{
    public List<string> Infos { get; } = [];

    public List<string> Warnings { get; } = [];

    public List<string> Errors { get; } = [];

    public void Info(string text) => Infos.Add(text);

    public void Warning(string text) => Warnings.Add(text);

    public void Error(string text, Exception? exception = null) => Errors.Add(text);
}
