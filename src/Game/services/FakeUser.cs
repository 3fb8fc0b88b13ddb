namespace Wendelmoor.Services;

/// <summary>One of the cast of generated players, as the scene sets it up: a name and a drawn avatar.</summary>
public sealed record FakeUser(string name, string avatar);
