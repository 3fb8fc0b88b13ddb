using Microsoft.Extensions.Time.Testing;
using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine.Storage;

/// <summary>A data folder of its own, a clock that stands still unless moved, and the log lines that name the folder.</summary>
/// <remarks>Every error that names the folder is declared, since these tests provoke them; each test counts the ones it expects.</remarks>
public abstract class StoreFixture : IDisposable
{
    readonly LogCapture capture = new();
    readonly ExpectedError declared;

    protected StoreFixture() => declared = Log.Expect(Folder.Path);

    protected TempFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    protected IReadOnlyList<string> Errors => Lines(LogLevel.Error);

    protected IReadOnlyList<string> Warnings => Lines(LogLevel.Warning);

    protected FileStoredSettings Open(IStoreFiles? files = null) => FileStoredSettings.Open(Folder.Path, Clock, files);

    /// <summary>Plays one frame in which the game changes the store and asks for a save.</summary>
    protected static void SaveFrame(StoredSettings store, Action<StoredSettings> change)
    {
        change(store);
        store.RequestSave();
        store.EndOfFrame();
    }

    public void Dispose()
    {
        declared.Dispose();
        capture.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    IReadOnlyList<string> Lines(LogLevel level) =>
        [.. capture.Entries.Where(e => e.Level == level && e.Message.Contains(Folder.Path, StringComparison.Ordinal)).Select(e => e.Message)];
}
