using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Gives an interface button its click: every press plays the named sound "UIButton".</summary>
public sealed class ButtonSound : Component
{
    public const string ClickSound = "UIButton";

    protected override void OnStarted() => GetComponent<Button>()?.Click.AddListener(static () => AudioAssistant.PlayOneShot(ClickSound));
}
