using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Town;

/// <summary>
/// The city path: a button for every level running away along z, a cat beside every fifth level and a room beside every
/// twentieth, the camera eased to the current level, and the street shown a few segments at a time.
/// </summary>
public sealed class CityController : Component
{
    /// <summary>How far past the current level buttons are shown.</summary>
    public const int ShownAhead = 34;

    /// <summary>How far apart two levels stand along the street; the camera's target lines up with it.</summary>
    public const float LevelStep = 7.5f;

    const float NearEnough = 5f;

    public static CityController? Instance => Sole<CityController>.Instance;

    public Node? cityCamera { get; init; }
    public Node? pawParticle { get; init; }
    public Node? roomCatParent { get; init; }
    public Template? levelButton { get; init; }
    public Node? cityLevelButtonParent { get; init; }
    public Node? comingSoonCanvas { get; init; }
    public Node[] cities { get; init; } = [];

    /// <summary>Where a cat and a room stand beside their level's button, from that button's place; set in the scene.</summary>
    public CityPlaces places { get; init; } = CityPlaces.Default;

    public readonly List<CityLevelButton> cityLevelButtons = [];
    public CityLevelButtonData[] cityLevelButtonDatas = [];
    public int skippedCat;
    public readonly Dictionary<int, string> roomCatLevelRewardSprite = [];
    public readonly Dictionary<int, Node> cityRoomCatObj = [];

    protected override void OnCreated() => Sole<CityController>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<CityController>.Release(this);
    }

    protected override void OnStarted() => BuildPath();

    void BuildPath()
    {
        cityLevelButtonDatas = CityLevelButtonDatabase.Main?.datas ?? [];
        var cats = CatDatabase.Main?.datas ?? [];
        var rooms = RoomDatabase.Main?.datas ?? [];
        for (var n = 0; n <= MaxLevel; n++)
        {
            if (n < MaxLevel && levelButton is not null && cityLevelButtonParent is not null)
            {
                var button = levelButton.Emit().GetComponent<CityLevelButton>()!;
                button.Node.SetParent(cityLevelButtonParent);
                button.Setup(n + 1, n < cityLevelButtonDatas.Length ? cityLevelButtonDatas[n].pawColor : default);
                cityLevelButtons.Add(button);
            }
            if (n > 0 && n % 5 == 0 && n % 20 != 0)
                PlaceCat(n, cats);
            if (n > 0 && n % 20 == 0)
                PlaceRoom(n, rooms);
        }
        CullCity(0);
        RefreshCityLevelButton();
        LerpCameraPosition();
        if (comingSoonCanvas is not null)
        {
            var allWon = CurrentLevel > MaxLevel;
            if (allWon && cityLevelButtons.Count > 0)
                comingSoonCanvas.Position = new Vector3(0f, -5f, cityLevelButtons[^1].Position.Z + 10.5f);
            comingSoonCanvas.SetActive(allWon);
        }
    }

    void PlaceCat(int level, Cat[] cats)
    {
        var k = level / 5 - skippedCat - 1;
        if (cats.Length <= k || roomCatParent is null)
            return;
        if (ButtonOf(level) is { } button)
            button.overlayCatIndex = k;
        if (cats[k].Create(Cat.SmallDetail) is not { } model)
            return;
        model.SetParent(roomCatParent);
        Layers.SetDeep(model, roomCatParent.Layer);
        model.Add(new CatLife());
        model.Add(new MarlowenBehavior()).Setup(places.Cat(level, ButtonZ(level)), new Vector3(0f, 180f, 0f), new Vector3(10f, 10f, 2f));
        if (cats[k].icon is { } icon)
            roomCatLevelRewardSprite[level] = icon;
        cityRoomCatObj[level] = model;
    }

    void PlaceRoom(int level, Room[] rooms)
    {
        var r = level / 20 - 1;
        if (rooms.Length <= r || roomCatParent is null)
            return;
        if (rooms[r].model?.Instantiate() is { } model)
        {
            model.SetParent(roomCatParent);
            Layers.SetDeep(model, roomCatParent.Layer);
            model.Add(new CityRoomBehavior()).Setup(places.Room(ButtonZ(level)), places.RoomTurn, new Vector3(0.125f));
            cityRoomCatObj[level] = model;
        }
        skippedCat++;
        if (rooms[r].icon is { } icon)
            roomCatLevelRewardSprite[level] = icon;
    }

    static int CurrentLevel => LevelProgress.Instance?.currentLevel ?? 1;

    static int MaxLevel => LevelProgress.Instance?.GetMaxLevel() ?? 0;

    CityLevelButton? ButtonOf(int level) => level >= 1 && level <= cityLevelButtons.Count ? cityLevelButtons[level - 1] : null;

    float ButtonZ(int level) => ButtonOf(level)?.Position.Z ?? (level - 1) * LevelStep;

    /// <summary>Restyles every button for the current level: only its own is pressable, won ones fade, and the cats and rooms of won levels leave.</summary>
    public void RefreshCityLevelButton()
    {
        var c = CurrentLevel;
        for (var i = 0; i < cityLevelButtons.Count; i++)
        {
            var button = cityLevelButtons[i];
            var n = i + 1;
            button.EnableLevel(n == c, n < c);
            if (n == c && pawParticle is not null)
                pawParticle.Position = new Vector3(button.Position.X, -4.25f, button.Position.Z);
        }
        foreach (var (n, model) in cityRoomCatObj)
            model.SetActive(n >= c);
        for (var i = 0; i < cityLevelButtons.Count; i++)
            cityLevelButtons[i].Node.SetActive(i < c + ShownAhead);
        pawParticle?.SetActive(c <= cityLevelButtons.Count);
    }

    /// <summary>Eases the camera along the street to the current level, or to the last one once every level is won.</summary>
    public void LerpCameraPosition()
    {
        if (cityCamera is null)
            return;
        var c = CurrentLevel;
        var m = MaxLevel;
        var (z, seconds) = c < 40 ? ((c - 1) * LevelStep, 2.5f) : c < m ? ((c - 1) * LevelStep, 3.5f) : ((m - 1) * LevelStep, 4f);
        var start = cityCamera.Position;
        var target = start with { Z = z };
        if (Vector3.Distance(start, target) < NearEnough)
            return;
        StartRoutine(LerpPosition(cityCamera, start, target, seconds));
    }

    /// <summary>The world place of a level's button, or zero for a level that has none.</summary>
    public Vector3 GetCityLevelButtonPosition(int level) => ButtonOf(level)?.Position ?? Vector3.Zero;

    /// <summary>Shows the segment at the index and its two neighbours, and hides the rest.</summary>
    public void CullCity(int index)
    {
        for (var i = 0; i < cities.Length; i++)
            cities[i].SetActive(Math.Abs(i - index) <= 1);
    }

    /// <summary>Moves a node from one place to another over a duration, easing in and out; the last place set is exactly the end.</summary>
    public static IEnumerator LerpPosition(Node transform, Vector3 from, Vector3 to, float duration)
    {
        var t = 0f;
        while (t < 1f)
        {
            t += Time.Delta / duration;
            var u = Math.Clamp(t, 0f, 1f);
            var s = u * u * (3f - 2f * u);
            transform.Position = from + (to - from) * s;
            yield return null;
        }
    }
}
