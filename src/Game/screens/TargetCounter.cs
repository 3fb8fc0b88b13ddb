using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Screens;

/// <summary>One goal figure on the level screen: the amount still to go, which bounces as it changes and turns into a check once reached.</summary>
public class TargetCounter : ILiveContent, IAnimated
{
    public const string CompleteClip = "Complete";

    /// <summary>The number shown; set in the template.</summary>
    public Label? counter;

    /// <summary>Where flying icons aim; set in the template.</summary>
    public Node? nodeTarget;

    /// <summary>Plays <see cref="bounce"/> whenever the number changes; set in the template, may be absent.</summary>
    public ClipPlayer? bouncer;

    public Clip? bounce;

    public ContentAnimator? animator;

    /// <summary>The goal that owns the counter.</summary>
    public ILevelGoal? mode;

    /// <summary>Set once the goal figure is reached; nothing but destruction clears it.</summary>
    public bool complete;

    public override void Initialize()
    {
        base.Initialize();
        animator = GetComponent<ContentAnimator>();
    }

    public IEnumerable<string> GetAnimationNames() => [CompleteClip];

    public void SetGoal(ILevelGoal owner) => mode = owner;

    /// <summary>Shows the text; a text that changes what was shown before makes the counter bounce.</summary>
    public void ShowValue(string value)
    {
        if (counter is null)
            return;
        var changed = counter.Text.Length > 0 && counter.Text != value;
        counter.Text = value;
        if (changed && bounce is not null)
            bouncer?.Play(bounce.Name);
    }

    /// <summary>Marks the figure reached: the number gives way to the "Complete" clip.</summary>
    public void Complete()
    {
        complete = true;
        counter?.Node.SetActive(false);
        animator?.Play(CompleteClip);
    }
}
