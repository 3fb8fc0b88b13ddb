using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>Hears the events placed in a chip's clips: play another clip, sound a shot, or remove the object.</summary>
public sealed class ChipAnimationEvent : Component, IClipEventReceiver
{
    private const float CrossFadeSeconds = 0.2f;

    public void OnClipEvent(string name, string argument)
    {
        switch (name)
        {
            case nameof(PlayAnimation):
                PlayAnimation(argument);
                break;
            case nameof(SoundShot):
                SoundShot(argument);
                break;
            case nameof(DestroyIt):
                DestroyIt();
                break;
            case nameof(DestroySelf):
                DestroySelf();
                break;
        }
    }

    public void PlayAnimation(string clip) => GetComponent<ClipPlayer>()?.CrossFade(clip, CrossFadeSeconds);

    /// <summary>Sounds the named sound once, unless it sounded a moment ago.</summary>
    public static void SoundShot(string sound) => AudioAssistant.PlayOneShot(sound);

    public void DestroyIt() => Node.Destroy();

    public static void DestroySelf() => Log.Warning("Don't use it!!!!");
}
