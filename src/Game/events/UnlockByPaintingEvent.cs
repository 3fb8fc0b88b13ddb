using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>A finished portrait hanging in the town: shown once the portrait numbered <see cref="paintingIndex"/> is painted.</summary>
public sealed class UnlockByPaintingEvent : UnlockByEvent
{
    public int paintingIndex;

    protected override bool Unlocked(StoredSettings store) => paintingIndex < store.GetInt(CatPainting.IndexKey);
}
