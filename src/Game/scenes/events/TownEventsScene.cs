using System.Globalization;
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Events;
using Wendelmoor.Home;
using Wendelmoor.Scenes.Home;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Scenes.Town;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Events;

/// <summary>
/// The events' corner of the town: the easel while a portrait is being painted, the wall where the finished portraits hang,
/// and the rescued ladder cats in their beds before it. An ending cut-scene hides its portrait or cat as it starts and
/// reveals it with a burst at its new-item step; on a later start the stored progress shows what was finished.
/// </summary>
public static class TownEventsScene
{
    /// <summary>How the ladder's three cats look in the town, as their pictures draw them: a tuxedo, a cream kitten and a grey tabby.</summary>
    static readonly string[] CatCoats =
    [
        "fur=#33343f shade=#22232c stripe=none cream=#fbfbfd paw=#fbfbfd iris=#5caf2e collar=#e2475d",
        "fur=#f2dfb8 shade=#dcc091 stripe=none cream=#fffaf0 paw=#fffaf0 iris=#218e6a collar=#2fb8bf",
        "fur=#a9a9b4 shade=#8a8a96 stripe=#5c5c68 cream=#f4f4f6 paw=#f4f4f6 iris=#cc8b12 collar=#f7c531",
    ];

    /// <summary>The frames' middles on the wall, in its own axes, in the order the portraits are finished: left to right as the town is seen, top row first.</summary>
    static readonly Vector3[] Frames =
    [
        new(1.05f, 2.3f, 0.15f), new(0f, 2.3f, 0.15f), new(-1.05f, 2.3f, 0.15f),
        new(1.05f, 1.15f, 0.15f), new(0f, 1.15f, 0.15f), new(-1.05f, 1.15f, 0.15f),
    ];

    /// <summary>Where the corner's pieces stand on the lawn right of the cottage's door, in the corner's axes (+x to the left as seen, +z towards the camera).</summary>
    static readonly Vector3 WallAt = new(-2.9f, 0f, -1.5f), EaselAt = new(-5f, 0f, -0.5f);
    static readonly Vector3[] BedsAt = [new(-2f, 0f, -0.85f), new(-2.95f, 0f, -0.72f), new(-3.9f, 0f, -0.85f)];

    static readonly Vector2 PortraitSize = new(0.66f, 0.81f);

    /// <summary>The corner turns its front to the town's camera.</summary>
    const float Turn = 135f;

    /// <summary>The ending cut-scenes, one a portrait and one a ladder cat, which glide the camera to the corner before their reveal.</summary>
    public static readonly string[] Endings =
    [
        .. Enumerable.Range(0, PaintingScene.Portraits.Length).Select(static i => Indexed(CatPainting.EndCutScene, i)),
        .. Enumerable.Range(0, LadderScene.Cats.Length).Select(static i => Indexed(Tindral.EndCutScene, i)),
    ];

    /// <summary>The point of the town the endings' camera looks at: the lawn before the wall, between the beds.</summary>
    public static Vector3 CameraLook => HomeTownScene.EventsSpot + Vector3.Transform(new Vector3(-2.9f, 0f, -0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Turn * MathF.PI / 180f));

    public static void Build(Scene scene, Node spot, Resources resources, Tindral ladder, CatPainting painting)
    {
        var corner = Layers.Child(spot, "Corner", Vector3.Zero);
        corner.LocalEulerAngles = new Vector3(0f, Turn, 0f);
        var burst = RoomScene.Sparkle(corner);
        var before = new ToggleBeforeCutScene();
        var reveals = scene.Add("EventReveals");

        var wall = Layers.Place(corner, resources.Model("Models/hometown/gallery.model").Instantiate(), "Portraits", WallAt, 0f, 1f);
        wall.Add(new NavObstacle { Size = new Vector2(3.8f, 0.6f) });
        for (var i = 0; i < painting.Portraits && i < Frames.Length; i++)
        {
            var portrait = Layers.Child(wall, "Portrait" + Number(i), Vector3.Zero);
            portrait.LocalPosition = Frames[i];
            portrait.Add(new SpriteRenderer { Picture = painting.catPotraits[i], Size = PortraitSize });
            portrait.Add(new UnlockByPaintingEvent { paintingIndex = i });
            Reveal(reveals, before, burst, Indexed(CatPainting.EndCutScene, i), portrait);
        }

        var easel = Layers.Place(corner, resources.Model("Models/hometown/easel.model").Instantiate(), "Easel", EaselAt, -25f, 1.1f);
        var canvas = Layers.Child(easel, "Painting", Vector3.Zero);
        canvas.LocalPosition = new Vector3(0f, 1.2f, 0.1f);
        easel.Add(new EaselPortrait { painting = canvas.Add(new SpriteRenderer { Size = new Vector2(0.56f, 0.68f) }) });
        easel.Add(new NavObstacle { Size = new Vector2(0.9f), Round = true });
        easel.SetActive(false);
        painting.housePaintingEasel = easel;

        var bed = resources.Model("Models/furniture/catbed.model");
        for (var i = 0; i < ladder.Cats && i < BedsAt.Length; i++)
        {
            var home = Layers.Place(corner, bed.Instantiate(), "CatBed" + Number(i), BedsAt[i], (1 - i) * 15f, 1.1f);
            if (CharacterModels.Create(CastLooks.CatLook(CharacterId.None, CatCoats[i], 0.62f)) is not { } cat)
                continue;
            cat.Node.Name = "LadderCat" + Number(i);
            Layers.SetDeep(cat.Node, home.Layer);
            cat.Node.SetParent(home);
            cat.Node.LocalPosition = new Vector3(0f, 0.16f, 0f);
            cat.Node.LocalEulerAngles = Vector3.Zero;
            cat.Node.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.5f, 0.42f) });
            home.Add(new UnlockByTindralEvent { tindralIndex = i + 1 });
            home.Add(new NavObstacle { Size = new Vector2(0.9f), Round = true });
            Reveal(reveals, before, burst, Indexed(Tindral.EndCutScene, i), home);
        }
        reveals.Add(before);
    }

    /// <summary>The ending hides what it is about to reveal, so its new-item step brings it in with a burst.</summary>
    static void Reveal(Node reveals, ToggleBeforeCutScene before, ParticleSystem burst, string ending, Node shown)
    {
        before.toggleObjs.Add(new ToggleByCutScene.ToggleObj(ending, false, shown));
        reveals.Add(new NewItem { cutSceneId = ending, newItemObjs = [shown], particle = burst });
    }

    static string Indexed(string key, int index) => key + Number(index);

    static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);
}
