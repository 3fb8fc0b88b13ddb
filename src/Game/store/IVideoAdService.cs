namespace Wendelmoor.Store;

/// <summary>The first ad service: placements that are ready or not, shown with a result.</summary>
public interface IVideoAdService
{
    string ServiceName { get; }

    bool IsReady(string placementId);

    void Show(string placementId, Action<ShowResult> onResult);
}

/// <summary>How a shown ad ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
