namespace Wendelmoor.Profile;

/// <summary>The kinds of item the player holds; the stored profile keeps the number, so the values never change.</summary>
public enum ItemID
{
    coin = 0,
    life = 1,

    /// <summary>The number of lives that the refill reaches.</summary>
    lifeslot = 2,

    /// <summary>Above 0 when regular ads are switched off.</summary>
    noads = 3,

    extramoves = 10,
    paint = 11,
    surprise = 12,
    pearl = 13,

    /// <summary>Turns of the spin wheel.</summary>
    spin = 14,

    glove = 100,
    firework = 101,
    tornado = 102,

    /// <summary>Room cats, as a kind of reward.</summary>
    roomcat = 998,

    /// <summary>Every other kind of reward.</summary>
    misc = 999,
}
