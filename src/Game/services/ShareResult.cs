namespace Wendelmoor.Services;

/// <summary>What a share came to: posted, cancelled by the player, or failed with an error.</summary>
public sealed record ShareResult(bool Posted, bool Cancelled, string Error);
