using System.Collections;
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Switches a character between its walk and its idle around its navigation agent: a new destination first holds the agent
/// still for one short preparation in the idle pose, then walks it there facing its way, and says when walking starts and ends.
/// Callers only set the agent's destination.
/// </summary>
public abstract class WalkingDriver : Component
{
    public delegate void OnPrepareToMove();

    public delegate void OnReachDestination();

    const float Fade = 0.01f;
    const float Preparation = 0.01f;

    public string walkAnimName { get; init; } = "";
    public string idleAnimName { get; init; } = "";
    public NavAgent? agent { get; init; }
    public Animator? animator { get; init; }

    public Routine? prepareToMoveCorou { get; private set; }
    public float agentSpeed { get; private set; }
    public bool preparingToMove { get; private set; }
    public bool moving { get; private set; }
    public Vector3 currentDestination { get; private set; }

    /// <summary>Raised when a new destination is seen, before the character starts walking.</summary>
    public event OnPrepareToMove? OnPrepareToMoveEvent;

    /// <summary>Raised when the character stands again: arrived, or stopped by a tap.</summary>
    public event OnReachDestination? OnReachDestinationEvent;

    protected override void OnStarted()
    {
        if (agent is null)
            return;
        agentSpeed = agent.Speed;
        agent.Speed = 0f;
        if (GetComponent<InteractableCat>() is { } cat)
            cat.OnCatInteracted += StopWhereItStands;
    }

    void StopWhereItStands()
    {
        agent?.ResetPath();
        StopMoving();
    }

    protected override void OnUpdate()
    {
        if (agent is null)
            return;
        if (!agent.HasPath)
        {
            if (moving)
                StopMoving();
            return;
        }
        if (agent.Speed == 0f)
        {
            if (preparingToMove)
                return;
            currentDestination = agent.Destination;
            prepareToMoveCorou = StartRoutine(PrepareToMove());
            preparingToMove = true;
            OnPrepareToMoveEvent?.Invoke();
        }
        else if (!moving)
        {
            animator?.CrossFade(walkAnimName, Fade);
            moving = true;
        }
        else if (agent.RemainingDistance > 0f)
        {
            var towards = agent.SteeringTarget - Node.Position;
            if (towards with { Y = 0f } is { } flat && flat.LengthSquared() > 1e-6f)
                Node.EulerAngles = Node.EulerAngles with { Y = MathF.Atan2(flat.X, flat.Z) * 180f / MathF.PI };
            if (agent.Destination != currentDestination)
            {
                animator?.CrossFade(idleAnimName, Fade);
                agent.Speed = 0f;
                preparingToMove = false;
                moving = false;
            }
        }
    }

    public IEnumerator PrepareToMove()
    {
        if (animator is not null && !animator.IsInState(idleAnimName))
            animator.CrossFade(idleAnimName, Fade);
        yield return Wait.Seconds(Preparation);
        if (agent is not null)
            agent.Speed = agentSpeed;
        prepareToMoveCorou = null;
    }

    public void StopMoving()
    {
        if (animator is not null && !animator.IsInState(idleAnimName))
            animator.CrossFade(idleAnimName, Fade);
        if (agent is not null)
            agent.Speed = 0f;
        preparingToMove = false;
        moving = false;
        OnReachDestinationEvent?.Invoke();
    }
}
