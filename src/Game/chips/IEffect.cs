using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A short-lived picture of the board that starts itself once, says when it is complete, and by default removes itself then.</summary>
public abstract class IEffect : ILiveContent
{
    /// <summary>Remove the effect as soon as it reports completion; otherwise its owner removes it.</summary>
    public bool killAfterLifetime = true;

    public ContentSound? sound;
    public ContentAnimator? animator;
    public bool isStarted;

    public override void Initialize()
    {
        base.Initialize();
        sound = GetComponent<ContentSound>();
        animator = GetComponent<ContentAnimator>();
    }

    public abstract bool IsComplete();

    protected abstract void Launch();

    /// <summary>Starts the effect; a second call does nothing. An effect without a parent joins the board's folder where it stands.</summary>
    public void Play()
    {
        if (isStarted)
            return;
        Node.SetActive(true);
        GetComponent<TrailRenderer>()?.Clear();
        isStarted = true;
        Launch();
        if (killAfterLifetime)
            StartRoutine(KillWhenComplete());
        if (Node.Parent is null && FieldAssistant.main is { sceneFolder: { } folder } && Exists(folder))
            Node.SetParent(folder, keepWorldTransform: true);
    }

    /// <summary>An effect placed in the scene and never played plays on its first frame.</summary>
    protected override void OnStarted() => Play();

    /// <summary>Shows the colour on every colouring picture of the effect, switched off or not.</summary>
    public void Repaint(ItemColor color)
    {
        foreach (var painter in Node.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
            painter.SetColor(color, changeAlpha: false);
    }

    private IEnumerator KillWhenComplete()
    {
        while (!IsComplete())
            yield return null;
        Kill();
    }
}
