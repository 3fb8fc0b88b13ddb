using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The home screen's own part over the welcome page's sky and logo: the big green play button with the current level's number, and the lives with the time to the next one.</summary>
public static class HomeScene
{
    public const string PanelName = "Home";
    const float PlayWidth = 560f;

    public const string LivesName = "Lives";
    const string Heart = "Art/icons/heart.svg";

    /// <summary>Builds the home panel; its lives display, which opens the life shop and which hearts fly to, is handed back.</summary>
    public static CPanel Build(Node parent, out Label levelNumber, out Node livesIcon)
    {
        var play = Kit.Button("Play", Hue.Go, "", static () => LevelProgress.Instance?.NextLevelButtonOnClick(), out levelNumber, PlayWidth);
        play.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(2.2f, 1.04f) });
        var panel = Kit.Layer(PanelName,
            Kit.At(new Vector2(0.5f, 0.24f), Kit.Column("Start", Kit.Text("Caption", TextKind.Heading, "Play level", new Vector2(PlayWidth, 90f)), play)),
            Kit.At(new Vector2(0.5f, 0.085f), Lives(out livesIcon)));
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return cPanel;
    }

    /// <summary>The lives pill, which a tap turns into the life shop; while a life is on its way, the time it still takes ticks beside it.</summary>
    static Node Lives(out Node icon)
    {
        var pill = Kit.CurrencyPill(LivesName, Heart, out var count, 260f);
        pill.Add(new Image { Color = Color.Clear });
        pill.Add(new Button()).Click.AddListener(static () => LifeShopPanel.Instance?.BuyLife());
        pill.Add(new ButtonSound());
        icon = pill.FindChild("Icon")!;
        count.Node.Add(new ItemCounter { itemID = ItemID.life });
        var timer = Kit.Text("Timer", TextKind.Heading, "", out var timerLabel, new Vector2(420f, 90f));
        timerLabel.Node.Add(new DinaLabel { localized = true, key = "Next in {timer}", masks = [new("timer", "LifeTimer")], update = true });
        var row = Kit.Row("LivesRow", pill, timer).WithSpacing(24f);
        var refilling = new ItemMask
        {
            A = new() { source = ComparisonSource.Item, compareItemID = ItemID.life },
            B = new() { source = ComparisonSource.Item, compareItemID = ItemID.lifeslot },
            mustBe = ComparisonOperator.Less,
            allChild = false,
        };
        refilling.targets.Add(timer);
        row.Add(refilling);
        return row;
    }
}
