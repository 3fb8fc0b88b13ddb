using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Events;

/// <summary>Hides other nodes while its own node is shown and brings them back when it goes, as the ladder takes the leaderboard's place before a ladder level.</summary>
public sealed class ShownInstead : Component
{
    public Node[] others { get; init; } = [];

    protected override void OnEnabled()
    {
        foreach (var node in others)
            node.SetActive(false);
    }

    protected override void OnDisabled()
    {
        foreach (var node in others)
            node.SetActive(true);
    }
}
