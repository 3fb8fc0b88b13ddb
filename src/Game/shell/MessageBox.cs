using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>
/// The body shared by the game's two modal message boxes: a title, a text, a confirm label, an optional picture with
/// amounts and an optional cancel button, animated in and out, telling the caller which button was pressed.
/// </summary>
/// <remarks>
/// The animations wait in real time, as the clips run: a box shown while the game is paused (time scale 0) would
/// otherwise keep its input blocker up for ever and never close.
/// </remarks>
public abstract class MessageBox<T> : Component where T : MessageBox<T>
{
    public delegate void ConfirmButton();

    public delegate void CancelButton();

    Routine? animation;

    /// <summary>The first box of this kind that was created.</summary>
    public static T? Instance => Sole<T>.Instance;

    public Node infoPanelObj = null!;

    /// <summary>Takes every tap while the box animates.</summary>
    public Node blocker = null!;

    /// <summary>The box's animator, with the states "Show" and "Hide".</summary>
    public Animator infoPanelAnim = null!;

    public Clip showPanelClip = null!;
    public Clip hidePanelClip = null!;

    public Label infoTitle = null!;
    public Label infoText = null!;
    public Label confirmButtonText = null!;
    public Label infoImageAmount = null!;

    public Node InfoImageObj = null!;
    public Image infoImage = null!;

    public Node closeButtonObj = null!;

    /// <summary>Heard when the confirm button is pressed; while the box is enabled, hiding the box is one of the listeners.</summary>
    public event ConfirmButton? ConfirmOnClick;

    /// <summary>Heard when the cancel button is pressed; while the box is enabled, hiding the box is one of the listeners.</summary>
    public event CancelButton? CancelOnClick;

    protected override void OnCreated()
    {
        Sole<T>.Claim((T)this);
    }

    protected override void OnEnabled()
    {
        ConfirmOnClick += StartHiding;
        CancelOnClick += StartHiding;
    }

    protected override void OnDisabled()
    {
        ConfirmOnClick -= StartHiding;
        CancelOnClick -= StartHiding;
    }

    protected override void OnDestroyed()
    {
        Sole<T>.Release(this);
    }

    public void ConfirmButtonFunction() => ConfirmOnClick?.Invoke();

    public void CancelButtonFunction() => CancelOnClick?.Invoke();

    /// <summary>Overwrites everything the box shows, then brings it in over anything beside it, so the box asked last is the one on top.</summary>
    protected void Show(string title, string description, string confirmText, string infoImageAmountText, bool twoButton, string? infoSprite)
    {
        infoTitle.Text = title;
        infoText.Text = description;
        confirmButtonText.Text = confirmText;
        infoImageAmount.Text = infoImageAmountText;
        // An empty amount takes no line, so the picture stands in the middle of its tray.
        infoImageAmount.Node.SetActive(infoImageAmountText.Length > 0);
        InfoImageObj.SetActive(infoSprite is not null);
        if (infoSprite is not null)
            infoImage.Picture = infoSprite;
        closeButtonObj.SetActive(twoButton);
        Node.SetAsLastSibling();
        Animate(Arrive());
    }

    protected void StartHiding() => Animate(Leave());

    void Animate(IEnumerator steps)
    {
        StopRoutine(animation);
        animation = StartRoutine(steps);
    }

    IEnumerator Arrive()
    {
        infoPanelObj.SetActive(true);
        blocker.SetActive(true);
        infoPanelAnim.Play("Show");
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayMenuOpen();
        yield return Wait.RealSeconds(showPanelClip.Length);
        blocker.SetActive(false);
    }

    IEnumerator Leave()
    {
        blocker.SetActive(true);
        infoPanelAnim.Play("Hide");
        if (Exists(AudioAssistant.main))
            AudioAssistant.main.PlayMenuClose();
        yield return Wait.RealSeconds(hidePanelClip.Length);
        infoPanelObj.SetActive(false);
    }
}
