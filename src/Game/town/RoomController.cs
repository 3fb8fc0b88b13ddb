using System.Collections;
using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Services;
using Wendelmoor.Session;

namespace Wendelmoor.Town;

/// <summary>
/// The room view: the rooms and cats unlocked by the current level, one room shown at a time with buttons to the others,
/// and, right after a cat or room level was won, the reveal of the newest cat from its crate or of the newest room.
/// </summary>
public sealed class RoomController : Component
{
    public const float OpenSize = 7.25f;

    public static RoomController? Instance => Sole<RoomController>.Instance;

    public Camera? roomCamera { get; init; }

    /// <summary>Makes the rooms and their cats, in unlocking order, when the view is first set up: a game that never opens it never pays for them.</summary>
    public Func<(Node[] Rooms, Node[] Cats)>? furnish { get; init; }

    public Node[] rooms { get; private set; } = [];
    public Node[] cats { get; private set; } = [];
    public Node? prevButton { get; init; }
    public Node? nextButton { get; init; }
    public Node? cityButton { get; init; }
    public SwipeToPanCamera? cameraControl { get; init; }
    public RoomInputController? roomInputController { get; init; }
    public Node? crate { get; init; }
    public ParticleSystem? unlockedParticle { get; init; }

    public int currentRoomIndex { get; private set; }
    public readonly List<Node> unlockedRooms = [];
    public readonly List<Node> unlockedCats = [];
    public int skippedCat { get; private set; }

    /// <summary>Raised with each room once it and its cats are shown, so that its floor can be walked and its cats given places on it.</summary>
    public event Action<Node>? RoomShown;

    protected override void OnCreated() => Sole<RoomController>.Claim(this);

    /// <summary>Makes the rooms and cats once, all hidden.</summary>
    void Furnish()
    {
        if (furnish is null || rooms.Length > 0)
            return;
        (rooms, cats) = furnish();
        foreach (var node in rooms.Concat(cats))
            node.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        Sole<RoomController>.Release(this);
    }

    static int CurrentLevel => LevelProgress.Instance?.currentLevel ?? 1;

    public void SetUpRoom()
    {
        Furnish();
        var c = CurrentLevel;
        skippedCat = 0;
        unlockedRooms.Clear();
        unlockedCats.Clear();
        for (var i = 0; i < rooms.Length; i++)
        {
            if (i < c / 20f)
            {
                unlockedRooms.Add(rooms[i]);
                skippedCat++;
            }
        }
        for (var i = 0; i < cats.Length; i++)
        {
            if (i < c / 5f - skippedCat)
                unlockedCats.Add(cats[i]);
        }
    }

    public void ChangeRoom(int delta)
    {
        if (unlockedRooms.Count == 0)
            return;
        if (roomCamera is not null)
        {
            roomCamera.Node.Position = roomCamera.Node.Position with { X = 0f, Z = 0f };
            roomCamera.OrthographicSize = OpenSize;
        }
        unlockedRooms[Math.Clamp(currentRoomIndex, 0, unlockedRooms.Count - 1)].SetActive(false);
        currentRoomIndex = Math.Clamp(currentRoomIndex + delta, 0, unlockedRooms.Count - 1);
        ShowButtons();
        ShowRoom(currentRoomIndex);
        foreach (var cat in cats)
            cat.SetActive(false);
        foreach (var cat in unlockedCats)
            cat.SetActive(true);
        RoomShown?.Invoke(unlockedRooms[currentRoomIndex]);
        if (LevelProgress.Instance is not { highlightRoomButton: true } progress)
            return;
        // The reveal belongs to the last cat or room level won: a player who went on to the next level from the win
        // page has won one more since, and still meets the reveal instead of a room button that wobbles for ever.
        var won = progress.currentLevel - 1;
        var milestone = won - won % 5;
        if (milestone > 0 && milestone % 20 == 0)
        {
            progress.highlightRoomButton = false;
            LockView();
            currentRoomIndex = unlockedRooms.Count - 1;
            ShowRoom(currentRoomIndex);
            RoomShown?.Invoke(unlockedRooms[currentRoomIndex]);
            unlockedRooms[currentRoomIndex].GetComponent<Animator>()?.Play("Appear");
            StartRoutine(RevealRoom());
        }
        else if (milestone > 0 && unlockedCats.Count > 0)
        {
            progress.highlightRoomButton = false;
            LockView();
            currentRoomIndex = unlockedRooms.Count - 1;
            ShowRoom(currentRoomIndex);
            RoomShown?.Invoke(unlockedRooms[currentRoomIndex]);
            var newest = unlockedCats[^1];
            newest.SetActive(false);
            if (crate is not null)
            {
                crate.Position = newest.Position;
                crate.SetActive(true);
            }
            StartRoutine(RevealCat());
        }
    }

    public void HideChangeRoomButton()
    {
        prevButton?.SetActive(false);
        nextButton?.SetActive(false);
    }

    /// <summary>Shows a room with its backdrop; a revealed cat's room shows its backdrop too, so the view never wears another room's.</summary>
    void ShowRoom(int index)
    {
        RoomBackgroundController.Instance?.ChangeRoomBackground(index);
        unlockedRooms[index].SetActive(true);
        S_Firebase.Instance?.LogRoomImpression(index.ToString(CultureInfo.InvariantCulture));
    }

    void ShowButtons()
    {
        prevButton?.SetActive(currentRoomIndex > 0);
        nextButton?.SetActive(currentRoomIndex < unlockedRooms.Count - 1);
    }

    void LockView()
    {
        cityButton?.SetActive(false);
        Enable(false);
        foreach (var room in rooms)
            room.SetActive(false);
        HideChangeRoomButton();
    }

    void Enable(bool on)
    {
        if (cameraControl is not null)
            cameraControl.Enabled = on;
        if (roomInputController is not null)
            roomInputController.Enabled = on;
    }

    public IEnumerator RevealRoom()
    {
        yield return Wait.Seconds(2f);
        prevButton?.SetActive(unlockedRooms.Count > 1);
        nextButton?.SetActive(false);
        cityButton?.SetActive(true);
        Enable(true);
    }

    public IEnumerator RevealCat()
    {
        yield return Wait.Seconds(1f);
        AudioAssistant.Instance?.PlayGolfClap();
        AudioAssistant.Instance?.PlayMakingStuff();
        crate?.SetActive(false);
        var newest = unlockedCats[^1];
        newest.SetActive(true);
        if (unlockedParticle is not null)
        {
            unlockedParticle.Node.Position = newest.Position;
            unlockedParticle.Play();
        }
        prevButton?.SetActive(unlockedRooms.Count > 1);
        nextButton?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        AudioAssistant.Instance?.PlayMeow();
        cityButton?.SetActive(true);
        Enable(true);
    }
}
