using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One thing the host saw happen since the last frame, in the order it happened.</summary>
/// <remarks>
/// Positions are window pixels counted from the lower left (a host whose system counts from the top flips y).
/// The mouse is pointer 0; a touch is pointer 1 and up, the host keeping one id for a finger from its press to its release.
/// A wheel's <see cref="Delta"/> is in notches, y positive away from the user.
/// </remarks>
public readonly record struct HostEvent(
    HostEventKind Kind,
    int PointerId = 0,
    Vector2 Position = default,
    Vector2 Delta = default,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    bool Repeat = false,
    string? Text = null)
{
    public static HostEvent PointerDown(int id, Vector2 at) => new(HostEventKind.PointerDown, id, at);
    public static HostEvent PointerMove(int id, Vector2 at) => new(HostEventKind.PointerMove, id, at);
    public static HostEvent PointerUp(int id, Vector2 at) => new(HostEventKind.PointerUp, id, at);
    public static HostEvent Wheel(Vector2 at, Vector2 notches) => new(HostEventKind.Wheel, 0, at, notches);

    public static HostEvent KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None, bool repeat = false) =>
        new(HostEventKind.KeyDown, Key: key, Modifiers: modifiers, Repeat: repeat);

    public static HostEvent KeyUp(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        new(HostEventKind.KeyUp, Key: key, Modifiers: modifiers);

    public static HostEvent TextInput(string text) => new(HostEventKind.TextInput, Text: text);
    public static HostEvent Resized(int pixelWidth, int pixelHeight) => new(HostEventKind.Resized, Position: new(pixelWidth, pixelHeight));
    public static HostEvent Focus(bool gained) => new(gained ? HostEventKind.FocusGained : HostEventKind.FocusLost);
    public static readonly HostEvent Quit = new(HostEventKind.Quit);
}

/// <summary>The kinds of event a host reports.</summary>
public enum HostEventKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    TextInput,
    Resized,
    FocusGained,
    FocusLost,
    Quit,
}
