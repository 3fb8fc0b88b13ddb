using System.Text;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Joins values into one text with each in its own colour tag, through one shared builder so a check that reports many lines allocates little.</summary>
public static class StringBuilderInstance
{
    static readonly StringBuilder builder = new();

    /// <summary>Each value wrapped in its colour's tag, in order; missing colours are "Black" and surplus ones are dropped from the end.</summary>
    /// <remarks>The colour list is evened out in place, as callers that keep it rely on.</remarks>
    public static string StringWithColor(IReadOnlyList<string>? values, List<string>? colors)
    {
        if (values is null || colors is null)
        {
            Log.Error("Given parameters is null.");
            return "";
        }
        if (colors.Count > values.Count)
            colors.RemoveRange(values.Count, colors.Count - values.Count);
        while (colors.Count < values.Count)
            colors.Add("Black");
        builder.Clear();
        for (var i = 0; i < values.Count; i++)
            builder.Append("<color=").Append(colors[i]).Append('>').Append(values[i]).Append("</color>");
        return builder.ToString();
    }

    [ResetOnBoot]
    static void ResetStatics() => builder.Clear();
}
