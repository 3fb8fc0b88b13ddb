using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

public sealed partial class Driver
{
    /// <summary>Presses a key and lets it go on the next frame.</summary>
    public Driver Press(Key key)
    {
        Step([HostEvent.KeyDown(key)]);
        Step([HostEvent.KeyUp(key)]);
        return this;
    }

    /// <summary>The back key, which closes the topmost panel.</summary>
    public Driver Back() => Press(Key.Escape);

    /// <summary>Types text, as the window's text input delivers it, in one frame.</summary>
    public Driver Type(string text)
    {
        Step([HostEvent.TextInput(text)]);
        return this;
    }
}
