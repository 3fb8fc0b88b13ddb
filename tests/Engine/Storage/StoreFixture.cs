using Microsoft.Extensions.Time.Testing;
using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Engine.Storage;

/// <summary>A data folder of its own, a clock that stands still unless moved, and a log that keeps what it is told.</summary>
public abstract class StoreFixture : IDisposable
{
    protected TempFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero));

    protected RecordingLog Log { get; } = new();

    protected FileStoredSettings Open(IStoreFiles? files = null) => FileStoredSettings.Open(Folder.Path, Clock, Log, files);

    /// <summary>Plays one frame in which the game changes the store and asks for a save.</summary>
    protected static void SaveFrame(StoredSettings store, Action<StoredSettings> change)
    {
        change(store);
        store.RequestSave();
        store.EndOfFrame();
    }

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
