using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Goals;

/// <summary>A level add-on made from its entry once the board exists: walls, falling directions, the tutorial script.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    /// <summary>The entry the add-on was made from; set before <see cref="Setup"/> runs.</summary>
    public LevelExtensionInfo? info;

    /// <summary>The add-on's work once the board is built.</summary>
    public abstract void Setup(LevelExtensionInfo info);

    public virtual void Deserialize(XElement element, LevelExtensionInfo entry) => entry.Deserialize(element);

    public virtual void Serialize(XElement element) => info?.Serialize(element);
}
