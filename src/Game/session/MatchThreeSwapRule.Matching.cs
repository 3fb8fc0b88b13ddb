/*
 * Turns the matches found on the board into hits, special chips and a slide. MatchSolutions is run
 * by the matching mode, and directly by a player swap that lands while the board is still moving.
 * It settles overlaps, lets ChooseBomb fix each gathering slot from lastSwaped, hits the groups,
 * creates the specials, then waits on Slide.
 */
using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>How fast the matched chips slide together, in journeys per second.</summary>
    private const float SlideSpeed = 7f;

    /// <summary>
    /// One matching pass: the biggest of overlapping matches is taken first, each taken match is hit as one group and may
    /// leave a special chip, and its chips slide together while they burst.
    /// </summary>
    public IEnumerator MatchSolutions(List<Solution> solutions)
    {
        if (!session.isPlaying)
            yield break;
        var available = new HashSet<int2>();
        foreach (var slot in Slot.allActive.Values)
        {
            if (session.design.area.IsItInclude(slot.position) && slot.GetCurrentContent() is IColored)
                available.Add(slot.position);
        }
        var accepted = new List<Solution>();
        foreach (var solution in solutions.OrderByDescending(solution => solution.potential))
        {
            // Cells are claimed whole: if a five and a three share a cell, the five takes it and
            // the three is dropped entirely.
            if (!solution.contents.TrueForAll(content => content.slot is { } home && available.Contains(home.position)))
                continue;
            foreach (var content in solution.contents)
                available.Remove(content.slot!.position);
            accepted.Add(solution);
        }

        matchDate++;
        var date = matchDate;
        // Gathering slots are chosen before any hit, while the contents still stand in their
        // slots.
        foreach (var solution in accepted)
            ChooseBomb(solution);
        foreach (var solution in accepted)
        {
            var context = new HitContext(solution.contents.Select(content => content.slot!), HitReason.Matching);
            foreach (var content in solution.contents)
            {
                content.birthDate = -1;
                content.slot?.Hit(context);
            }
            matchTrick++;
        }
        if (accepted.Count == 0)
            yield break;

        // Specials come after all the groups are hit, so the hits above cannot land on them.
        foreach (var solution in accepted)
        {
            if (solution is { bomb: { } bomb, bombSlot: { } home } && FieldAssistant.Add(bomb, home, solution.color) is { } created)
                created.birthDate = date;
        }
        yield return Slide(accepted);
    }

    /// <summary>Picks where the match gathers and which special chip, if any, it leaves there.</summary>
    private void ChooseBomb(Solution solution)
    {
        solution.bombSlot = solution.GetCenteredSlot(content => content is IChip);
        if (solution.bombSlot is null)
        {
            solution.bombSlot = solution.GetCenteredSlot();
            return;
        }
        // The first fitting row wins, so larger counts must stand earlier: with rows for 4 then 5,
        // a match of 5 takes the 4 row.
        solution.bomb = combinations.Find(row => row.minCount <= solution.count && row.Fits(solution, squares))?.bomb;
        lastSwaped.Remove(solution.bombSlot);
    }

    private static IEnumerator Slide(List<Solution> accepted)
    {
        // At 60 frames a second progress grows by about 0.117, giving nine steps that end near
        // 0.93, not exactly 1.
        for (var progress = 0f; progress <= 1f; progress += Time.Delta * SlideSpeed)
        {
            foreach (var solution in accepted)
            {
                foreach (var content in solution.contents)
                {
                    // Chips may vanish mid-slide, so each is checked every frame; starting from
                    // the slot's position keeps the steps from compounding.
                    if (content is IChip chip && Exists(chip) && chip.slot is { } home && Exists(solution.bombSlot))
                        chip.Position = Vector3.Lerp(home.Position, solution.bombSlot!.Position, progress);
                }
            }
            yield return null;
        }
    }
}
