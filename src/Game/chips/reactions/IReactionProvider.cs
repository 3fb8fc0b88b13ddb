using System.Collections;
using System.Xml.Linq;

namespace Wendelmoor.Chips;

/// <summary>A level add-on that runs a routine of its own after each move, and keeps its state in the stored session.</summary>
public interface IReactionProvider
{
    Func<IEnumerator> GetReactorLogic();

    void Serialize(XElement xml);

    void Deserizalie(XElement xml);
}
