namespace Wendelmoor.Services;

/// <summary>What the home settings panel's social button does: nothing while the client has not started, connect, or log out.</summary>
public enum SocialBinding
{
    None,
    Connect,
    LogOut,
}
