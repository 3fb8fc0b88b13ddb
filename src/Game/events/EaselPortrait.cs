using Wendelmoor.Engine;

namespace Wendelmoor.Events;

/// <summary>The portrait on the town's easel, painted as far as the event has come, each time the easel comes into view.</summary>
public sealed class EaselPortrait : Component
{
    public SpriteRenderer painting = null!;

    protected override void OnEnabled()
    {
        if (CatPainting.Instance is not { Portraits: > 0 } portraits)
            return;
        painting.Picture = portraits.GetCurrentPotrait();
        painting.Style = PictureStyle.Filled(FillMethod.Vertical, portraits.currentProgress * CatPainting.StepFill);
    }
}
