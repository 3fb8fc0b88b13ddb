namespace Wendelmoor.Engine;

/// <summary>A component that answers the back key (Escape); of all of them that are active, only the topmost on screen hears it, so one press closes one panel.</summary>
public interface IBackHandler
{
    void OnBack();
}
