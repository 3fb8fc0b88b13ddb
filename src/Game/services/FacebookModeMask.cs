using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>Shows, hides or locks objects by the online layer's social mode; where the network is disabled for good, its targets go with the mask.</summary>
public sealed class FacebookModeMask : TargetMask
{
    public FacebookMode targetMode { get; set; }

    /// <summary>Whether the targets show while the mode is anything but <see cref="targetMode"/>.</summary>
    public bool negative { get; set; }

    static FacebookMode Mode => Online.main?.mode ?? FacebookMode.NA;

    protected override bool Holds() => (Mode == targetMode) != negative;

    public override void Refresh()
    {
        base.Refresh();
        if (Mode != FacebookMode.Disabled || targetMode == FacebookMode.Disabled)
            return;
        foreach (var target in targets)
            target.Destroy();
        Destroy();
    }
}
