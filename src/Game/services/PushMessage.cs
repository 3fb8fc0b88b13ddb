namespace Wendelmoor.Services;

/// <summary>A push message as the service delivers it; the game only writes it to the log.</summary>
public sealed record PushMessage(string? Title, string? Body, string From, string? Link, IReadOnlyDictionary<string, string> Data);
