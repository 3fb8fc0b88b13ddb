namespace Wendelmoor.Desktop;

/// <summary>A reason the game cannot start (no display, no OpenGL 3.3, a broken asset), told to the player once before exiting with 1.</summary>
public sealed class StartupFailure(string message, Exception? cause = null) : Exception(message, cause);
