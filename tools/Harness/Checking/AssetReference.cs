namespace Wendelmoor.Harness;

/// <summary>A name in the scene or the code that must point at a file: a picture path or a sound recipe name, and who named it.</summary>
public readonly record struct AssetReference(AssetReferenceKind Kind, string Name, string NamedBy)
{
    /// <summary>The asset path the name must resolve to.</summary>
    public string Path => Kind == AssetReferenceKind.Sound ? $"{Engine.SoundBank.Folder}/{Name}{Engine.SoundBank.Extension}" : Name;
}

/// <summary>What kind of file a reference points at.</summary>
public enum AssetReferenceKind
{
    Picture,
    Sound,
}
