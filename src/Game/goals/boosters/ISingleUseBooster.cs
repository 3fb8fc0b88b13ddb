namespace Wendelmoor.Goals.Boosters;

/// <summary>A pre-level booster, chosen on the booster menu, that acts by itself once the level starts.</summary>
public abstract class ISingleUseBooster : IBooster;
