using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>A pause of some seconds, written as the element's text.</summary>
public sealed class ActionDelay : ActionInfo
{
    public float duration = 1f;

    public override IEnumerator Logic()
    {
        yield return Wait.Seconds(duration);
    }

    public override void Serialize(XElement element) => element.Value = duration.ToString(CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The element holds no number of seconds; the step is then left out of the script.</exception>
    public override void Deserialize(XElement element) => duration = float.Parse(element.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
}
