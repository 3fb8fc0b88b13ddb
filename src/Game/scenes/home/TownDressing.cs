/*
 * Builds the scenery that the story later shows or hides, and hangs it under the town's Cottage,
 * Garden, Square and Props nodes. TownChanges.Build calls Build first and then looks the pieces up
 * by path, so the parent and the name given to a piece here must match its path in that table.
 * Dress stands a piece in its parent's axes and Place at a point of the town; both go through
 * Adopt for name, layer and parent. Looks pairs an old and a new look as furniture. Nothing is
 * hidden here: rival looks overlap until TownChanges gives them their before states.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// The town's objects that the story changes and that no prop already is: what the run-down town starts with (a boarded door,
/// a cracked pane, a weathered fence, a holed roof, a broken stall) and what the neighbours bring (a suitcase, a bowl, flowers,
/// lit lamps, a cake, balloons). Pieces with two looks stand as furniture whose default look is the old one.
/// </summary>
static class TownDressing
{
    /// <summary>
    /// Needs Cottage with its Roof, Garden, Square, TownCamera, Props/RubbishBin and
    /// Props/NoticeBoard to be in the town already; a missing one ends in a null reference.
    /// </summary>
    public static void Build(Node town, Resources resources)
    {
        var cottage = town.FindChild("Cottage")!;
        var roof = cottage.FindChild("Roof")!;
        var garden = town.FindChild("Garden")!;
        var square = town.FindChild("Square")!;
        Model M(string path) => resources.Model(path);

        var crate = M("Models/town/crate.model");
        var flowers = M("Models/town/flowers.model");
        var sign = Dress(cottage, M("Models/town/sign.model").Instantiate(ModelCoat.Parse("board=#f28ab2 roof=#a8672f")), "ForSale", new(-2.7f, 0f, 5.3f), 0.55f);
        sign.LocalEulerAngles = new Vector3(0f, 12f, 0f);
        Dress(cottage, crate.Instantiate(ModelCoat.Parse("wood=#8d6a48 slat=#6e5034 ribbon=#6e5034")), "BoardedDoor", new(0f, 0f, 3.15f), 0.95f);
        // The flowers model serves for leaves, window box, blooms, seedlings, weeds and dust; just
        // the coat's colours tell them apart.
        Dress(cottage, flowers.Instantiate(ModelCoat.Parse("bush=#b5793e bloom=#d9a05b heart=#9a6236")), "Leaves", new(0.9f, 0f, 3.9f), 1.1f);
        // Two changes use this node: S1_ArriveInTown shows it and S2_OpenTheDoor hides it again.
        // TownChanges takes the before state from the first of them, so it starts hidden.
        Dress(cottage, M("Models/town/suitcase.model").Instantiate(), "Suitcase", new(-1f, 0f, 4.2f), 1f).LocalEulerAngles = new Vector3(0f, 15f, 0f);
        var bowl = M("Models/town/bowl.model");
        // The parent lets S4_FeedTheCat show the bowl as a whole, while S15_AFishForVorad swaps
        // Empty for Fish beneath it.
        var bowlAt = Dress(cottage, new Node("Bowl"), "Bowl", new(-1.6f, 0f, 3.9f), 1f);
        Looks(bowlAt, "Bowl", Dress(bowlAt, bowl.Instantiate(), "Empty", Vector3.Zero, 1f),
            Dress(bowlAt, bowl.Instantiate(ModelCoat.Parse("fish=#7cc8ea fin=#5a8fc9 food=none")), "Fish", Vector3.Zero, 1f));
        Dress(cottage, M("Models/furniture/plant.model").Instantiate(), "Plant", new(-3.4f, 0f, 3.7f), 0.8f);
        Dress(cottage, M("Models/town/boards.model").Instantiate(), "BrokenPane", new(-2.5f, 1.02f, 3.02f), 0.9f);
        Dress(cottage, flowers.Instantiate(ModelCoat.Parse("bloom=#f7c531")), "WindowBox", new(-2.5f, 1.02f, 3.05f), 0.7f);
        Dress(cottage, M("Models/town/pie.model").Instantiate(), "Pie", new(2.1f, 1.02f, 3.05f), 0.9f);
        Dress(cottage, M("Models/town/ladder.model").Instantiate(), "Ladder", new(3.4f, 0f, 3.6f), 1f);
        // One model is stood twice with opposite parts set to none, because the tarp goes at stage
        // 2 of S9_RepairTheRoof and the vane comes at stage 3, and a node is shown or hidden
        // whole.
        var mend = M("Models/hometown/roofmend.model");
        Dress(roof, mend.Instantiate(ModelCoat.Parse("vane=none cockerel=none")), "Tarp", Vector3.Zero, 1f);
        Dress(roof, mend.Instantiate(ModelCoat.Parse("tarp=none rope=none")), "Vane", Vector3.Zero, 1f);
        Dress(cottage, M("Models/furniture/catbed.model").Instantiate(ModelCoat.Parse("rim=#f5a33b")), "ZavivoBed", new(2f, 0f, 4.3f), 1f);

        var fence = M("Models/town/fence.model");
        var fences = Place(garden, new Node("Fence"), "Fence", Vector3.Zero);
        // Builds one look of the fence; a null coat keeps the model's own colours. Both looks
        // stand on the same spots, so one must be hidden for the other to read.
        Node Fence(string name, string? coat)
        {
            var look = Place(fences, new Node(name), name, Vector3.Zero);
            // Two runs 5.2 apart along z, turned a quarter; the positions are the town's, not the
            // garden's.
            foreach (var z in new[] { -1.9f, -7.1f })
                Place(look, fence.Instantiate(coat is null ? null : ModelCoat.Parse(coat)), "Run", new(-2.4f, 0f, z)).EulerAngles = new Vector3(0f, 90f, 0f);
            return look;
        }
        Looks(fences, "Fence", Fence("Weathered", null), Fence("Blue", "wood=#8fd3f4 rail=#5a9fcf"));
        var blooms = Place(garden, new Node("Blooms"), "Blooms", Vector3.Zero);
        // Runs four times, at z = -3, -1.5, 0 and 1.5; the next step, 3, is past the limit. The
        // yellow row stands 0.7 further on, at -2.3, -0.8, 0.7 and 2.2, so the two rows are
        // staggered.
        for (var z = -3f; z <= 2.3f; z += 1.5f)
        {
            Place(blooms, flowers.Instantiate(ModelCoat.Parse("bloom=#f28ab2 leaf=#5fae5c")), "Pink", HomeTownScene.GardenCentre + new Vector3(-1.1f, 0f, z)).LocalScale = new Vector3(0.9f);
            Place(blooms, flowers.Instantiate(ModelCoat.Parse("bloom=#f7c531")), "Yellow", HomeTownScene.GardenCentre + new Vector3(1.1f, 0f, z + 0.7f)).LocalScale = new Vector3(0.9f);
        }
        var seedlings = Place(garden, new Node("Seedlings"), "Seedlings", HomeTownScene.GardenCentre);
        // Four sprouts, at z = -2.4, -0.8, 0.8 and 2.4 from the garden's centre. The limit of 2.5
        // leaves room for rounding in the repeated 1.6 steps, which could otherwise drop the last
        // one.
        for (var z = -2.4f; z <= 2.5f; z += 1.6f)
            Dress(seedlings, flowers.Instantiate(ModelCoat.Parse("bloom=#8fd07a heart=#8fd07a")), "Sprout", new(0f, 0f, z), 0.55f);

        // A point of the town, so it is added to offsets given to Place; Dress under the square
        // takes offsets from the square node instead.
        var at = HomeTownScene.SquareCentre;
        Dress(square, flowers.Instantiate(ModelCoat.Parse("bush=#6f8a3c bloom=#8aa047 heart=#6f8a3c")), "Weeds", new(0.9f, 0.5f, 0.6f), 1.2f);
        var dry = Dress(square, new Node("Dry"), "Dry", Vector3.Zero, 1f);
        Dress(dry, flowers.Instantiate(ModelCoat.Parse("bush=#a08a6a bloom=#a08a6a heart=#a08a6a")), "Dust", new(-0.6f, 0.5f, -0.4f), 1f);
        var timber = Place(square, new Node("Timber"), "Timber", at + new Vector3(-3.8f, 0f, -3.8f));
        // Two crates lie side by side and the third is raised 0.9 above them, each turned
        // differently.
        foreach (var (plank, turn) in new[] { (new Vector3(-0.6f, 0f, 0f), 10f), (new Vector3(0.6f, 0f, 0.3f), -20f), (new Vector3(0f, 0.9f, 0.1f), 35f) })
            Dress(timber, crate.Instantiate(), "Plank", plank, 0.9f).LocalEulerAngles = new Vector3(0f, turn, 0f);
        // Stands on the timber's spot, since stage 1 of S20_BuildTheBandstand hides the one and
        // shows the other.
        Place(square, M("Models/hometown/bandstand.model").Instantiate(ModelCoat.Parse("roof=none roofb=none flag=none")), "Scaffold", at + new Vector3(-3.8f, 0f, -3.8f)).LocalScale = new Vector3(0.9f);
        var lamp = M("Models/town/lamp.model");
        var lamps = Place(square, new Node("Lamps"), "Lamps", at);
        var eye = town.FindChild("TownCamera")!;
        // Builds three posts for one look. The lit look keeps the model's own colours and gains
        // halos; the unlit one has its light greyed and gets none.
        Node Lamps(string name, bool lit)
        {
            var look = Place(lamps, new Node(name), name, at);
            foreach (var corner in new[] { new Vector3(-5.4f, 0f, -5.4f), new Vector3(5.4f, 0f, 5.4f), new Vector3(-5.6f, 0f, 4.2f) })
            {
                var post = Place(look, lamp.Instantiate(lit ? null : ModelCoat.Parse("light=#8f97a3")), "Lamp", at + corner);
                // Set before Glow adds the halo, which then grows with the post: its local height
                // of 2.55 becomes 3.06 at this scale.
                post.LocalScale = new Vector3(1.2f);
                if (lit)
                    Glow(post, eye);
            }
            return look;
        }
        Looks(lamps, "Lamps", Lamps("Unlit", lit: false), Lamps("Lit", lit: true));
        var stall = M("Models/town/stall.model");
        var stalls = Place(square, new Node("Stall"), "Stall", at + new Vector3(4.6f, 0f, 4.4f));
        stalls.EulerAngles = new Vector3(0f, -90f, 0f);
        var broken = Dress(stalls, stall.Instantiate(ModelCoat.Parse("awning=none stripe=none apple=none pear=none orange=none")), "Broken", Vector3.Zero, 1f);
        // The lean is in the stall's own axes, so it adds to the parent's quarter turn.
        broken.LocalEulerAngles = new Vector3(0f, 0f, 3f);
        Looks(stalls, "Stall", broken, Dress(stalls, stall.Instantiate(), "Fixed", Vector3.Zero, 1f));
        // Sits on the parent, which the story does not toggle, so people walk round the stall
        // whichever look is shown.
        stalls.Add(new NavObstacle { Size = new Vector2(2.2f, 1f) });
        Place(square, M("Models/furniture/table.model").Instantiate(), "TeaTable", at + new Vector3(2f, 0f, -4.8f));
        Place(square, M("Models/town/cake.model").Instantiate(), "Cake", at + new Vector3(3.1f, 0f, 0.4f)).LocalScale = new Vector3(0.9f);
        var festival = Place(square, new Node("Festival"), "Festival", at);
        var balloons = M("Models/town/balloons.model");
        foreach (var spot in new[] { new Vector3(-2f, 0f, -5.8f), new Vector3(-5.8f, 0f, -2f), new Vector3(-2.6f, 0f, 2.6f) })
            Place(festival, balloons.Instantiate(), "Balloons", at + spot);
        Litter(town.Find("Props/RubbishBin")!, town.FindChild("TownCamera")!);
        var board = town.Find("Props/NoticeBoard")!;
        Dress(board, M("Models/town/posters.model").Instantiate(), "Posters", new(0f, 1.5f, 0.1f), 1f);
    }

    /// <summary>The warm halo round a lit lamp's glass, turned to the camera.</summary>
    static void Glow(Node lamp, Node eye)
    {
        var glow = new Node("Glow") { Layer = HomeTownScene.Layer };
        glow.SetParent(lamp);
        glow.LocalPosition = new Vector3(0f, 2.55f, 0f);
        // Set as a world rotation after parenting, so the post's own turn does not count. It is
        // copied once, at build.
        glow.Rotation = eye.Rotation;
        glow.Add(new SpriteRenderer { Picture = "Art/town/lamp_glow.svg", Size = new Vector2(1.3f), Blend = BlendMode.Additive, Color = Color.White.WithAlpha(0.8f) });
        // Swells to 1.08 at 1.2 seconds and is back at 1 by 2.4; equal first and last keys let the
        // loop run without a jump.
        glow.Add(new ClipPlayer { PlayOnEnable = true, DefaultClip = new Clip("Flicker", 2.4f, loop: true).Scale("", (0f, Vector3.One), (1.2f, new Vector3(1.08f)), (2.4f, Vector3.One)) });
    }

    /// <summary>Whatever pokes out of the bin's lid, turned to the camera and drawn afresh each time the town is shown.</summary>
    static void Litter(Node bin, Node eye)
    {
        var litter = new Node("Litter") { Layer = HomeTownScene.Layer };
        litter.SetParent(bin);
        litter.LocalPosition = new Vector3(0.1f, 1.25f, 0f);
        litter.Rotation = eye.Rotation;
        var picture = litter.Add(new SpriteRenderer { Size = new Vector2(0.55f), Pivot = new Vector2(0.5f, 0.2f) });
        // The paths are spread into a new collection, so the shared array itself is not handed
        // over.
        litter.Add(new RandomRubbishBinSprite { rubbishBinImage = picture, rubbishBinSprite = [.. LitterPictures] });
    }

    static readonly string[] LitterPictures = ["Art/town/litter_fishbone.svg", "Art/town/litter_apple.svg", "Art/town/litter_paper.svg"];

    /// <summary>Makes <paramref name="piece"/> a piece of furniture with one set: the old look by default, the new one to be chosen.</summary>
    static void Looks(Node piece, string id, Node old, Node renewed)
    {
        // Registers the two looks without showing or hiding either; swapping the last two
        // arguments would make the new look the default.
        piece.Add(new UnlockableItem
        {
            id = id,
            sets = [new UnlockableItem.Set { defaultModelHolder = Holder(old), unlockableModelHolders = [Holder(renewed)] }],
        });
    }

    /// <summary>
    /// The component sits on the look's own node and lists that same node as its one model.
    /// </summary>
    static UnlockableItemModelHolder Holder(Node look) => look.Add(new UnlockableItemModelHolder { models = [look] });

    /// <summary>Stands a model in its parent's own axes.</summary>
    static Node Dress(Node parent, Node model, string name, Vector3 local, float scale)
    {
        // Adopted first, because the local position and scale set next are measured against the
        // new parent.
        Adopt(parent, model, name);
        model.LocalPosition = local;
        model.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>Stands a model at a point of the town.</summary>
    static Node Place(Node parent, Node model, string name, Vector3 world)
    {
        Adopt(parent, model, name);
        // Set after parenting, so the piece lands on this point wherever its parent stands. Scale
        // is left to the caller.
        model.Position = world;
        return model;
    }

    static void Adopt(Node parent, Node model, string name)
    {
        model.Name = name;
        // Reaches just the descendants present now; pieces added to an empty group later get the
        // layer from their own call.
        Layers.SetDeep(model, HomeTownScene.Layer);
        model.SetParent(parent);
    }
}
