using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The level screen's goal panel: whenever it is switched on it shows one fresh counter per goal figure of the running level.</summary>
public class TargetPanel : Component
{
    SessionInfo? shownFor;

    /// <summary>Whether a new session under the open panel counts as a new level: the level screen stays shown from a lost level into its fresh start.</summary>
    protected virtual bool FollowsSession => true;

    protected override void OnEnabled() => Rebuild();

    protected override void OnUpdate()
    {
        if (FollowsSession && SessionInfo.current is { } session && session != shownFor)
            Rebuild();
    }

    void Rebuild()
    {
        shownFor = SessionInfo.current;
        foreach (var child in Node.Children.ToArray())
            child.Destroy();
        foreach (var shown in EmitCounters())
        {
            shown.Node.SetParent(Node);
            shown.Node.LocalPosition = Vector3.Zero;
            shown.Node.LocalScale = Vector3.One;
        }
    }

    /// <summary>The counters of the running session's goals, in goal order, each subscribed to its goal and showing its present value.</summary>
    public virtual List<TargetCounter> EmitCounters()
    {
        var made = new List<TargetCounter>();
        if (SessionInfo.current is not { } session)
            return made;
        foreach (var goal in session.GetGoals())
        {
            var shown = goal.GetCurrentCounters(session);
            foreach (var one in shown)
                goal.SubsribeToUpdate(one);
            made.AddRange(shown);
            goal.ForceUpdateCounters();
        }
        return made;
    }
}
