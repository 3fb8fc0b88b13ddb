using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;
using Wendelmoor.Town;

namespace Wendelmoor.AppShell;

/// <summary>Switches the one game scene between the city, a room and the board by turning cameras, object sets and the main interface on and off.</summary>
public sealed partial class GameStateController(StoredSettings store) : Component
{
    public const string MaxReachedKey = "MAX_REACHED";

    public static GameStateController? Instance => Sole<GameStateController>.Instance;

    public Node? cityCamera { get; init; }
    public Node? roomCamera { get; init; }
    public Node? fieldCamera { get; init; }
    public Node? uiCamera { get; init; }
    public Node? mainUi { get; init; }
    public Node[] cityObjects { get; init; } = [];
    public Node[] roomObjects { get; init; } = [];

    /// <summary>The town, which only its own button shows; every change of view puts it away.</summary>
    public Node? town { get; init; }

    /// <summary>Leads back to the city from a room.</summary>
    public Node? cityButton { get; init; }

    /// <summary>Leads to the room; its animator has the states "Wobble" and "Default".</summary>
    public Node? roomButton { get; init; }

    /// <summary>The city view: the path of level buttons, and the once-only notice when every level is done.</summary>
    public void ActiveCityState()
    {
        Switch(View.City, CityFirst);
        LevelEnableObject.Instance?.Refresh();
        Switch(View.City, CityObjects);
        Switch(View.City, Rest);
        RoomController.Instance?.HideChangeRoomButton();
        CityController.Instance?.RefreshCityLevelButton();
        CityController.Instance?.LerpCameraPosition();
        if (LevelProgress.Instance is { highlightRoomButton: true })
            roomButton?.GetComponent<Animator>()?.Play("Wobble");
        TellOnceAllLevelsAreDone();
    }

    public void ActiveRoomState()
    {
        Switch(View.Room, Everything);
        RoomController.Instance?.SetUpRoom();
        RoomController.Instance?.ChangeRoom(0);
        roomButton?.GetComponent<Animator>()?.Play("Default");
    }

    public void ActiveGameState() => Switch(View.Game, Everything);

    public void HideMainUi() => mainUi?.SetActive(false);

    public void ShowMainUi() => mainUi?.SetActive(true);

    protected override void OnCreated() => Sole<GameStateController>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<GameStateController>.Release(this);
    }

    void Switch(View view, IEnumerable<Row> rows)
    {
        foreach (var row in rows)
        {
            foreach (var node in row.Objects(this))
                node?.SetActive(row.IsOnIn(view));
        }
    }

    void TellOnceAllLevelsAreDone()
    {
        if (LevelProgress.Instance is not { } progress || !progress.AllLevelsWon || store.GetInt(MaxReachedKey, 0) != 0)
            return;
        InfoPanel.Instance?.ShowInfoPanel("Congratulations!", "Thanks for playing! Please wait for the next update for more levels!", "Confirm", "", false, null, -1);
        store.SetInt(MaxReachedKey, 1);
        store.RequestSave();
        Services.S_Firebase.Instance?.LogMaxLevelReach();
    }
}
