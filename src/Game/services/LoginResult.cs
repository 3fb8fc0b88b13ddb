namespace Wendelmoor.Services;

/// <summary>What a login came to. The raw result is the client's own text and may hold a token, so it is never logged.</summary>
public sealed record LoginResult(bool LoggedIn, string UserId, IReadOnlyList<string> Permissions, string Error, string RawResult);
