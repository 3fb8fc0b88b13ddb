namespace Wendelmoor.Goals.Boosters;

/// <summary>An in-level booster, armed from its button under the board, that waits for the player to aim it and may be cancelled.</summary>
public abstract class IMultipleUseBooster : IBooster
{
    public bool canceled;

    /// <summary>An aimed booster plays no clip or sound of its own, so it looks none up.</summary>
    public override void Initialize() => canceled = false;

    public void Cancel() => canceled = true;

    public bool IsCanceled() => canceled;
}
