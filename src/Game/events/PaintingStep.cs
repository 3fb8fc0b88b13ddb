using System.Collections;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Events;

/// <summary>
/// The painting's part of a main level's winning sequence: the easel with the portrait so far, one more step painted
/// in, and, at steps 2, 6 and 12, a present to open.
/// </summary>
/// <remarks>The winning sequence runs it while <see cref="CatPainting.Paints"/>, noted when the level was won.</remarks>
public sealed class PaintingStep
{
    const float FillSeconds = 1.5f;

    public Node easel = null!;
    public ClipPlayer? easelAnim;

    /// <summary>The portrait, filled up to the steps painted, over its own faint sketch.</summary>
    public Image painting = null!, sketch = null!;
    public Node[] ticks = [];
    public ClipPlayer?[] tickAnims = [];
    public Node? brush;
    public ParticleSystem? paintBurst;
    public PresentBox presents = null!;

    /// <summary>The present the last painted step reached, or -1.</summary>
    public int reached = -1;

    int ticksShown;

    static CatPainting Event => CatPainting.Instance!;

    /// <summary>The easel comes up with the portrait as painted so far.</summary>
    public IEnumerator ShowEasel()
    {
        var portrait = Event.GetCurrentPotrait();
        painting.Picture = sketch.Picture = portrait;
        painting.FillAmount = Event.currentProgress * CatPainting.StepFill;
        ticksShown = Event.GetTickIndex();
        for (var i = 0; i < ticks.Length; i++)
            ticks[i].SetActive(i < ticksShown);
        brush?.SetActive(false);
        presents.Hide();
        easel.SetActive(true);
        easelAnim?.Play(WinningPanel.AppearState);
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Paints the step the win owes; <see cref="reached"/> then names the present it opens.</summary>
    public IEnumerator Paint(Component runner)
    {
        var before = Event.currentProgress;
        var owed = Event.Owed?.present ?? -1;
        Event.PayStep();
        reached = owed;
        paintBurst?.Play();
        brush?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        AudioAssistant.Instance?.PlayCheerClip();
        yield return WinningSequence.LerpFillAmount(painting, before * CatPainting.StepFill, Event.currentProgress * CatPainting.StepFill, FillSeconds);
        yield return Wait.Seconds(1.25f);
        for (var i = ticksShown; i < Event.GetTickIndex() && i < ticks.Length; i++)
            Tindral.Appear(ticks, tickAnims, i);
        ticksShown = Event.GetTickIndex();
        yield return Wait.Seconds(1f);
        if (reached < 0)
            yield break;
        brush?.SetActive(false);
        easelAnim?.Play(WinningPanel.HideState);
        runner.StartRoutine(WinningPanel.DelayDeactive(easel, 0.5f, WinningPanel.AppearState, easelAnim));
        yield return Wait.Seconds(1.25f);
        AudioAssistant.Instance?.PlayCheerClip();
        AudioAssistant.Instance?.PlayLevelBonusClip();
        presents.Appear(reached);
        yield return Wait.Seconds(1f);
    }

    /// <summary>Opens the present the step reached and pays it, once.</summary>
    public IEnumerator OpenPresent(Component runner)
    {
        var p = reached;
        AudioAssistant.Instance?.PlayRewardOpenClip();
        yield return presents.Open(runner, p);
        AudioAssistant.Instance?.PlayCheerClip();
        Event.PayPresent();
        var icons = 0;
        foreach (var content in Event.pawtraitPresents[p])
            icons += content.reward == Profile.ItemID.coin ? 10 : content.amount;
        presents.Fly(p, icons);
        yield return Wait.Seconds(1.5f);
        yield return Wait.Seconds(0.25f);
    }

    public void Hide()
    {
        easel.SetActive(false);
        brush?.SetActive(false);
        presents.Hide();
        reached = -1;
    }
}
