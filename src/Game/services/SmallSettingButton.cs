using System.Collections;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>The level screen's settings drop-down: music, sound, and quitting the level, which asks first.</summary>
public sealed class SmallSettingButton : Component
{
    public const string ShowClip = "Show", HideClip = "Hide";

    public required Node blocker { get; init; }

    /// <summary>The drop-down's background, which unfolds with its buttons.</summary>
    public required ClipPlayer smallSettingBgAnim { get; init; }
    public required SoundSwitches sound { get; init; }

    public bool isOpen { get; private set; }

    Routine? folding;

    protected override void OnEnabled()
    {
        sound.Show();
        isOpen = false;
        blocker.SetActive(false);
        smallSettingBgAnim.Node.SetActive(false);
    }

    public void SmallSettingButtonOnClick()
    {
        if (isOpen)
        {
            Close();
            return;
        }
        isOpen = true;
        blocker.SetActive(true);
        StopRoutine(folding);
        smallSettingBgAnim.Node.SetActive(true);
        smallSettingBgAnim.Play(ShowClip);
    }

    void Close()
    {
        isOpen = false;
        blocker.SetActive(false);
        StopRoutine(folding);
        folding = StartRoutine(Fold());
    }

    IEnumerator Fold()
    {
        smallSettingBgAnim.Play(HideClip);
        yield return Wait.RealSeconds(smallSettingBgAnim[HideClip]?.Clip.Length ?? 0f);
        smallSettingBgAnim.Node.SetActive(false);
    }

    public void MusicButtonOnClick() => sound.MusicButtonOnClick();

    public void SfxButtonOnClick() => sound.SfxButtonOnClick();

    /// <summary>Folds the drop-down and asks, on the level's message box, whether to give up the life spent.</summary>
    public void QuitButtonOnClick()
    {
        Close();
        SessionAssistant.main?.QuitButtonOnClick();
    }
}
