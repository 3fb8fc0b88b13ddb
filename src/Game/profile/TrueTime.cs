using System.Collections;
using System.Runtime.CompilerServices;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>Network time: asks the time servers once a run, then moves that time on by the real frame time and runs the timed tasks by it.</summary>
/// <remarks>
/// The device clock is never trusted for lives and spins, so moving it gains nothing. Until a server has answered, the
/// time is unknown: schedules wait, tasks do not run, and the servers are asked again every <see cref="RetrySeconds"/>.
/// The questions never block a frame: each is polled once a frame until it is answered or times out.
/// </remarks>
public sealed class TrueTime(IReadOnlyList<string> ntpServers) : RunLongInstance<TrueTime>
{
    public const float RetrySeconds = 20f;

    static readonly List<ScheduledTask> walking = [];
    static DateTime? now;

    /// <summary>The servers asked, in order, each "host" or "host:port".</summary>
    public IReadOnlyList<string> ntpServers { get; } = ntpServers;

    /// <summary>The scheduled tasks, in the order they were scheduled.</summary>
    public static List<ScheduledTask> tasks { get; } = [];

    /// <summary>Tasks that leave <see cref="tasks"/> at the next tick.</summary>
    public static List<ScheduledTask> unscheduledTasks { get; } = [];

    /// <summary>Raised once, with the time, when it first becomes known.</summary>
    public static event Action<DateTime> onGetTime = static _ => { };

    public static bool IsKnown => now.HasValue;

    /// <summary>Network time (UTC); callers ask <see cref="IsKnown"/> first.</summary>
    public static DateTime Now => now ?? throw new InvalidOperationException("Current time is unknow. NTP servers are not avaliable.");

    /// <summary>Network time in the device's time zone as it was when the time was first asked.</summary>
    public static DateTime NowLocal => DateTime.SpecifyKind(Now + Zone, DateTimeKind.Unspecified);

    /// <summary>The device's local time minus UTC, taken as the time was first asked.</summary>
    public static TimeSpan timeZone { get; private set; }

    public static TimeSpan Zone => timeZone;

    /// <summary>Puts a task on the scheduler in place of any task of its kind and starts it; while the time is unknown, as soon as it becomes known.</summary>
    public static void Schedule(ScheduledTask task)
    {
        if (!IsKnown)
        {
            onGetTime += _ => Schedule(task);
            return;
        }
        tasks.RemoveAll(scheduled => scheduled.uniqueID == task.uniqueID);
        tasks.Add(task);
        task.Initialize(Now);
    }

    /// <summary>Takes a task off the scheduler at the next tick; this tick still visits it.</summary>
    public static void Unschedule(ScheduledTask task) => unscheduledTasks.Add(task);

    protected override void OnCreated()
    {
        base.OnCreated();
        if (Instance == this)
            StartRoutine(Run());
    }

    /// <summary>In a development build, the console shows the network time as it stands.</summary>
    protected override void OnUpdate()
    {
        if (!DebugPanel.isActive)
            return;
        DebugPanel.Log("True Time", DebugPanel.SystemCategory, IsKnown ? Now : "Is Unknown");
        DebugPanel.Log("True Time Local", DebugPanel.SystemCategory, IsKnown ? NowLocal : "Is Unknown");
        DebugPanel.Log("Time Zone", DebugPanel.SystemCategory, Zone);
    }

    /// <summary>Asks one server, polling its answer each frame; once the routine ends, <paramref name="answer"/> holds the time, or null when none came.</summary>
    public static IEnumerator GetNetworkTime(string server, StrongBox<DateTime?> answer)
    {
        using var query = NtpQuery.Ask(server);
        yield return Wait.Until(query.Poll);
        answer.Value = query.Time;
    }

    /// <summary>Asks the servers in order until one answers; once the routine ends, <paramref name="answer"/> holds the first time obtained, or null.</summary>
    public IEnumerator GetTime(StrongBox<DateTime?> answer)
    {
        answer.Value = null;
        foreach (var server in ntpServers)
        {
            yield return GetNetworkTime(server, answer);
            if (answer.Value is not null)
                yield break;
        }
        Log.Warning("All NTP servers are not avaliable");
    }

    IEnumerator Run()
    {
        timeZone = Time.Device.GetLocalNow().Offset;
        var time = new StrongBox<DateTime?>();
        yield return GetTime(time);
        while (time.Value is null)
        {
            yield return Wait.RealSeconds(RetrySeconds);
            yield return GetTime(time);
        }
        now = time.Value;
        onGetTime(time.Value.Value);
        ItemCounter.RefreshAll();
        while (true)
        {
            yield return Wait.Frame;
            Tick(Time.RealDelta);
        }
    }

    /// <summary>One frame of known time: the clock moves on, tasks unscheduled last tick leave, and every task is visited in order.</summary>
    static void Tick(float realSeconds)
    {
        now += TimeSpan.FromSeconds(realSeconds);
        if (unscheduledTasks.Count > 0)
        {
            foreach (var task in unscheduledTasks)
                tasks.Remove(task);
            unscheduledTasks.Clear();
        }
        walking.Clear();
        walking.AddRange(tasks);
        foreach (var task in walking)
            task.Update(now!.Value);
    }

    [ResetOnBoot]
    static void Reset()
    {
        now = null;
        timeZone = TimeSpan.Zero;
        tasks.Clear();
        unscheduledTasks.Clear();
        walking.Clear();
        onGetTime = static _ => { };
    }
}
