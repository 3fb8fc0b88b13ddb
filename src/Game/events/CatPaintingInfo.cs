using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Store;

namespace Wendelmoor.Events;

/// <summary>The painting's panel from its home button: the portrait so far and the time the event has left; the first press for a portrait plays its intro instead.</summary>
public sealed class CatPaintingInfo : CountdownPanel<CatPaintingInfo>
{
    /// <summary>The portrait as painted so far, and its steps' ticks.</summary>
    public Image? portrait, sketch;
    public Node[] ticks = [];

    public DateTime endDate;

    protected override DateTime CountdownEnd => endDate;

    public void Show()
    {
        if (CatPainting.Instance is not { } painting || IsOpen)
            return;
        AudioAssistant.Instance?.PlayClickClip();
        if (painting.IntroPending)
        {
            painting.PlayIntro(Show);
            return;
        }
        endDate = painting.endDate;
        StartCountdown();
        if (portrait is not null)
        {
            portrait.Picture = painting.GetCurrentPotrait();
            sketch?.Picture = portrait.Picture;
            portrait.FillAmount = painting.currentProgress * CatPainting.StepFill;
        }
        for (var i = 0; i < ticks.Length; i++)
            ticks[i].SetActive(i < painting.GetTickIndex());
        Move(Showing());
    }

    public void Hide()
    {
        if (!IsOpen)
            return;
        isVisible = false;
        Move(Hiding());
    }
}
