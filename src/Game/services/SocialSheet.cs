using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The local social network's own sheet over the game, plainly marked as a stand-in, with a confirm and a cancel.</summary>
public sealed class SocialSheet : Component
{
    public required Node sheet { get; init; }
    public required Label title { get; init; }
    public required Label text { get; init; }
    public required Label confirmLabel { get; init; }

    Action? confirmed, cancelled;

    public bool IsOpen => sheet.ActiveSelf;

    protected override void OnCreated() => sheet.SetActive(false);

    /// <summary>Opens the sheet; exactly one of the two answers is given, when the player presses its button.</summary>
    public void Open(string heading, string body, string confirm, Action onConfirm, Action onCancel)
    {
        title.Text = heading;
        text.Text = body;
        confirmLabel.Text = confirm;
        confirmed = onConfirm;
        cancelled = onCancel;
        sheet.SetActive(true);
    }

    public void Confirm() => Close(confirmed);

    public void Cancel() => Close(cancelled);

    void Close(Action? answer)
    {
        if (!IsOpen)
            return;
        sheet.SetActive(false);
        confirmed = cancelled = null;
        answer?.Invoke();
    }
}
