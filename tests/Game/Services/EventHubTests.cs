/*
 * Raises events through the static QuillonAnalytics.Event overloads and checks what the
 * integrations joined to the hub receive. Hub puts a hub into the test engine's scene and fills
 * its list, which has to happen before an event is raised. Segmented overrides both the plain and
 * the segmented form, while NameOnly overrides just the plain one and so shows what the base class
 * does with the rest. The last tests call the static helpers of IAnalyticsIntegration without a
 * hub.
 */
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Services;

public class EventHubTests
{
    /// <summary>An integration that takes events by name and by segments, as most back-ends do.</summary>
    private sealed class Segmented : IAnalyticsIntegration
    {
        public readonly List<string> received = [];

        public override string GetName() => "segmented";

        public override void Event(string eventName) => received.Add(eventName);

        /// <summary>
        /// Flattens name and pairs into one text, so a single comparison covers the name, the
        /// segments and their order.
        /// </summary>
        public override void Event(string eventName, Dictionary<string, string> segmentation) =>
            received.Add(eventName + " " + string.Join(",", segmentation.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    /// <summary>An integration that overrides the name alone.</summary>
    private sealed class NameOnly : IAnalyticsIntegration
    {
        public readonly List<string> received = [];

        public override string GetName() => "names";

        /// <summary>
        /// With no segmented override here, events that carry keys arrive only because the base
        /// class passes them on by name.
        /// </summary>
        public override void Event(string eventName) => received.Add(eventName);
    }

    /// <summary>
    /// xUnit creates a new instance for each test, so this reset runs before every one and no hub
    /// or integration carries over in static state.
    /// </summary>
    public EventHubTests() => BootReset.Run([typeof(QuillonAnalytics).Assembly]);

    private static QuillonAnalytics Hub(TestEngine engine, params IAnalyticsIntegration[] integrations)
    {
        var hub = engine.Scene.Add("Analytics").Add(new QuillonAnalytics());
        hub.integrations.AddRange(integrations);
        return hub;
    }

    [Fact]
    public void Keys_reach_an_integration_as_segments_split_at_the_colon()
    {
        using var engine = new TestEngine();
        var segmented = new Segmented();
        Hub(engine, segmented);

        QuillonAnalytics.Event("Item Count Changed", ["ItemID:glove", "Balance:5"]);
        // Only the first two parts of a key count: "Product:pennigard_coins:large" gives
        // Product=pennigard_coins and "large" is dropped. The amount 4.99 does not appear among
        // the segments either.
        QuillonAnalytics.Event("Purchase", 4.99f, ["Product:pennigard_coins:large"]);

        Assert.Equal(["Item Count Changed ItemID=glove,Balance=5", "Purchase Product=pennigard_coins"], segmented.received);
    }

    [Fact]
    public void An_integration_that_takes_names_alone_receives_every_event_by_name()
    {
        using var engine = new TestEngine();
        var names = new NameOnly();
        Hub(engine, names);

        // One call for each shape: name alone, with a number, with a dictionary, with keys, and
        // with a number and keys.
        QuillonAnalytics.Event("Show Page");
        QuillonAnalytics.Event("Rewarded Ads Spin", 1f);
        QuillonAnalytics.Event("Booster Used", new Dictionary<string, string> { ["Booster"] = "glove" });
        QuillonAnalytics.Event("Booster Started", ["Booster:glove"]);
        QuillonAnalytics.Event("IAP Purchased", 2f, ["Product:coins"]);

        Assert.Equal(["Show Page", "Rewarded Ads Spin", "Booster Used", "Booster Started", "IAP Purchased"], names.received);
    }

    [Fact]
    public void Logged_errors_become_error_events_while_the_switch_is_on()
    {
        using var engine = new TestEngine();
        var segmented = new Segmented();
        var hub = Hub(engine, segmented);
        // The expected text is the beginning of both error messages logged inside the scope.
        using (Log.Expect("The store could not be read"))
        {
            Log.Error("The store could not be read");
            Log.Warning("A warning is no event");
            // The switch silences more than logged errors: "Show Page", raised directly below,
            // does not arrive either, which is why a single event is left at the end.
            hub.log = false;
            Log.Error("The store could not be read again");
            QuillonAnalytics.Event("Show Page");
        }

        var error = Assert.Single(segmented.received);
        // The stack trace and version vary between builds, so only their keys are checked.
        Assert.StartsWith("Error Condition=The store could not be read,Stack Trace=", error);
        Assert.Contains(",Version=", error);
    }

    [Fact]
    public void Malformed_keys_fail_where_the_event_is_raised()
    {
        // A key without a colon has no value to take, and a repeated name cannot be added to the
        // segments twice. Both throw to the caller.
        Assert.Throws<FormatException>(() => IAnalyticsIntegration.KeysToSementation(["Balance"]));
        Assert.Throws<ArgumentException>(() => IAnalyticsIntegration.KeysToSementation(["Balance:1", "Balance:2"]));
    }

    [Fact]
    public void Stored_parameters_naming_no_known_integration_make_nothing()
    {
        // No integration type is registered, so a stored type name finds no match and yields null
        // instead of an exception. Serialize records the full type name, which is what such a
        // lookup goes by.
        Assert.Empty(IAnalyticsIntegration.allTypes);
        Assert.Null(IAnalyticsIntegration.Deserialize(new("Wendelmoor.Services.Missing", "{}")));
        Assert.Equal(typeof(NameOnly).FullName, new NameOnly().Serialize().typeName);
    }
}
