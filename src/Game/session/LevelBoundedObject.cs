using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>A scene object that is shown only from a given level on.</summary>
public sealed record LevelBoundedObject(int levelRequired, Node obj);
