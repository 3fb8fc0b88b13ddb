using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Screens;

namespace Wendelmoor.Scenes.Goals;

/// <summary>The goal templates that level files name, each with the counter template it shows on the level screen.</summary>
public static class GoalScene
{
    public static IEnumerable<Content.Item> Templates()
    {
        var counters = GoalCounterScene.Templates().ToList();
        Template Counter(string name) => counters.First(item => item.item!.Name == name).item!;
        var stars = Counter(GoalCounterScene.StarsCounter);
        var colors = Counter(GoalCounterScene.ColorCounter);
        var timer = Counter(GoalCounterScene.TimerCounter);
        return
        [
            Goal("StarsGoal", () => new StarsGoal { counter = stars }),
            Goal("ColorCollectionGoal", () => new ColorCollectionGoal { counter = colors }),
            Goal("TimerGoal", () => new TimerGoal { counter = timer }, new ContentSound.Sound(TimerGoal.tickSound, "UIButton2")),
            .. counters,
        ];
    }

    /// <summary>A goal template: the goal, and its table of sounds when it has any.</summary>
    static Content.Item Goal(string name, Func<ILevelGoal> make, params ContentSound.Sound[] sounds) => new(new Template(name, () =>
    {
        var node = new Node(name);
        if (sounds.Length > 0)
            node.Add(new ContentSound { clips = [.. sounds] });
        node.Add(make());
        return node;
    }));
}
