using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Sends the cats of a place, one after another, to free spots: one every short while, with a longer rest after the last, while
/// its kind lets it run. Each spot is held by one cat at most, and a cat never draws its own.
/// </summary>
public abstract class WanderingController : Component
{
    protected WanderingController(float shortTimer, float longTimer, float timer)
    {
        this.shortTimer = shortTimer;
        this.longTimer = longTimer;
        this.timer = timer;
    }

    /// <summary>The place's spots; the free ones are open, the others held by a cat.</summary>
    public NavSpots? openPositions { get; set; }
    public NavAgent[] cats { get; set; } = [];
    public int currentCatIndex { get; private set; }
    public float shortTimer { get; }
    public float longTimer { get; }
    public float timer { get; private set; }
    public bool runTimer { get; protected set; }

    /// <summary>Per cat, in order, the spot it holds, or null before it got one.</summary>
    public IReadOnlyList<Vector3?> closePositions => [.. cats.Select(cat => openPositions?.SpotOf(cat))];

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
