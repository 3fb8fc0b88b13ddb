namespace Wendelmoor.Engine;

/// <summary>A point in a frame's draw list: its counts of vertices, indices and items, and the length of its last item then.</summary>
internal readonly record struct DrawMark(int Vertices, int Indices, int Items, int LastItemIndexCount);
