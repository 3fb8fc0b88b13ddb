using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The home screen over the city path: the lives with their timer under the currency bars, the big green play button
/// with the current level's number, the tasks, town and rooms buttons along the bottom, a layer where the timed events
/// place their buttons, and the room view's own buttons, hidden until it opens.
/// </summary>
public static class HomeScene
{
    public const string PanelName = "Home";

    /// <summary>The heart of the lives pill, under the home panel, where bought hearts fly to.</summary>
    public const string LivesIcon = "LivesRow/Lives/Icon";
    const float PlayWidth = 560f;
    const float RoundSize = 180f;
    const float LivesRow = 0.885f;

    /// <summary>The height of the round buttons along the bottom, high enough that the names under them stand whole above the screen's edge.</summary>
    const float BottomRow = 0.085f;

    /// <summary>What the view switcher turns on and off of the home screen.</summary>
    public sealed record Parts(CPanel Panel, Label LevelNumber, Node[] CityOnly, Node RoomButton, Node RoomOnly, Node CityButton, Node Previous, Node Next);

    public static Parts Build(Node parent)
    {
        var play = Kit.Button("Play", Hue.Go, "", static () => LevelProgress.Instance?.NextLevelButtonOnClick(), out var levelNumber, PlayWidth);
        play.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(2.2f, 1.04f) });
        var rooms = Round("Rooms", "Art/icons/rooms.svg", "Rooms", static () => GameStateController.Instance?.ActiveRoomState());
        rooms.Add(new Animator { UnscaledTime = true, DefaultState = "Default" }).Add(HomeClips.Rest("Default")).Add(HomeClips.Wobble("Wobble"));
        var tasks = Round("Tasks", "Art/icons/tasks.svg", "Tasks", static () => C_Task.Instance?.ShowTaskListings());
        var caption = Kit.Text("Caption", TextKind.Title, "Play level", new Vector2(PlayWidth, 100f));
        Node[] cityOnly =
        [
            Kit.At(new Vector2(0.5f, 0.22f), Kit.Column("Start", caption, play)),
            Kit.At(new Vector2(0.5f, BottomRow), Kit.Row("Bottom",
                tasks,
                Round("Town", "Art/icons/town.svg", "Town", static () => TownView.Instance?.Toggle()),
                rooms).WithSpacing(36f)),
            Kit.Layer("Events"),
        ];
        var cityButton = Round("City", "Art/icons/home.svg", "City", static () => ToCity());
        // The rooms are a view away from the path, so the back key leads back there as this button does.
        cityButton.Add(new AndroidBackButton());
        var previous = Kit.IconButton("Previous", new Skin("Art/icons/back.svg"), static () => RoomController.Instance?.ChangeRoom(-1), 150f);
        var next = Kit.IconButton("Next", new Skin("Art/icons/play.svg"), static () => RoomController.Instance?.ChangeRoom(1), 150f);
        var roomOnly = Kit.Layer("RoomOnly",
            Kit.At(new Vector2(0.09f, 0.42f), previous),
            Kit.At(new Vector2(0.91f, 0.42f), next),
            Kit.At(new Vector2(0.5f, BottomRow), cityButton));
        roomOnly.SetActive(false);
        var panel = Kit.Layer(PanelName,
            [Kit.At(new Vector2(0.5f, LivesRow), Lives()), .. cityOnly, roomOnly]);
        var cPanel = panel.Add(new CPanel());
        panel.Add(new QuestPlayButtonController
        {
            playButton = play,
            withPlayButton = [caption],
            questButton = tasks,
            playButtonAnim = Wobbling(play),
            questButtonAnim = Wobbling(tasks),
        });
        panel.SetParent(parent);
        return new Parts(cPanel, levelNumber, cityOnly, rooms, roomOnly, cityButton, previous, next);
    }

    /// <summary>The lives pill, which a tap turns into the life shop; while a life is on its way, the time it still takes ticks beside it.</summary>
    static Node Lives()
    {
        var pill = Kit.CurrencyPill("Lives", "Art/icons/heart.svg", out var count, 260f);
        pill.Add(new Image { Color = Color.Clear });
        pill.Add(new Button()).Click.AddListener(static () => LifeShopPanel.Instance?.BuyLife());
        pill.Add(new ButtonSound());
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

    /// <summary>The nudge's two states on a button: at rest, and wobbling to say "this way".</summary>
    static Animator Wobbling(Node button) =>
        button.Add(new Animator { UnscaledTime = true, DefaultState = QuestPlayButtonController.DefaultState })
            .Add(HomeClips.Rest(QuestPlayButtonController.DefaultState)).Add(HomeClips.Wobble(QuestPlayButtonController.WobbleState));

    /// <summary>A round teal button with its icon and its name under it.</summary>
    static Node Round(string name, string icon, string caption, Action onClick)
    {
        var button = Kit.IconButton(name, KitPictures.RoundTeal, onClick, RoundSize);
        Kit.Picture("Icon", icon, new Vector2(RoundSize - 60f)).SetParent(button.FindChild("Face")!.FindChild("Body")!);
        var label = Kit.At(new Vector2(0.5f, -0.12f), Kit.Text("Name", TextKind.Amount, caption, new Vector2(260f, 70f)));
        label.SetParent(button);
        return button;
    }

    static void ToCity()
    {
        GameStateController.Instance?.ActiveCityState();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }
}
