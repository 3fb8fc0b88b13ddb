using System.Collections;
using System.Numerics;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The leaderboard of one level: each player with a score on it, best first, a row arriving every tenth of a second
/// under the invite row; a level nobody has played shows nothing at all.
/// </summary>
public sealed class Leaderboard : Component
{
    const float RowSeconds = 0.1f;

    public required Node content { get; init; }
    public required Template inviteTemplate { get; init; }
    public required Template rowTemplate { get; init; }

    /// <summary>The level shown; by default the selected level's.</summary>
    public int? level { get; set; }

    Routine? filling;

    public int shownLevel => level ?? LevelDesign.selected?.number ?? 0;

    protected override void OnEnabled()
    {
        StopRoutine(filling);
        filling = StartRoutine(Fill());
    }

    IEnumerator Fill()
    {
        // Rows made while the panel is still being switched on would wake before it has.
        yield return null;
        foreach (var child in content.Children.ToList())
            child.Destroy();
        var number = shownLevel;
        var ranked = (Online.main?.players ?? []).Where(player => player.GetScore(number) > 0)
            .OrderByDescending(player => player.GetScore(number)).ToList();
        if (ranked.Count == 0)
            yield break;
        inviteTemplate.Emit(content, Vector3.Zero);
        for (var place = 0; place < ranked.Count; place++)
        {
            var row = rowTemplate.Emit(content, Vector3.Zero);
            row.GetComponent<LeaderboardItem>()!.Set(ranked[place], place, number);
            yield return Wait.Seconds(RowSeconds);
        }
    }
}
