namespace Wendelmoor.Services;

/// <summary>The online layer's state of the social network, which scene objects may follow.</summary>
public enum FacebookMode
{
    NA = 0,
    Online = 1,
    Offline = 2,
    Disabled = 3,
    Processing = 4,
}
