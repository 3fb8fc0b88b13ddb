namespace Vantrel.GameCore;

/// <summary>Where a renderer draws among others: its sorting layer and its order within the layer.</summary>
public readonly record struct SortingLayerAndOrder(int layerID, int order);
