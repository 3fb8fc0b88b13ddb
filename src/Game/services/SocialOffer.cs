namespace Wendelmoor.Services;

/// <summary>The one social reward the city offers at a time, if any.</summary>
public enum SocialOffer
{
    None,
    Connect,
    Share,
    Invite,
}
