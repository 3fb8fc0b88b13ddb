namespace Wendelmoor.Engine;

/// <summary>A sound of the bank named in a scene's set-up; its recipe is rendered the first time anything asks for its clips.</summary>
public sealed class SoundAsset(SoundBank bank, string name)
{
    public string Name { get; } = name;

    public IReadOnlyList<SoundClip> Variants => bank.Variants(Name);

    public SoundClip? Clip => bank.Get(Name);

    /// <summary>One variant picked by the engine's random source, so repeated sounds differ.</summary>
    public SoundClip? Pick() => Variants switch
    {
        [] => null,
        [var only] => only,
        var many => many[Chance.Range(0, many.Count)],
    };

    /// <summary>Starts rendering the sound in the background, so that it is ready when first played.</summary>
    public void Prepare() => bank.Prepare(Name);

    /// <summary>Whether its clips can be had without waiting for them to render.</summary>
    public bool IsReady => bank.IsReady(Name);

    public override string ToString() => Name;
}
