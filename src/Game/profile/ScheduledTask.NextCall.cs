namespace Wendelmoor.Profile;

public abstract partial class ScheduledTask
{
    /// <summary>A pending call of a timed task: what to run, and the network moment (UTC) from which it is due.</summary>
    public sealed class NextCall
    {
        public NextCall(Action action, DateTime time)
        {
            this.action = action;
            this.time = time;
        }

        /// <summary>Due the span after network now.</summary>
        public NextCall(Action action, TimeSpan span) : this(action, TrueTime.Now + span) { }

        /// <summary>Due the seconds, to the nearest whole millisecond, after network now.</summary>
        public NextCall(Action action, float seconds) : this(action, TimeSpan.FromMilliseconds(Math.Round(seconds * 1000d))) { }

        /// <summary>Due at once: at the scheduler's next tick.</summary>
        public NextCall(Action action) : this(action, DateTime.MinValue) { }

        public DateTime time { get; }
        public Action action { get; }
    }
}
