using SDL;

namespace Wendelmoor.Desktop;

/// <summary>Tells the player why the game stopped: one line on standard error and, where a display exists, a message box.</summary>
public static class FailureReport
{
    public const string Title = "Wendelmoor";

    public static unsafe void Show(string message, bool canShowBox)
    {
        Console.Error.WriteLine("Wendelmoor cannot start: " + message);
        if (canShowBox && Environment.GetEnvironmentVariable("WENDELMOOR_NO_MESSAGE_BOX") is null)
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, "Wendelmoor cannot start.\n\n" + message, null);
    }
}
