namespace Wendelmoor.Engine;

/// <summary>A stretch of a mesh's triangle indices drawn with one state: a glyph's texture, a picture, a plain colour.</summary>
public readonly record struct MeshRun(DrawState State, int FirstIndex, int IndexCount);
