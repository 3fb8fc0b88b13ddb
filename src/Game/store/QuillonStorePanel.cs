namespace Wendelmoor.Store;

/// <summary>The kit store's panel, reached from the debug console.</summary>
public sealed class QuillonStorePanel : SlidePanel
{
    public static QuillonStorePanel? Instance { get; private set; }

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

    public void Open()
    {
        if (!IsOpen)
            Move(Showing());
    }

    public void Close()
    {
        if (IsOpen)
            Move(Hiding());
    }
}
