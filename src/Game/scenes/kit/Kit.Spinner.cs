using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>A paw coin that spins on the spot while something loads, riding a plain node that the interface leaves turned.</summary>
    public static Node SpinningCoin(float size = 96f)
    {
        var spin = new Node("Spin");
        spin.Add(new Rotate());
        Picture("Picture", KitPictures.Coin, new Vector2(size)).SetParent(spin);
        var slot = Layer("Coin");
        var rect = slot.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(size);
        spin.SetParent(slot);
        return slot;
    }
}
