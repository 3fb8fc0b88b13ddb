using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>The home town's star balance, kept in a stored setting of its own rather than in the profile, and announced when it changes.</summary>
public sealed class C_Currency(StoredSettings store) : RunLongInstance<C_Currency>
{
    public const string StarsKey = "Stars";

    /// <summary>The balance while nothing is stored.</summary>
    public const int defaultStars = 0;

    /// <summary>The balance last set in this run; 0 until the first change, which is therefore announced as a change by the whole balance.</summary>
    public int stars { get; private set; }

    /// <summary>Raised with the change after every setting of <see cref="Stars"/>; listeners read <see cref="Stars"/> for the balance itself.</summary>
    public event Action<int>? OnStarChanged;

    /// <summary>The balance. Setting it stores it without writing the store: the star reward stores the profile right after, which does.</summary>
    public int Stars
    {
        get => store.HasKey(StarsKey) ? store.GetInt(StarsKey) : defaultStars;
        set
        {
            var change = value - stars;
            stars = value;
            store.SetInt(StarsKey, value);
            OnStarChanged?.Invoke(change);
        }
    }
}
