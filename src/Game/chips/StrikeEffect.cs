using System.Collections;
using System.Numerics;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>An effect that flies from where it starts to a target, does something there, and holds the chips still while it flies.</summary>
public abstract class StrikeEffect : IEffect, IAnimated, ISounded
{
    private const float Tolerance = 1e-10f;

    public bool isComplete;
    public Action onReach = static () => { };
    public IEnumerator? onReachCoroutine;
    public bool gravityLocker = true;

    /// <summary>Followed while it exists; its last known place stays the target when it goes.</summary>
    public Node? target;
    public Vector3 targetPosition;
    public Vector3 startPosition;

    public override bool IsComplete() => isComplete;

    public IEnumerable<string> GetSoundNames() => ["OnAwake", "OnDeath"];

    public IEnumerable<string> GetAnimationNames() => ["OnAwake", "OnDeath"];

    public void SetTarget(Node node) => target = node;

    public void SetTarget(Vector3 position) => targetPosition = position;

    protected override void Launch() => StartRoutine(Strike());

    /// <summary>What happens once the strike has landed and done its work, before it reports completion.</summary>
    protected virtual IEnumerator Death()
    {
        yield break;
    }

    /// <summary>The strike's place on this frame of its flight towards the target.</summary>
    protected abstract Vector3 GetNewPosition(Vector3 target);

    private IEnumerator Strike()
    {
        if (gravityLocker)
            ISlotContent.gravityLockers.Add(this);
        try
        {
            Announce("OnAwake");
            startPosition = Position;
            while (true)
            {
                if (Exists(target))
                    targetPosition = target!.Position;
                Position = GetNewPosition(targetPosition);
                if (Vector3.DistanceSquared(Position, targetPosition) < Tolerance)
                    break;
                Position += Vector3.UnitY * Time.Delta;
                yield return null;
            }
            Announce("OnDeath");
            onReach();
            if (onReachCoroutine is not null)
                yield return onReachCoroutine;
        }
        finally
        {
            ISlotContent.gravityLockers.Remove(this);
        }
        yield return Death();
        while (animator is { } clips && clips.IsPlaying())
            yield return null;
        isComplete = true;
    }

    /// <summary>Sounds and plays the moment, and leaves behind the child of that name, which stays where it is as the strike flies on or goes.</summary>
    private void Announce(string moment)
    {
        if (Node.FindChild(moment) is { } left)
        {
            left.SetParent(Node.Parent, keepWorldTransform: true);
            left.SetActive(true);
        }
        sound?.Play(moment);
        animator?.Play(moment);
    }
}
