using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>A rescued ladder cat living in the town: shown once <see cref="tindralIndex"/> ladder cats are complete.</summary>
public sealed class UnlockByTindralEvent : UnlockByEvent
{
    public int tindralIndex;

    protected override bool Unlocked(StoredSettings store) => store.GetInt(Tindral.IndexKey) >= tindralIndex;
}
