using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Services;
using Wendelmoor.Scenes.Town;

namespace Wendelmoor.Scenes.Shell;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The first scene: the splash, then the title screen over the loading of the game scene, then the loading screen with a tip.</summary>
public static class StartScene
{
    /// <summary>The data version of this build's stored settings; raising it wipes every player's store once.</summary>
    public const int DataVersion = 0;

    public const string RootName = "Start";
    public const string SplashName = "Splash", TitleName = "Title", LoadingName = "Loading";

    static readonly string[] Tips =
    [
        "Tip: Match four in a line to make a striped chip.",
        "Tip: Swap two special chips to mix their powers.",
        "Tip: Every fifth level a new cat is waiting for you.",
        "Tip: Stars from won levels build up the town.",
        "Tip: Out of moves? Five more cost 900 coins.",
    ];

    public static void Build(EngineLoop loop, StoredSettings store)
    {
        var root = loop.Scene.Add(RootName);
        LanguageScene.Build(root, loop, store);
        var camera = Camera(root);
        var canvas = new Node("Canvas");
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var title = Title(loop, out var menu);
        var loading = Loading(out var bar);
        title.SetActive(false);
        loading.SetActive(false);
        var splash = Splash(() =>
        {
            AddTitleCat(root, loop, title);
            title.SetActive(true);
        });
        title.SetParent(canvas);
        loading.SetParent(canvas);
        splash.SetParent(canvas);
        canvas.SetParent(root);
        SocialScene.Build(loop, store);
        TitleSocialScene.Build(menu, canvas, store);

        AudioScene.BuildTitle(root, store, AudioSystem.Of(loop));
        var loader = root.Add(new SceneLoader { loadingScreen = loading, loadingBar = bar });
        var starbust = menu.GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        var play = menu.Find("Play")!.GetComponent<Button>()!;
        play.Click.AddListener(loader.LoadScene);
        // The cat's camera draws over the whole canvas: it leaves with the title, before the loading screen comes in.
        // The stars fly over the whole canvas; none may stay to fall across the loading screen.
        play.Click.AddListener(starbust.Clear);
        title.Add(new CutSceneController(store)
        {
            wipeIndex = DataVersion,
            menuBackground = menu,
            starbust = starbust,
            bgm = S_Audio.Instance?.music,
            videoPlayerObj = splash,
            videoPlayerRawImage = splash.FindChild("Curtain"),
            drovaneSplashScreen = splash.FindChild("Picture"),
            skipIntroVideo = splash.FindChild("Skip"),
        });
    }

    /// <summary>
    /// The title's cat, made as the splash hands over to the title, behind the splash's closed curtain: its model is the
    /// heaviest thing the start reads, and made at once it held the first frame back by far the most.
    /// </summary>
    static void AddTitleCat(Node root, EngineLoop loop, Node title)
    {
        if (TitleCatScene.Build(root, loop) is not { catCamera: { } catCamera } cat)
            return;
        catCamera.Node.SetActive(false);
        title.Add(new ShownTogether { others = [catCamera.Node] });
        // The cat leaves as Play is pressed; its own camera would otherwise draw it over the loading screen.
        title.Find("Menu/Play")?.GetComponent<Button>()?.Click.AddListener(cat.DestroyCat);
    }

    /// <summary>The soft warm rim the start's camera lays round the splash, the title and the loading screen.</summary>
    const string Vignette = "Art/effects/vignette.svg";

    static Camera Camera(Node root)
    {
        var eye = new Node("Camera") { LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = Kit.ScreenCamera(eye, depth: 0f, clear: CameraClear.Color);
        camera.Background = Theme.Cream;
        eye.Add(new MaskEffect { mat = new ImageMaterial(Vignette) });
        eye.SetParent(root);
        return camera;
    }

    /// <summary>The splash: the town's morning with its cat and name, drifting closer as a cream curtain lifts and falls; a click anywhere ends it.</summary>
    static Node Splash(Action finished)
    {
        var picture = Kit.Backdrop("Art/brand/splash.svg");
        picture.Name = "Picture";
        var curtain = Kit.Layer("Curtain");
        curtain.Add(new Image { Color = Theme.Cream, RaycastTarget = false });
        var skip = Kit.Layer("Skip");
        skip.Add(new Image { Color = Color.Clear });
        var skipButton = skip.Add(new Button());
        var splash = Kit.Layer(SplashName, picture, curtain, skip);
        var video = splash.Add(new VideoPlayer { Clip = SplashClips.Intro() });
        splash.Add(new ClipPlayer { UnscaledTime = true });
        var player = splash.Add(new SplashVideo { videoPlayer = video, finished = finished });
        skipButton.Click.AddListener(player.Skip);
        return splash;
    }

    /// <summary>The title: the logo over the town's sky with chips bobbing, a burst of stars as it appears, and the play button.</summary>
    static Node Title(EngineLoop loop, out Node menu)
    {
        var logo = Kit.Picture("Logo", "Art/brand/logo.svg", new Vector2(960f, 320f));
        logo.Add(new UIOutline2 { outlineSize = 7f, sides = 10, EffectDistance = new Vector2(0f, -12f), EffectColor = Theme.LiftShadow });
        var emblem = Kit.Picture("Emblem", "Art/brand/emblem.svg", new Vector2(420f));
        var chips = Kit.Row("Chips", [.. ChipNames.Select(Chip)]).WithSpacing(28f);
        var play = Kit.Button("Play", Hue.Go, "", () => S_Audio.Instance?.PlayPlayButtonClip(), out var playLabel);
        Localize(playLabel, "Play");
        var parts = new List<Node>
        {
            Kit.At(new Vector2(0.5f, 0.74f), Float(emblem, sway: true)),
            Kit.At(new Vector2(0.5f, 0.56f), Float(logo, starbust: true)),
            Kit.At(new Vector2(0.5f, 0.43f), chips),
            Kit.At(new Vector2(0.5f, 0.25f), play),
        };
        if (LanguageChoice(loop) is { } selector)
            parts.Add(Kit.At(new Vector2(0.5f, 0.14f), selector));
        menu = Kit.Layer("Menu", [.. parts]);
        menu.Add(new CanvasGroup());
        menu.SetActive(false);
        var title = Kit.Layer(TitleName, Kit.Backdrop("Art/backdrops/day.svg"), menu);
        title.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = SplashClips.TitleArrival() });
        return title;
    }

    /// <summary>The loading screen: a quiet dawn, the emblem breathing, the bar, and one tip of several.</summary>
    static Node Loading(out Image bar)
    {
        var emblem = Kit.Picture("Emblem", "Art/brand/emblem.svg", new Vector2(380f));
        emblem.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.6f, 1.06f) });
        var tips = Tips.Select((tip, i) => Localize(Kit.Text("Tip" + i, TextKind.Heading, "", new Vector2(900f, 200f)), tip)).ToArray();
        var tipCard = Kit.Layer("Tips", tips);
        tipCard.GetComponent<UiRect>()!.SizeDelta = new Vector2(900f, 200f);
        tipCard.Add(new RandomLoadingScreen { loadingScreenTips = tips });
        var caption = Kit.Row("Caption",
            Kit.SpinningCoin(),
            Localize(Kit.Text("Text", TextKind.Title, "", new Vector2(460f, 120f)), "Loading..."),
            Kit.SpinningCoin());
        var column = Kit.Column("Middle", caption, Kit.ProgressBar("Bar", out bar, 720f));
        var backdrop = Kit.Backdrop(LoadingBackdrops[0]);
        backdrop.Add(new SetRandomSprite { target = backdrop.GetComponent<Image>()!, sprites = LoadingBackdrops });
        return Kit.Layer(LoadingName, backdrop,
            Kit.At(new Vector2(0.5f, 0.66f), emblem),
            Kit.At(new Vector2(0.5f, 0.45f), column),
            Kit.At(new Vector2(0.5f, 0.3f), tipCard));
    }

    /// <summary>The quiet skies a loading screen may wait under, one picked each time the game starts.</summary>
    static readonly string[] LoadingBackdrops = ["Art/backdrops/dawn.svg", "Art/backdrops/dusk.svg", "Art/backdrops/meadow.svg", "Art/backdrops/seaside.svg"];

    /// <summary>The arrows that step through the languages, when there are two or more to choose from.</summary>
    static Node? LanguageChoice(EngineLoop loop)
    {
        if (LocalizationAssistant.Available(loop.Resources).Count < 2)
            return null;
        var previous = Kit.IconButton("Previous", new Skin("Art/icons/back.svg"), () => { }, 110f);
        var next = Kit.IconButton("Next", new Skin("Art/icons/play.svg"), () => { }, 110f);
        var name = Kit.Text("Name", TextKind.Heading, "", out var caption, new Vector2(420f, 110f));
        var row = Kit.Row("LanguageSelector", previous, name, next);
        row.Add(new LanguageSelector { previous = previous.GetComponent<Button>()!, next = next.GetComponent<Button>()!, caption = caption });
        return row;
    }

    /// <summary>Shows the phrase of a key on a label, and again whenever the language changes.</summary>
    static Node Localize(Node label, string key)
    {
        label.Add(new DinaLabel { localized = true, key = key });
        return label;
    }

    static void Localize(Label label, string key) => Localize(label.Node, key);

    static readonly string[] ChipNames = ["heart", "leaf", "fish", "bell", "bow", "biscuit"];

    /// <summary>Sets a picture on a plain node that may move freely, since the interface re-places rectangles each frame; the slot keeps its place in the layout.</summary>
    static Node Float(Node part, bool sway = false, bool starbust = false)
    {
        var slot = Kit.Layer(part.Name);
        var rect = slot.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = part.GetComponent<UiRect>()!.SizeDelta;
        var ride = new Node("Ride");
        ride.Add(new CanvasGroup());
        part.SetParent(ride);
        ride.SetParent(slot);
        if (sway)
            ride.Add(new LinearAnimatior { posY = true, posYampl = 14f, posYfreq = 1.7f, rotZ = true, rotZampl = 3f, rotZfreq = 1.1f });
        if (starbust)
        {
            ride.Add(new LinearAnimatior { sizeX = true, sizeXampl = 0.018f, sizeXfreq = 2.1f, sizeY = true, sizeYampl = 0.018f, sizeYfreq = 2.1f });
            Starbust().SetParent(ride);
        }
        return slot;
    }

    /// <summary>The stars that burst from behind the logo as the title appears.</summary>
    static Node Starbust()
    {
        var node = new Node("Starbust");
        var burst = node.Add(new ParticleSystem
        {
            PlayOnEnable = false,
            Duration = 0.2f,
            Rate = 0f,
            StartLifetime = new(0.9f, 1.5f),
            StartSpeed = new(520f, 980f),
            StartSize = new(36f, 84f),
            StartRotation = new(0f, 360f),
            AngularVelocity = new(-180f, 180f),
            ConeAngle = 180f,
            Gravity = new Vector3(0f, -700f, 0f),
            Drag = 0.6f,
            SizeOverLife = (1f, 0.4f),
            StartColor = Color.White,
            EndColor = Color.White.WithAlpha(0f),
            Picture = KitPictures.Star,
            Space = ParticleSpace.Local,
            Seed = 7,
        });
        // Drawn in the interface's own order, the stars fly over the logo and pass behind the chips and the play button.
        node.Add(new UIParticleSystem { pSystem = burst });
        burst.Bursts.Add(new Burst(0f, 36));
        return node;
    }

    /// <summary>One chip at a slight tilt of its own, floating on its own beat and at its own pace.</summary>
    static Node Chip(string name, int index)
    {
        var bob = new Node("Bob");
        bob.Add(new RandomTransform { rotationZ = new(-14f, 14f) });
        Kit.Picture("Picture", $"Art/chips/{name}.svg", new Vector2(ChipSize)).SetParent(bob);
        var slot = Kit.Layer(name);
        var rect = slot.GetComponent<UiRect>()!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(ChipSize);
        bob.SetParent(slot);
        slot.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Bob("Bob", 16f, phase: 0f) });
        slot.Add(new AnimationSpeed { speed = ChipPaces[index], offset = index / (float)ChipNames.Length });
        return slot;
    }

    const float ChipSize = 130f;

    /// <summary>Each chip's pace of bobbing, a little apart, so the row drifts in and out of step.</summary>
    static readonly float[] ChipPaces = [1f, 0.92f, 1.07f, 0.96f, 1.04f, 0.9f];
}
