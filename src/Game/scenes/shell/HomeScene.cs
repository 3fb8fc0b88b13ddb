using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Session;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The home screen over the city path: lives with their timer at the top beside the currency bars, the big green play button
/// with the current level's number, the tasks, town and rooms buttons along the bottom, room for offers and events at the
/// sides, and the room view's own buttons, hidden until it opens.
/// </summary>
public static class HomeScene
{
    public const string PanelName = "Home";
    const float PlayWidth = 560f;
    const float RoundSize = 190f;
    const float TopRow = 0.955f;

    /// <summary>What the view switcher turns on and off of the home screen.</summary>
    public sealed record Parts(CPanel Panel, Label LevelNumber, Node[] CityOnly, Node RoomButton, Node RoomOnly, Node CityButton, Node Previous, Node Next);

    public static Parts Build(Node parent)
    {
        var play = Kit.Button("Play", Hue.Go, "", static () => LevelProgress.Instance?.NextLevelButtonOnClick(), out var levelNumber, PlayWidth);
        play.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(2.2f, 1.04f) });
        var rooms = Round("Rooms", "Art/icons/rooms.svg", "Rooms", static () => GameStateController.Instance?.ActiveRoomState());
        rooms.Add(new Animator { UnscaledTime = true, DefaultState = "Default" }).Add(HomeClips.Rest("Default")).Add(HomeClips.Wobble("Wobble"));
        Node[] cityOnly =
        [
            Kit.At(new Vector2(0.5f, 0.22f), Kit.Column("Start", Kit.Text("Caption", TextKind.Title, "Play level", new Vector2(PlayWidth, 100f)), play)),
            Kit.At(new Vector2(0.5f, 0.075f), Kit.Row("Bottom",
                Round("Tasks", "Art/icons/tasks.svg", "Tasks", static () => ComingSoon("Tasks")),
                Round("Town", "Art/icons/town.svg", "Town", static () => ComingSoon("Town")),
                rooms).WithSpacing(90f)),
            Kit.At(new Vector2(0.09f, 0.62f), Side("Offers")),
            Kit.At(new Vector2(0.91f, 0.62f), Side("Events")),
        ];
        var cityButton = Round("City", "Art/icons/home.svg", "City", static () => ToCity());
        var previous = Kit.IconButton("Previous", new Skin("Art/icons/back.svg"), static () => RoomController.Instance?.ChangeRoom(-1), 150f);
        var next = Kit.IconButton("Next", new Skin("Art/icons/play.svg"), static () => RoomController.Instance?.ChangeRoom(1), 150f);
        var roomOnly = Kit.Layer("RoomOnly",
            Kit.At(new Vector2(0.1f, 0.5f), previous),
            Kit.At(new Vector2(0.9f, 0.5f), next),
            Kit.At(new Vector2(0.5f, 0.075f), cityButton));
        roomOnly.SetActive(false);
        var panel = Kit.Layer(PanelName,
            [Kit.At(new Vector2(0.17f, TopRow), Lives()), .. cityOnly, roomOnly]);
        var cPanel = panel.Add(new CPanel());
        panel.SetParent(parent);
        return new Parts(cPanel, levelNumber, cityOnly, rooms, roomOnly, cityButton, previous, next);
    }

    /// <summary>The heart with the lives held on it, and the time to the next life beside it.</summary>
    static Node Lives()
    {
        var pill = Kit.CurrencyPill("LivesBar", "Art/icons/heart.svg", out var timer, 320f);
        var count = Kit.Text("Count", TextKind.Amount, "", out var countLabel, new Vector2(100f, 80f));
        var rect = count.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
        rect.AnchoredPosition = new Vector2(30f, 2f);
        count.SetParent(pill);
        pill.Add(new HomeLives { count = countLabel, timer = timer });
        return pill;
    }

    /// <summary>A round teal button with its icon and its name under it.</summary>
    static Node Round(string name, string icon, string caption, Action onClick)
    {
        var button = Kit.IconButton(name, KitPictures.RoundTeal, onClick, RoundSize);
        Kit.Picture("Icon", icon, new Vector2(RoundSize - 60f)).SetParent(button.FindChild("Face")!.FindChild("Body")!);
        var label = Kit.At(new Vector2(0.5f, -0.12f), Kit.Text("Name", TextKind.Amount, caption, new Vector2(260f, 70f)));
        label.SetParent(button);
        return button;
    }

    /// <summary>A place at the screen's side where offers and events will stand.</summary>
    static Node Side(string name)
    {
        var side = Kit.Column(name);
        side.GetComponent<UiRect>()!.SizeDelta = new Vector2(170f, 600f);
        return side;
    }

    static void ComingSoon(string what) =>
        InfoPanel.Instance?.ShowInfoPanel(what, "Coming soon: the town's story is still being written!", "Confirm", "", false, null, -1);

    static void ToCity()
    {
        GameStateController.Instance?.ActiveCityState();
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }
}
