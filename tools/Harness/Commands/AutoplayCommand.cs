/*
 * Plays a plan of levels and writes one JSON line for each level, followed by a summary. Create
 * turns the options into an AutoplayPlan, and Run chooses between Play, which does the work in
 * this process, and Fan, which shares it among child processes and merges their lines. Both sum
 * their results in a Tally and fail the run on any stall or error. Fan relies on the keys that
 * Play and Run write, namely level, speed, file, line and reason, so a change to one of them must
 * be made on both sides.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

/// <summary><c>autoplay</c>: plays levels to their end without boosters, seed after seed, and reports wins, stalls, errors and a digest of the final boards a level.</summary>
public static class AutoplayCommand
{
    /// <summary>The exit code of a level file that cannot be read.</summary>
    public const int Malformed = 2;

    public static Command Create()
    {
        var levels = new Option<string?>("--levels") { Description = "The levels to play, as A-B or a single number; all of them by default." };
        var files = new Option<string[]>("--file") { Description = "Level files of your own to play instead of the shipped levels.", AllowMultipleArgumentsPerToken = true };
        var seeds = new Option<int>("--seeds") { Description = "Plays of each level, one seed each.", DefaultValueFactory = static _ => 1 };
        var firstSeed = new Option<int>("--first-seed") { Description = "The seed of the first play.", DefaultValueFactory = static _ => 1 };
        var policy = new Option<AutoplayPolicy>("--policy") { Description = "best: the move that lines up most; random: any move that lines up.", DefaultValueFactory = static _ => AutoplayPolicy.Best };
        var fps = new Option<int>("--fps") { Description = "Frames a second of the game's clock.", DefaultValueFactory = static _ => HeadlessHost.FramesPerSecond };
        var jobs = new Option<int>("--jobs") { Description = "Plays run side by side in this many processes.", DefaultValueFactory = static _ => 1 };
        var generate = new Option<int>("--generate") { Description = "Plays this many levels made at random from every board mechanic, written as files beside the system's temporary files; the first seed makes the first level." };
        var command = new Command("autoplay", "Plays levels to their end by pointer, and reports one line a level.") { levels, files, seeds, firstSeed, policy, fps, jobs, generate };
        command.SetAction(parsed =>
        {
            // Without --generate the value is 0 and the list stays empty. The level files are
            // written here, before the plan that names them is built, and are played after any
            // given with --file.
            var made = parsed.GetValue(generate) is > 0 and var count
                ? LevelGenerator.Write(count, parsed.GetValue(firstSeed), Path.Combine(Path.GetTempPath(), "wendelmoor-generated"))
                : [];
            var plan = new AutoplayPlan(parsed.GetValue(levels), [.. parsed.GetValue(files) ?? [], .. made], parsed.GetValue(seeds), parsed.GetValue(firstSeed),
                parsed.GetValue(policy), parsed.GetValue(fps), parsed.GetValue(jobs));
            return Run(plan, Console.Out, Console.Error);
        });
        return command;
    }

    public static int Run(AutoplayPlan plan, TextWriter output, TextWriter progress)
    {
        // The outcome only says whether the run failed, so this flag carries the special exit code
        // out of the callback.
        var malformed = false;
        var code = CommandRun.Execute(plan.Arguments(), report =>
        {
            try
            {
                return plan.jobs > 1 ? Fan(plan, output, report) : Play(plan, output, report);
            }
            catch (AssetException broken)
            {
                malformed = true;
                report.WriteLine($"{broken.Path}: line {broken.Line}: {broken.Reason}");
                // The parent of a job reads these three keys back to raise the same exception on
                // its side.
                return new CommandOutcome(new JsonObject { ["file"] = broken.Path, ["line"] = broken.Line, ["reason"] = broken.Reason }, true);
            }
        }, output, progress);
        return malformed ? Malformed : code;
    }

    /// <summary>Plays every target of the plan in this process, one line a target.</summary>
    static CommandOutcome Play(AutoplayPlan plan, TextWriter output, TextWriter progress)
    {
        var clock = Stopwatch.StartNew();
        var total = new Tally();
        var gameSeconds = 0d;
        foreach (var target in plan.Targets())
        {
            var tally = new Tally();
            var digests = new StringBuilder();
            // The seeds run on from the first: a first seed of 5 with 3 plays gives 5, 6 and 7.
            for (var seed = plan.firstSeed; seed < plan.firstSeed + plan.seeds; seed++)
            {
                PlayResult result;
                try
                {
                    result = new Autoplayer(plan.policy).Play(target.Options(plan, seed));
                }
                catch (AssetException broken)
                {
                    // Only here is it known which target was being played, so the exception is
                    // exchanged for one made by the target before it leaves.
                    throw target.Named(broken);
                }
                gameSeconds += result.GameSeconds;
                tally.Add(result);
                // Joined in seed order, so the level's digest depends on the order of the plays as
                // well as on their final boards.
                digests.Append(result.Digest).Append(';');
                progress.WriteLine($"{target.Label} seed {seed}: {result.End} {result.Ending}{(result.Problem is null ? "" : " - " + result.Problem)}");
            }
            // The first 16 hex digits stand for 8 of the hash's 32 bytes, which keeps the line
            // short. Digests are comparable only between runs with the same seeds, since each play
            // adds to the hashed text.
            var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(digests.ToString())))[..16];
            var line = tally.ToJson(new JsonObject { ["level"] = target.Label });
            line["digest"] = digest;
            output.WriteLine(line.ToJsonString());
            total.Add(tally);
        }
        // Seconds of game time for each real second: 600 played in 20 give 30. The lower bound
        // keeps a run that ends at once from dividing by zero.
        var speed = gameSeconds / Math.Max(clock.Elapsed.TotalSeconds, 1e-3);
        var summary = total.ToJson(new JsonObject());
        summary["speed"] = Math.Round(speed, 1);
        return new CommandOutcome(summary, total.stalls > 0 || total.errors > 0);
    }

    /// <summary>Splits the targets among child processes and adds up what they report, the level lines in the plan's order; the speed is the mean of the jobs' own.</summary>
    static CommandOutcome Fan(AutoplayPlan plan, TextWriter output, TextWriter progress)
    {
        // ToList starts every child now. Left lazy, the loop below would start each one only after
        // the one before it had finished, and nothing would run side by side.
        var children = plan.Split().Select(static part => AutoplayChild.Start(part)).ToList();
        // These labels must equal the level values that the children write, because the lines are
        // sorted by their place in this list.
        var order = plan.Targets().Select(static target => target.Label).ToList();
        var total = new Tally();
        var lines = new List<JsonObject>();
        var speeds = new List<double>();
        foreach (var child in children)
        {
            var (levels, last, exit) = child.Finish(progress);
            // One unreadable file ends the whole run: Run catches this exception and returns the
            // same exit code as the child did.
            if (exit == Malformed)
                throw new AssetException(last?["file"]?.GetValue<string>() ?? "", last?["line"]?.GetValue<int>() ?? 0, last?["reason"]?.GetValue<string>() ?? "");
            lines.AddRange(levels.Select(static line => (JsonObject)JsonNode.Parse(line)!));
            // A job that died before its summary, such as on a stack overflow, counts as an error however far it got.
            if (last is null || !last.ContainsKey("speed"))
            {
                // Without a summary, the child's last object may be a finished level's line, which
                // is kept for the output.
                if (last?.ContainsKey("level") == true)
                    lines.Add(last);
                // The job has no totals to add, so its finished levels appear as lines but not in
                // the summary's counts, and it is left out of the mean speed.
                total.errors++;
                continue;
            }
            total.Add(Tally.From(last));
            speeds.Add(last["speed"]?.GetValue<double>() ?? 0d);
        }
        // The sort is stable, so lines with the same label stay in the order of their jobs.
        foreach (var line in lines.OrderBy(line => order.IndexOf(line["level"]!.GetValue<string>())))
            output.WriteLine(line.ToJsonString());
        var summary = total.ToJson(new JsonObject());
        // Average throws on an empty list, so a run in which no job reported a speed gives 0.
        summary["speed"] = speeds.Count > 0 ? Math.Round(speeds.Average(), 1) : 0d;
        return new CommandOutcome(summary, total.stalls > 0 || total.errors > 0);
    }
}
