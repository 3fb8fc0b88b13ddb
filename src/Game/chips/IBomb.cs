namespace Wendelmoor.Chips;

/// <summary>A special chip that can be set off: the match rules, boosters and completion bonuses call <see cref="Explode"/>.</summary>
public interface IBomb
{
    /// <summary>Hits the bomb's own slot, which starts its blast through the common destroying sequence.</summary>
    void Explode();
}
