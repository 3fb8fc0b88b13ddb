using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

/// <summary>The title screen's cat: one of the catalogue's cats drawn at random, sitting beside the play button at one of two places, drawn by a camera of its own over the title.</summary>
public static class TitleCatScene
{
    public const int Layer = 12;

    // Beside the buttons and clear of them, on the grass near the bottom corners.
    static readonly Vector3[] Places = [new(415f, -840f, 0f), new(-415f, -840f, 0f)];
    static readonly Vector3 Scale = new(250f, 250f, 1f);

    public static TitleCat? Build(Node root, EngineLoop loop)
    {
        if (JsonArray<Cat>.GetJsonArray("JsonData/Cats", loop.Resources) is not { Length: > 0 } cats)
            return null;
        var row = cats[Chance.Range(0, cats.Length)];
        CatDatabase.Prepare(row);
        if (row.Create() is not { } cat)
            return null;
        var eye = new Node("TitleCatCamera") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -100f) };
        var camera = Kit.Kit.ScreenCamera(eye, depth: 1f, Layer);
        eye.SetParent(root);
        var seat = new Node("Seat") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, 100f) };
        seat.SetParent(eye);
        cat.SetParent(seat);
        Layers.SetDeep(cat, Layer);
        cat.Add(new TitleCatMark());
        cat.Add(new MarlowenBehavior()).SetupLocal(Places[Chance.Range(0, Places.Length)], new Vector3(0f, 180f, 0f), Scale);
        cat.Add(new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.5f, 0f) });
        var anim = cat.GetComponent<Animator>();
        cat.Add(new OverlayCatIdleController()).Setup(CatStates.Showcase, anim);
        cat.Add(new CatLife());
        return root.Add(new TitleCat { catCamera = camera, catAnim = anim, catObj = cat, meow = new SoundAsset(AudioSystem.Of(loop).Sounds, "cats/meow") });
    }
}
