using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The scrolling level map: three drawn locations (a meadow village, a harbour and a forest) joined by one road, with a
/// level button on each bend. It opens from the debug screen over the home screen; the city path is the game's own way.
/// </summary>
public static class LevelMapScene
{
    public const string Name = "LevelMap";

    const float ButtonSize = 170f, AvatarSize = 76f;

    /// <summary>The bends of every location's road, in the drawing's pixels from its upper left: where the level buttons stand.</summary>
    static readonly Vector2[] Slots =
    [
        new(540, 1720), new(300, 1530), new(420, 1300), new(760, 1160), new(780, 900), new(430, 760), new(300, 500), new(620, 300),
    ];

    static readonly string[] Drawings = ["Art/map/meadow.svg", "Art/map/harbour.svg", "Art/map/forest.svg"];

    static Node? map;

    static LevelMapScene() => Vantrel.GameCore.BootResets.Register(static () => map = null);

    public static void Build(Node canvas)
    {
        canvas.Add(new LevelMapAssistant
        {
            locations = [.. Drawings.Select((drawing, i) => new Template("Location" + i, () => Location(drawing)))],
            levelButton = new Template("LevelButton", () => Button("Art/map/button_done.svg", stars: true)),
            levelButtonCurrent = new Template("LevelButtonCurrent", Current),
            levelButtonLocked = new Template("LevelButtonLocked", () => Button("Art/map/button_locked.svg", stars: false, number: false)),
            levelButtonWIP = new Template("LevelButtonWIP", Soon),
            avatars = new Template("Avatars", Avatars),
        });
        var content = Kit.Element("Content", new Vector2(GameScreen.ReferenceWidth, 0f));
        var rect = content.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        var close = Kit.IconButton(Kit.CloseName, KitPictures.Close, Close);
        close.Add(new AndroidBackButton());
        var root = Kit.Layer(Name, content, Kit.At(new Vector2(0.9f, 0.95f), close));
        root.Add(new Image { Color = Theme.Cream });
        root.Add(new LevelMapDisplayer { content = rect });
        root.SetActive(false);
        root.SetParent(canvas);
        root.SetSiblingIndex(canvas.FindChild("MessageBoxes")?.SiblingIndex ?? int.MaxValue);
        map = root;
    }

    /// <summary>Opens the map at the current level's location; the debug screen's button.</summary>
    public static void Open() => map?.SetActive(true);

    static void Close() => map?.SetActive(false);

    /// <summary>One location: its drawing, and a slot for a button on each bend of its road.</summary>
    static Node Location(string drawing)
    {
        var slots = Slots.Select((slot, i) =>
            Kit.At(new Vector2(slot.X / GameScreen.ReferenceWidth, 1f - slot.Y / GameScreen.ReferenceHeight), Kit.Element("Slot" + i, new Vector2(ButtonSize)))).ToArray();
        var buttons = Kit.Layer(MapLocation.ButtonsName, slots);
        var location = Kit.Element("Location", new Vector2(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight), Kit.Backdrop(drawing), buttons);
        var rect = location.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0f);
        location.Add(new MapLocation());
        return location;
    }

    /// <summary>A round badge with the level's number and, beneath, the stars earned on it.</summary>
    static Node Button(string picture, bool stars, bool number = true)
    {
        LevelButton? owner = null;
        var button = Kit.IconButton("Button", new Skin(picture), () => owner?.OnClick(), ButtonSize);
        Label? label = null;
        if (number)
            Kit.Text("Number", TextKind.Counter, "", out label, new Vector2(ButtonSize - 30f, 100f)).SetParent(button.Find("Face/Body")!);
        ScoreStarFromMemory? shown = null;
        if (stars)
        {
            var row = Kit.At(new Vector2(0.5f, 0f), Kit.Picture("Stars", "", new Vector2(150f, 75f), out var image));
            row.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -16f);
            row.SetParent(button);
            shown = row.Add(new ScoreStarFromMemory { image = image, oneStar = "Art/map/stars_1.svg", twoStar = "Art/map/stars_2.svg", threeStar = "Art/map/stars_3.svg" });
        }
        owner = button.Add(new LevelButton { levelNumber = label, stars = shown });
        return button;
    }

    /// <summary>The current level's badge, gold and breathing.</summary>
    static Node Current()
    {
        var button = Button("Art/map/button_current.svg", stars: false);
        button.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.4f, 1.08f) });
        return button;
    }

    /// <summary>The signpost past the last level that exists: more are on their way.</summary>
    static Node Soon()
    {
        var sign = Kit.Picture("Soon", "Art/map/soon.svg", new Vector2(200f));
        Kit.At(new Vector2(0.5f, 0.68f), Kit.Text("Text", TextKind.Caption, "Soon", new Vector2(150f, 50f))).SetParent(sign);
        return sign;
    }

    /// <summary>Up to three faces of the players at a level, in a row over its button.</summary>
    static Node Avatars()
    {
        var faces = Enumerable.Range(0, 3).Select(i =>
        {
            var node = Kit.Picture("Face" + i, "Art/avatars/cat_0.svg", new Vector2(AvatarSize), out var image);
            node.Add(new UserAvatar { image = image, defaultPicture = "Art/avatars/cat_0.svg" });
            node.SetActive(false);
            return node;
        }).ToArray();
        var row = Kit.At(new Vector2(0.5f, 1f), Kit.Row("Avatars", faces).WithSpacing(-18f));
        row.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, 40f);
        row.Add(new LevelMapAvatars { avatars = [.. faces.Select(static face => face.GetComponent<UserAvatar>()!)] });
        return row;
    }
}
