/*
 * Turns the stored settings into indented UTF-8 JSON and back, keeping no state between calls.
 * Format chooses the JSON form from each value's kind, and Parse, through ReadValue, tells the
 * kind again from how the value is written. FloatText and ReadValue must therefore change
 * together, or a float could come back as an integer.
 */
using System.Globalization;
using System.Text.Json;

namespace Wendelmoor.Engine;

/// <summary>The JSON form of the stored settings: one object of keys with integers, floats or texts.</summary>
/// <remarks>A float is always written with a decimal point or an exponent, so that reading tells it from an integer.</remarks>
internal static class StoreText
{
    public static byte[] Format(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its last bytes into the buffer before
        // the newline is added and the array taken.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                switch (value.Kind)
                {
                    case StoredValueKind.Integer:
                        json.WriteNumberValue(value.Integer);
                        break;
                    case StoredValueKind.Float:
                        // WriteNumberValue would write 3f as 3, which reads back as an integer, so
                        // the text is made by FloatText and written raw.
                        json.WriteRawValue(FloatText(value.Number));
                        break;
                    default:
                        json.WriteStringValue(value.Text);
                        break;
                }
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads a store, or throws <see cref="InvalidDataException"/> saying why it is not one.</summary>
    public static OrderedDictionary<string, StoredValue> Parse(ReadOnlySpan<byte> text)
    {
        var values = new OrderedDictionary<string, StoredValue>(StringComparer.Ordinal);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text.ToArray());
        }
        catch (JsonException e)
        {
            // LineNumber counts from zero, hence the added one. Empty input ends here too, since
            // it is not JSON.
            throw new InvalidDataException($"not JSON (line {e.LineNumber + 1}: {e.Message})", e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException($"the top level is {document.RootElement.ValueKind}, not an object");
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                // A key that occurs twice keeps its first place in the order but takes the last
                // value.
                values[property.Name] = ReadValue(property);
            }
        }
        return values;
    }

    static StoredValue ReadValue(JsonProperty property)
    {
        var element = property.Value;
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return StoredValue.Of(element.GetString()!);
            case JsonValueKind.Number:
                var raw = element.GetRawText();
                // 3 becomes an integer and 3.0 a float; 3000000000 has no point but overflows an
                // int, so it falls through and is read as a float.
                if (raw.IndexOfAny(['.', 'e', 'E']) < 0 && element.TryGetInt32(out var integer))
                {
                    return StoredValue.Of(integer);
                }
                var number = (float)element.GetDouble();
                // A number such as 1e40 fits a double but turns infinite as a float, which
                // StoredValue refuses.
                if (!float.IsFinite(number))
                {
                    throw new InvalidDataException($"\"{property.Name}\" is out of range: {raw}");
                }
                return StoredValue.Of(number);
            default:
                throw new InvalidDataException($"\"{property.Name}\" holds {element.ValueKind}, not a number or a text");
        }
    }

    static string FloatText(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        // 3 becomes 3.0, while 0.5 and 1E+20 already carry a mark and stay as they are.
        return text.AsSpan().IndexOfAny(".E") < 0 ? text + ".0" : text;
    }
}
