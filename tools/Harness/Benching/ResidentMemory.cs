using System.Globalization;

namespace Wendelmoor.Harness;

/// <summary>What the system counts as this process's memory in RAM, as Linux reports it; null where no such report can be read.</summary>
public static class ResidentMemory
{
    /// <summary>The most resident bytes the process has held at any moment since it started.</summary>
    public static long? PeakBytes()
    {
        const string Status = "/proc/self/status";
        if (!File.Exists(Status))
            return null;
        foreach (var line in File.ReadLines(Status))
        {
            // "VmHWM:    123456 kB"
            if (!line.StartsWith("VmHWM:", StringComparison.Ordinal))
                continue;
            var parts = line["VmHWM:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts is [var number, "kB"] && long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
                return kilobytes * 1024;
        }
        return null;
    }
}
