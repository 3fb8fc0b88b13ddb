/*
 * Slides its panel in and out with the base class's routines, and offers the claimed panel as
 * Instance.
 */
using Vantrel.GameCore;
namespace Wendelmoor.Store;

/// <summary>The kit store's panel, reached from the debug console.</summary>
public sealed class QuillonStorePanel : SlidePanel
{
    public static QuillonStorePanel? Instance => Sole<QuillonStorePanel>.Instance;

    protected override void OnCreated()
    {
        Sole<QuillonStorePanel>.Claim(this);
        base.OnCreated();
    }

    protected override void OnDestroyed()
    {
        Sole<QuillonStorePanel>.Release(this);
    }

    public void Open()
    {
        // A panel sliding out already counts as closed, so this cuts the hide short.
        if (!IsOpen)
            Move(Showing());
    }

    public void Close()
    {
        if (IsOpen)
            Move(Hiding());
    }
}
