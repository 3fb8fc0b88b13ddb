using System.Xml.Linq;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>A named value of a level, a slot content or an add-on: a number, a colour, a cell or a text.</summary>
public sealed class LevelParameter
{
    public string name;
    public float Float;
    public ItemColor ItemColor = ItemColor.Unknown;
    public int2 Coordinate = int2.zero;
    public string Text = "";

    public LevelParameter(string name = "")
    {
        this.name = name;
    }

    /// <summary>The number rounded to the nearest whole one, halves to the even neighbour.</summary>
    public int Int
    {
        get => (int)MathF.Round(Float, MidpointRounding.ToEven);
        set => Float = value;
    }

    /// <summary>True exactly when the number is 1.</summary>
    public bool Bool
    {
        get => Float == 1f;
        set => Float = value ? 1f : 0f;
    }

    public LevelParameter Clone() => (LevelParameter)MemberwiseClone();

    /// <summary>Reads the four known attributes by name and the text content; anything else is ignored.</summary>
    public static LevelParameter Deserialize(XElement element)
    {
        var parameter = new LevelParameter();
        foreach (var attribute in element.Attributes())
        {
            switch (attribute.Name.LocalName)
            {
                case "name":
                    parameter.name = attribute.Value;
                    break;
                case "value":
                    parameter.Float = LevelXml.Float(attribute);
                    break;
                case "coord":
                    parameter.Coordinate = LevelXml.Cell(attribute);
                    break;
                case "color":
                    parameter.ItemColor = (ItemColor)LevelXml.Int(attribute);
                    break;
            }
        }
        parameter.Text = element.Value;
        return parameter;
    }

    public XElement Serialize(string elementName)
    {
        var element = new XElement(elementName);
        if (name.Length > 0)
            element.SetAttributeValue("name", name);
        element.SetAttributeValue("value", LevelXml.Number(Float));
        if (Coordinate != int2.zero)
            element.SetAttributeValue("coord", Coordinate.ToString());
        element.SetAttributeValue("color", LevelXml.Number((int)ItemColor));
        if (Text.Length > 0)
            element.Add(new XText(Text));
        return element;
    }
}
