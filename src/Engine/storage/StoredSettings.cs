namespace Wendelmoor.Engine;

/// <summary>The game's key-value store of integers, floats and texts, written as a whole at the end of a frame that asked for it.</summary>
/// <remarks>
/// Everything a frame changed lands together or not at all: a save requested during a frame is written once, by
/// <see cref="EndOfFrame"/>. A save that fails is logged, reported once through <see cref="SaveFailed"/>, and tried
/// again after a growing pause while the game goes on with the values it holds.
/// </remarks>
public abstract class StoredSettings
{
    static readonly TimeSpan FirstRetry = TimeSpan.FromSeconds(1);
    static readonly TimeSpan LongestRetry = TimeSpan.FromMinutes(1);

    readonly OrderedDictionary<string, StoredValue> values;
    readonly TimeProvider clock;
    bool saveRequested;
    bool changedSinceWrite;
    int failedTries;
    TimeSpan retryPause;
    long lastTry;

    private protected StoredSettings(OrderedDictionary<string, StoredValue> values, TimeProvider clock)
    {
        this.values = values;
        this.clock = clock;
    }

    /// <summary>Raised once when saving starts to fail, with the reason; not again until a save has worked. The game tells the player.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Whether the last try to save failed, so that what the player did since is held in memory only.</summary>
    internal bool SaveIsFailing => failedTries > 0;

    public IEnumerable<string> Keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Integer ? value.Integer : fallback;

    /// <summary>Reads a float; an integer stored under the key reads as that number.</summary>
    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var value) ? value.Kind switch
        {
            StoredValueKind.Float => value.Number,
            StoredValueKind.Integer => value.Integer,
            _ => fallback,
        } : fallback;

    public string GetText(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.Kind == StoredValueKind.Text ? value.Text : fallback;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetText(string key, string value) => Set(key, StoredValue.Of(value));

    public void DeleteKey(string key) => changedSinceWrite |= values.Remove(key);

    public void DeleteAll()
    {
        changedSinceWrite |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Asks for the store to be written at the end of this frame.</summary>
    public void RequestSave() => saveRequested = true;

    /// <summary>While set, nothing is written, not even as the game closes; what was asked for is written once it is cleared.</summary>
    /// <remarks>A host holds writes until its start is over, so a start that fails leaves the player's save as it was.</remarks>
    public bool WritesHeld { get; set; }

    /// <summary>Writes a save requested during this frame, or retries a failed one when its pause is over. The engine loop calls it last in every frame.</summary>
    public void EndOfFrame()
    {
        if (WritesHeld || (!saveRequested && failedTries == 0))
        {
            return;
        }
        if (failedTries > 0 && clock.GetElapsedTime(lastTry) < retryPause)
        {
            return;
        }
        TryWrite();
    }

    /// <summary>Joins the engine's frames: a requested save is written at the end of each frame, and what is left as the loop closes.</summary>
    public void AttachTo(FrameHooks hooks)
    {
        hooks.EndOfFrame(EndOfFrame);
        hooks.Shutdown(SaveOnExit);
    }

    /// <summary>Leaves unwritten whatever changed since the last write, so closing writes nothing: a start that failed leaves the save as it found it.</summary>
    public void ForgetUnwritten()
    {
        saveRequested = false;
        changedSinceWrite = false;
        failedTries = 0;
    }

    /// <summary>Writes whatever changed since the last write; called once as the game closes.</summary>
    public void SaveOnExit()
    {
        if (!WritesHeld && (saveRequested || changedSinceWrite || failedTries > 0))
        {
            TryWrite();
        }
    }

    /// <summary>Where the store is kept, as log lines name it.</summary>
    private protected abstract string Where { get; }

    /// <summary>Puts the whole store where it is kept, or throws.</summary>
    private protected abstract void Write(byte[] text);

    void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!values.TryGetValue(key, out var old) || old != value)
        {
            values[key] = value;
            changedSinceWrite = true;
        }
    }

    void TryWrite()
    {
        saveRequested = false;
        lastTry = clock.GetTimestamp();
        try
        {
            Write(StoreText.Format(values));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failed(e);
            return;
        }
        changedSinceWrite = false;
        if (failedTries > 0)
        {
            Log.Info($"Saved {Where} again, after {failedTries} failed tries.");
        }
        failedTries = 0;
    }

    void Failed(Exception e)
    {
        failedTries++;
        retryPause = failedTries == 1 ? FirstRetry : TimeSpan.FromTicks(Math.Min(retryPause.Ticks * 2, LongestRetry.Ticks));
        if (failedTries == 1)
        {
            Log.Error($"Saving {Where} failed; trying again: {e.Message}", e);
            SaveFailed?.Invoke(e.Message);
        }
        else
        {
            Log.Warning($"Saving {Where} failed again (try {failedTries}): {e.Message}");
        }
    }
}
