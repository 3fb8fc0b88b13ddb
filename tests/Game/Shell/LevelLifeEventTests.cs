using System.Reflection;
using Wendelmoor.AppShell;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public class LevelLifeEventTests
{
    [Fact]
    public void Listeners_run_in_the_order_they_were_added_and_twice_when_added_twice()
    {
        var heard = new List<string>();
        var seen = new Event<int>();
        Action<int> first = n => heard.Add($"first {n}");
        seen += first;
        seen += n => heard.Add($"second {n}");
        seen += first;
        seen.Invoke(7);
        Assert.Equal(["first 7", "second 7", "first 7"], heard);

        heard.Clear();
        seen -= first;
        seen.Invoke(8);
        Assert.Equal(["first 8", "second 8"], heard);
    }

    [Fact]
    public void A_listener_that_removes_itself_while_raised_still_lets_the_rest_run()
    {
        var heard = new List<string>();
        var ended = new Event();
        Action once = null!;
        once = () =>
        {
            heard.Add("once");
            ended -= once;
        };
        ended += once;
        ended += () => heard.Add("always");
        ended.Invoke();
        ended.Invoke();
        Assert.Equal(["once", "always", "always"], heard);
    }

    [Fact]
    public void Ending_a_level_clears_every_level_life_event_and_later_listeners_work()
    {
        var heard = new List<string>();
        var events = typeof(Project).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)).OfType<Event>().ToList();
        Assert.Contains(Project.onLevelEnd, events);
        foreach (var each in events)
        {
            var levelEvent = each;
            levelEvent += () => heard.Add("stale");
        }

        Project.ClearDelegates();

        foreach (var levelEvent in events)
            levelEvent.Invoke();
        Assert.Empty(heard);
        Assert.All(events, levelEvent => Assert.Equal(0, levelEvent.listenerCount));

        Project.onLevelStart += () => heard.Add("next level");
        Project.onLevelStart.Invoke();
        Assert.Equal(["next level"], heard);
        Project.ClearDelegates();
    }
}
