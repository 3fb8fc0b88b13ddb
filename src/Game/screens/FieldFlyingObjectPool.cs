namespace Wendelmoor.Screens;

/// <summary>The level screen's pool of reward pictures.</summary>
public sealed class FieldFlyingObjectPool : IconPool<FieldFlyingObjectPool>;
