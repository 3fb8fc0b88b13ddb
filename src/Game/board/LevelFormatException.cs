using System.Xml;
using System.Xml.Linq;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A level element that breaks the file format, with the line where it stands.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(int line, string reason, Exception? inner = null)
        : base(line > 0 ? $"line {line}: {reason}" : reason, inner)
    {
        Line = line;
        Reason = reason;
    }

    /// <summary>The line of the offending element or attribute, counted from 1; 0 when unknown.</summary>
    public int Line { get; }

    public string Reason { get; }

    /// <summary>An error at the place of the given element or attribute.</summary>
    public static LevelFormatException At(XObject where, string reason) =>
        new(where is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0, reason);

    /// <summary>The same fault as a broken asset that names its file.</summary>
    public AssetException InFile(string fileName) => new(fileName, Line, Reason, this);
}
