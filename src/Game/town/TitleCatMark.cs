using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Marks the title cat's model, so a tap on any of its parts is a tap on the cat.</summary>
public sealed class TitleCatMark : Component;
