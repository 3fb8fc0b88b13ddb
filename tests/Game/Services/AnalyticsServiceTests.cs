/*
 * Runs S_Firebase against LocalAnalyticsService on a bare test engine, with a journal kept in
 * memory. Each test builds its own Rig, which stores the mute setting, adds both components and
 * steps the engine so that start-up is over before the test body begins. The tests then call
 * S_Firebase directly and compare the journal, the stored setting and the queue of delayed events.
 */
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

/// <summary>The analytics wrapper over the local service, on a small scene of its own.</summary>
public sealed class AnalyticsServiceTests
{
    /// <summary>
    /// Owns the engine and disposes of it, so every test has to hold its rig in a using.
    /// </summary>
    sealed class Rig : IDisposable
    {
        public readonly TestEngine engine = new(resets: typeof(S_Firebase).Assembly);
        public readonly MemoryJournal journal = new();
        public readonly S_Firebase firebase;
        public readonly LocalAnalyticsService service;
        public bool dailyRewardOpen;

        public Rig(ServiceAnswer answer = ServiceAnswer.Prompt, int muted = 0)
        {
            // Stored before the components exist, because start-up already acts on it: a muted rig
            // begins by unsubscribing.
            engine.Loop.Store.SetInt(S_Firebase.NotificationMuteKey, muted);
            var node = engine.Scene.Add("Analytics");
            service = node.Add(new LocalAnalyticsService(journal) { answer = answer });
            // The list order is the order of the topic changes in the journal. "weather" has no
            // condition and stands for an unknown topic: it is never subscribed, yet muting
            // unsubscribes it. The "daily_reward" condition reads the field when it is asked, so a
            // test can open that feature after start-up.
            firebase = node.Add(new S_Firebase(engine.Loop.Store, service)
            {
                topics = ["daily_reward", "tindral", "news", "weather"],
                topicConditions = { ["news"] = static () => true, ["daily_reward"] = () => dailyRewardOpen, ["tindral"] = static () => true },
            });
            // Gives a prompt service the steps it needs to become ready; with a silent one the rig
            // stays in the state before readiness.
            engine.Steps(3);
        }

        /// <summary>The topic changes in the journal, in order.</summary>
        public IEnumerable<string> Topics() => journal.Lines
            .Select(static line => System.Text.Json.JsonDocument.Parse(line).RootElement)
            .SelectMany(static line => line.EnumerateObject().Where(static p => p.Name is "subscribe" or "unsubscribe").Select(static p => p.Name + " " + p.Value.GetString()));

        public void Dispose() => engine.Dispose();
    }

    [Fact]
    public void Start_up_subscribes_only_the_topics_whose_feature_is_open_and_never_an_unknown_one()
    {
        using var rig = new Rig();
        Assert.Equal(["subscribe tindral", "subscribe news"], rig.Topics());
    }

    [Fact]
    public void Toggling_the_switch_twice_unsubscribes_every_topic_then_subscribes_the_eligible_again_and_stores_each_state()
    {
        using var rig = new Rig();
        // Opened only after start-up, so the second round of subscriptions has three topics where
        // the first had two. That shows the conditions are asked again when the sound of
        // notifications returns.
        rig.dailyRewardOpen = true;

        rig.firebase.MuteNotification();
        rig.engine.Steps(2);
        Assert.Equal((1, true), (rig.engine.Loop.Store.GetInt(S_Firebase.NotificationMuteKey), rig.firebase.isNotificationMute));
        rig.firebase.MuteNotification();
        rig.engine.Steps(2);

        Assert.Equal(0, rig.engine.Loop.Store.GetInt(S_Firebase.NotificationMuteKey));
        Assert.Equal(
            ["subscribe tindral", "subscribe news", "unsubscribe daily_reward", "unsubscribe tindral", "unsubscribe news", "unsubscribe weather",
             "subscribe daily_reward", "subscribe tindral", "subscribe news"],
            rig.Topics());
    }

    [Fact]
    public void A_muted_player_starts_with_every_topic_unsubscribed_and_the_switch_does_nothing_before_the_service_is_ready()
    {
        using (var muted = new Rig(muted: 1))
            Assert.Equal(["unsubscribe daily_reward", "unsubscribe tindral", "unsubscribe news", "unsubscribe weather"], muted.Topics());

        // Without a ready service the switch changes neither the store nor the flag, so the two
        // cannot drift apart.
        using var silent = new Rig(ServiceAnswer.Silent);
        silent.firebase.MuteNotification();
        Assert.Equal((0, false), (silent.engine.Loop.Store.GetInt(S_Firebase.NotificationMuteKey), silent.firebase.isNotificationMute));
    }

    /// <summary>
    /// 59.9 would become 60 if it were rounded; the exact minute must stay whole, and a play under
    /// one second reports 0.
    /// </summary>
    [Theory]
    [InlineData(59.9, 59)]
    [InlineData(60.0, 60)]
    [InlineData(0.4, 0)]
    public void A_won_level_reports_its_play_in_whole_seconds_with_the_fraction_dropped(double seconds, int reported)
    {
        using var rig = new Rig();
        rig.firebase.StartLogSession();
        // The end is counted from the recorded start and not from the clock, so the duration is
        // exact however long the test takes. The 12 is the level and ends up in the event name.
        rig.firebase.LogCompleteLevelSession(rig.firebase.startSessionTime.AddSeconds(seconds), 12, 1, 3, 2);

        var line = System.Text.Json.JsonDocument.Parse(rig.journal.Lines[^1]).RootElement;
        Assert.Equal("level_12", line.GetProperty("event").GetString());
        Assert.Equal(reported, line.GetProperty("parameters").GetProperty("session_duration_seconds").GetInt32());
    }

    [Fact]
    public void A_level_lost_or_won_before_the_service_is_ready_is_dropped_while_a_window_opened_waits_in_the_queue()
    {
        using var rig = new Rig(ServiceAnswer.Silent);
        rig.firebase.LogFailSession(12);
        rig.firebase.LogCompleteLevelSession(Time.Now, 12, 0, 0, 0);
        rig.firebase.LogBoosterIAPWindowOpen();
        // All three calls came before readiness, and only the window is left in the queue, held by
        // its event name.
        Assert.Equal(["iap_booster_window_open"], rig.firebase.delayEventList);
        Assert.Empty(rig.journal.Lines);
    }
}
