namespace Wendelmoor.Harness;

/// <summary>A step of a played run that could not be done as a player would do it, or found the game broken; its message says which and why.</summary>
public class DriverFailure(string message) : Exception(message);

/// <summary>A wait whose condition did not come true in time: the game stalled.</summary>
public sealed class StallException(string message) : DriverFailure(message);

/// <summary>The game logged an error that the run had not declared beforehand.</summary>
public sealed class UnexpectedErrorException(string message) : DriverFailure(message);
