using System.Collections;
using System.Xml;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>A level's tutorial: the script of the level's "actions" parameter, read when the board is built and played once when the level is ready for it.</summary>
/// <remarks>
/// While it plays, boosters and hints rest and the session is not stored. However it ends, by its last step or by the
/// level going away under it, every step is told it has completed, so what the steps set up is taken down and the
/// next level starts whole.
/// </remarks>
public sealed class Dialogue : ILevelExtension, IAnimated
{
    public const string ActionsParameter = "actions";
    public const string ShowState = "Show", HideState = "Hide";

    public ContentAnimator? animator;

    /// <summary>The steps; none once the dialogue has ended.</summary>
    public List<ActionInfo>? actions;

    /// <summary>The overlay the talking steps put their characters and bubble on.</summary>
    public Node? canvas;

    bool shown, running;

    public IEnumerable<string> GetAnimationNames() => [ShowState, HideState];

    public override void Setup(LevelExtensionInfo info)
    {
        animator = GetComponent<ContentAnimator>();
        actions = GetActionList(info);
        canvas = TutorialStage.Instance?.Node;
        foreach (var step in actions)
            step.OnDialogueCreated();
        Project.onLevelDialogueReady += Show;
    }

    public void Show()
    {
        if (shown || !IsAlive)
            return;
        shown = true;
        StartRoutine(Showing());
    }

    IEnumerator Showing()
    {
        running = true;
        SetRunning(true);
        if (animator is not null)
            yield return animator.PlayAndWait(ShowState);
        var steps = actions ?? [];
        foreach (var step in steps)
            step.dialogue = this;
        foreach (var step in steps)
            step.OnDialogueStart();
        foreach (var step in steps)
        {
            foreach (var each in steps)
                each.OnActionStart(step);
            yield return StartRoutine(step.Logic());
            foreach (var each in steps)
                each.OnActionComplete(step);
        }
        Complete();
        if (animator is not null)
            yield return animator.PlayAndWait(HideState);
        Kill();
    }

    /// <summary>The end of the dialogue for its steps, once, and the session's switches back as they were.</summary>
    void Complete()
    {
        if (actions is { } steps)
        {
            actions = null;
            foreach (var step in steps)
                step.OnDialogueComplete();
        }
        if (running)
        {
            running = false;
            SetRunning(false);
        }
    }

    static void SetRunning(bool on)
    {
        if (SessionAssistant.main is { } manager)
            manager.dialogRunning = on;
        if (SessionInfo.current is { } session)
            session.settings.allowsToSave = !on;
    }

    /// <remarks>
    /// The node goes only at the frame's end, so the script stops here: left to run, it would start its remaining
    /// steps in this frame on a dialogue that has already ended.
    /// </remarks>
    public override void OnKill()
    {
        Project.onLevelDialogueReady -= Show;
        StopAllRoutines();
        Complete();
    }

    protected override void OnDestroyed()
    {
        Project.onLevelDialogueReady -= Show;
        Complete();
    }

    public static LevelParameter GetActionParameter(LevelExtensionInfo info)
    {
        if (info.levelParameters.Find(static parameter => parameter.name == ActionsParameter) is { } found)
            return found;
        var made = new LevelParameter(ActionsParameter);
        info.levelParameters.Add(made);
        return made;
    }

    /// <summary>The steps of the script; an unknown or broken step is left out, and a script that does not read gives the steps read before the fault.</summary>
    public static List<ActionInfo> GetActionList(LevelExtensionInfo info)
    {
        var steps = new List<ActionInfo>();
        var text = GetActionParameter(info).Text;
        try
        {
            var root = Resources.ParseXml(text, "actions").Root;
            foreach (var element in root?.Elements() ?? [])
            {
                if (ActionInfo.Parse(element) is { } step)
                    steps.Add(step);
            }
        }
        catch (AssetException)
        {
        }
        catch (XmlException)
        {
        }
        return steps;
    }
}
