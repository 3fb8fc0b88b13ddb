using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Turns the hue of its picture and scales its saturation and value once, as it is created, then takes itself off: one drawing in several colourings.</summary>
public sealed class HSVSprite : Component
{
    /// <summary>Degrees the hue turns.</summary>
    public float hue { get; init; }
    public float saturation { get; init; } = 1f;
    public float value { get; init; } = 1f;

    protected override void OnCreated()
    {
        var material = GetComponent<Renderer>()?.MaterialValues ?? GetComponent<Graphic>()?.MaterialValues;
        if (material is not null)
        {
            material.SetFloat(MaterialValues.Hue, hue);
            material.SetFloat(MaterialValues.Saturation, saturation);
            material.SetFloat(MaterialValues.Value, value);
        }
        Destroy();
    }
}
