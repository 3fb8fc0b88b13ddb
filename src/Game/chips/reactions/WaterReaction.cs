/*
 * React picks the chips standing in active water, starts each pool's animation and optional wave,
 * shrinks the chips frame by frame and hides them, then asks for gravity once the first wave is
 * gone.
 */
using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>After each move the chips standing in water shrink away and sink, so new ones fall in.</summary>
public sealed class WaterReaction : Reaction
{
    private const float SinkSeconds = 0.6f;

    /// <summary>
    /// Runs before the rivers turn at 0 and the dynamites count down at 200.
    /// </summary>
    public override int GetPriority() => -50;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        var pools = ILiveContent.GetAll<Water>(water => water.isActiveContent && water.slot?.GetCurrentContent() is IChip);
        if (pools.Count == 0)
            yield break;
        IEffect? firstWave = null;
        foreach (var water in pools)
        {
            water.Show("Drop");
            if (Content.GetPrefab(water.waveEffect) is not null && Content.Emit<IEffect>(water.waveEffect) is { } wave)
            {
                wave.Position = water.Position;
                wave.Play();
                firstWave ??= wave;
            }
        }
        var sinking = pools.Select(water => water.slot!.chip!).ToList();
        // The scale falls evenly with time: a frame of 0.06 s takes off 0.1, so the shrinking
        // lasts about ten such frames.
        for (var scale = 1f; scale > 0f; scale -= Time.Delta / SinkSeconds)
        {
            // Existence is checked again on each frame, since a chip may go while the routine is
            // suspended.
            foreach (var chip in sinking.Where(SceneObject.Exists))
                chip.Node.LocalScale = new Vector3(scale, scale, 1f);
            yield return null;
        }
        foreach (var chip in sinking.Where(SceneObject.Exists))
            chip.Hide();
        while (SceneObject.Exists(firstWave) && ILiveContent.all.Contains(firstWave))
            yield return null;
        yield return ReactionResult.Gravity;
    }
}
