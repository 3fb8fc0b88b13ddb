using System.Collections;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>The body of the generators: every <see cref="delay"/> seconds of falling, an empty slot of theirs receives new content.</summary>
public abstract class ChipGenerator : ISlotModifier, INeedToBeSetup
{
    /// <summary>Seconds between two generation attempts.</summary>
    public float delay = 0.2f;

    /// <summary>The generation routine runs, so an empty slot here will be filled.</summary>
    public bool generating { get; private set; }

    /// <summary>Whether a running generator waits for its slot to be filled, so the falling of chips has not settled yet.</summary>
    /// <remarks>A generator that cannot generate never counts, so it cannot hold the falling for ever.</remarks>
    public static bool AnyEmpty() =>
        GetAll<ChipGenerator>().Exists(generator => generator is { generating: true, slot: { chip: null, block: null } });

    public abstract void OnSetupByContentInfo(Slot slot, SlotContent entry);

    /// <summary>A generator created during play never generates.</summary>
    public void OnSetup(Slot slot)
    {
    }

    /// <summary>Whether this generator has anything to make; one that has not ends its routine at once.</summary>
    protected abstract bool CanGenerate();

    /// <summary>Makes one content in the empty slot.</summary>
    protected abstract void Generate(Slot home);

    protected void StartGenerating() => StartRoutine(Generation());

    private IEnumerator Generation()
    {
        if (!CanGenerate())
            yield break;
        generating = true;
        try
        {
            while (true)
            {
                yield return Wait.Seconds(delay);
                if (BoardSession.current is not { isRunning: true } session || slot is not { chip: null, block: null } home)
                    continue;
                if (gravityLockers.Count > 0)
                    continue;
                if (session.GetMode() == PlayingMode.Wait)
                    session.SetMode(PlayingMode.Gravity);
                if (session.GetMode() == PlayingMode.Gravity)
                    Generate(home);
            }
        }
        finally
        {
            generating = false;
        }
    }
}
