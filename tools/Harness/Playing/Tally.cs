/*
 * Adds up how plays ended, one PlayResult at a time or by folding in another tally, and carries
 * the sums to and from a JSON line, so that From reads back what ToJson wrote.
 */
using System.Text.Json.Nodes;

namespace Wendelmoor.Harness;

/// <summary>The counts of a level's plays, or of a whole run.</summary>
public sealed class Tally
{
    public int plays, wins, stalls, errors;

    public void Add(PlayResult result)
    {
        plays++;
        // A lost play has no case and shows only in plays: two wins and one loss give plays 3,
        // wins 2.
        switch (result.End)
        {
            case PlayEnd.Won:
                wins++;
                break;
            case PlayEnd.Stalled:
                stalls++;
                break;
            case PlayEnd.Failed:
                errors++;
                break;
        }
    }

    public void Add(Tally other)
    {
        plays += other.plays;
        wins += other.wins;
        stalls += other.stalls;
        errors += other.errors;
    }

    /// <summary>The counts written after what the line already holds.</summary>
    public JsonObject ToJson(JsonObject line)
    {
        line["plays"] = plays;
        line["wins"] = wins;
        line["stalls"] = stalls;
        line["errors"] = errors;
        return line;
    }

    /// <summary>
    /// A key missing from the line counts as zero.
    /// </summary>
    public static Tally From(JsonObject line) => new()
    {
        plays = line["plays"]?.GetValue<int>() ?? 0,
        wins = line["wins"]?.GetValue<int>() ?? 0,
        stalls = line["stalls"]?.GetValue<int>() ?? 0,
        errors = line["errors"]?.GetValue<int>() ?? 0,
    };
}
