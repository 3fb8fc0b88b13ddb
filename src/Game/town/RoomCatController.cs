using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Sends a room's cats, one after another, to free spots: a cat every 3 s, with a 3 s rest after the last, while the room is
/// shown. Each spot is held by one cat at most, and a cat never draws its own.
/// </summary>
public sealed class RoomCatController : Component
{
    public NavSpots? openPositions { get; set; }
    public NavAgent[] cats { get; set; } = [];
    public int currentCatIndex { get; private set; }
    public float shortTimer { get; init; } = 3f;
    public float longTimer { get; init; } = 3f;
    public float timer { get; private set; } = 2f;
    public bool runTimer { get; private set; }

    /// <summary>Puts every shown cat on a free spot at once, without walking.</summary>
    public void SetupCatPosition()
    {
        if (openPositions is null)
            return;
        foreach (var cat in cats)
        {
            if (cat.Node.ActiveInHierarchy && openPositions.ClaimRandom(cat) is { } spot)
                cat.Warp(spot);
        }
    }

    /// <summary>Gives the next cat a free spot to walk to, and frees the one it held.</summary>
    public void ChangeCurrentCatPosition()
    {
        if (openPositions is null || currentCatIndex >= cats.Length || !cats[currentCatIndex].Node.ActiveInHierarchy)
            return;
        var cat = cats[currentCatIndex];
        if (openPositions.ClaimRandom(cat) is { } spot)
            cat.SetDestination(spot);
    }

    protected override void OnEnabled() => runTimer = true;

    protected override void OnDisabled() => runTimer = false;

    protected override void OnUpdate()
    {
        if (!runTimer)
            return;
        timer += Time.Delta;
        if (currentCatIndex == cats.Length)
        {
            if (timer >= longTimer)
            {
                currentCatIndex = 0;
                timer = 0f;
            }
        }
        else if (timer >= shortTimer)
        {
            ChangeCurrentCatPosition();
            currentCatIndex++;
            timer = 0f;
        }
    }
}
