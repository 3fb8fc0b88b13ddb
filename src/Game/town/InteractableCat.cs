using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>A cat that answers a tap: it says so, meows its next meow in turn and plays a random reaction.</summary>
public sealed class InteractableCat : Component, IInteractable
{
    public AudioPlayer? audioSource { get; init; }
    /// <summary>The cat's voices; each tap plays the next of their variants in turn.</summary>
    public SoundAsset? meowSounds { get; init; }
    public Animator? animator { get; set; }
    public string[] randomClips { get; init; } = [];
    public int meowIndex { get; private set; }

    public event Action? OnCatInteracted;

    public void OnInteracted()
    {
        OnCatInteracted?.Invoke();
        if (audioSource is not null && meowSounds?.Variants is { Count: > 0 } meows)
        {
            audioSource.PlayOneShot(meows[meowIndex % meows.Count]);
            meowIndex++;
        }
        if (animator is not null && randomClips.Length > 0)
            animator.CrossFade(randomClips[Chance.Range(0, randomClips.Length)], 0.1f);
    }
}
