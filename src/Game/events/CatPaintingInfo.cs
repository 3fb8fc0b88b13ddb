using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Store;

namespace Wendelmoor.Events;

/// <summary>The painting's panel from its home button: the portrait so far and the time the event has left; the first press for a portrait plays its intro instead.</summary>
public sealed class CatPaintingInfo : SlidePanel
{
    static CatPaintingInfo() => Vantrel.GameCore.BootResets.Register(static () => Instance = null);

    public static CatPaintingInfo? Instance { get; private set; }

    public Label? timerText;

    /// <summary>The portrait as painted so far, and its steps' ticks.</summary>
    public Image? portrait, sketch;
    public Node[] ticks = [];

    public float timeTick = 1f;
    float timer;
    public DateTime endDate;
    public bool isVisible;

    protected override void OnCreated()
    {
        if (!Exists(Instance))
            Instance = this;
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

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
        isVisible = true;
        timer = timeTick;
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

    protected override void OnUpdate()
    {
        if (!isVisible)
            return;
        timer += Time.RealDelta;
        if (timer < timeTick)
            return;
        timer = 0f;
        var left = endDate - Time.Now;
        if (left.TotalSeconds <= 0)
        {
            isVisible = false;
            return;
        }
        timerText?.Text = BankVault.Countdown(left);
    }
}
