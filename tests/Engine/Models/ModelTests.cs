/*
 * Parses models from text, instantiates them as node trees and inspects the meshes, clips and
 * faults that result. The tests of coats, sharing, detail and clips use the shipped cat, loaded
 * through Resources, and compare copies made with different arguments. The others parse short
 * texts written inline, where the exact surface or the faulty line is known. Copies may share mesh
 * objects, so meshes are compared by reference and not by content. The clip test also needs an
 * engine, because a clip moves its parts only as frames are stepped.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Models read from text: the shipped cat, its coats and clips, smooth surfaces, and the errors of a broken file.</summary>
public class ModelTests
{
    /// <summary>
    /// The assets are read from a folder beside the test binaries, so the build has to put them
    /// there.
    /// </summary>
    static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Makes a new Resources on each call, so two calls share nothing through that object. The test
    /// of a second boot depends on this.
    /// </summary>
    static Model Cat() => new Resources(new FolderAssetSource(Assets)).Model("Models/cat.model");

    /// <summary>
    /// Sums over the renderers in the tree, because merged parts have no mesh of their own to
    /// count.
    /// </summary>
    static int Vertices(Node copy) => copy.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Vertices.Length);

    static int Triangles(Node copy) => copy.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Triangles.Length / 3);

    [Fact]
    public void The_cat_is_one_tree_of_named_parts_whose_moving_parts_draw_apart_and_the_rest_merge()
    {
        var cat = Cat();
        var copy = cat.Instantiate();

        Assert.Contains("sit", cat.Clips.Select(c => c.Name));
        Assert.Contains("idle-tail", cat.Clips.Select(c => c.Name));
        Assert.NotNull(copy.Find("Body/Head/EarL/InnerL"));
        Assert.Equal("Body/Tail/TailMid/TailTip", cat.PathOf("TailTip"));
        // The tail is moved by clips and keeps a renderer of its own. The chest is not, so its
        // node stays in the tree for lookups while its shape is drawn within a merged mesh.
        Assert.NotNull(copy.Find("Body/Tail")!.GetComponent<MeshRenderer>());
        Assert.Null(copy.Find("Body/Chest")!.GetComponent<MeshRenderer>());
        var renderers = copy.GetComponentsInChildren<MeshRenderer>();
        Assert.All(renderers, r => Assert.True(r.Lit));
        // The bound is one mesh for each moving part and one more for everything merged. More than
        // that would mean still parts are being drawn apart.
        Assert.True(renderers.Count <= cat.Moving.Count + 1, $"{renderers.Count} meshes for {cat.Moving.Count} moving parts");
        Assert.InRange(renderers.Sum(r => r.Mesh!.Triangles.Length / 3), 1500, 6000);
    }

    [Fact]
    public void A_coat_recolours_the_cat_and_can_leave_out_its_stripes_or_add_a_patch()
    {
        var cat = Cat();
        var plain = cat.Instantiate();
        var grey = ModelCoat.Parse("fur=#8a8f9c stripe=none patch=#ffffff");
        var coated = cat.Instantiate(grey);

        var stripes = cat.Parts.Where(p => p.Colour == "stripe").ToList();
        // Without a striped part the check on stripes[0] would have nothing to look at, so the
        // list is tested first.
        Assert.NotEmpty(stripes);
        Assert.Equal(Color.FromHex("#8a8f9c"), cat.ColourOf(cat.Part("Head")!, grey));
        // A null colour means that the part is left out. The coat does this to the stripes with
        // "none", while the patch is the other way round: it has no colour until a coat gives it
        // one.
        Assert.Null(cat.ColourOf(stripes[0], grey));
        Assert.Null(cat.ColourOf(cat.Part("Patch")!, ModelCoat.Plain));
        Assert.NotEqual(Vertices(plain), Vertices(coated));
        // The coat's colour is written into the vertices, which is why copies in different coats
        // cannot share a mesh.
        var headColours = coated.Find("Body/Head")!.GetComponent<MeshRenderer>()!.Mesh!.Vertices.ToArray().Select(v => v.Color).Distinct();
        Assert.Contains(Color.FromHex("#8a8f9c"), headColours);
    }

    [Fact]
    public void Copies_in_one_coat_share_their_meshes_and_a_second_boot_finds_the_same_model_while_another_coat_or_a_changed_file_gets_its_own()
    {
        var cat = Cat();
        static IEnumerable<Mesh> Meshes(Node copy) => copy.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh!);

        var first = cat.Instantiate(ModelCoat.Parse("fur=#8a8f9c stripe=none"));
        // These are the same entries in another order. Sharing has to go by what the coat says and
        // not by how its text is written.
        var again = cat.Instantiate(ModelCoat.Parse("stripe=none fur=#8a8f9c"));
        var other = cat.Instantiate(ModelCoat.Parse("fur=#f4a65a"));
        Assert.Equal(Meshes(first), Meshes(again), ReferenceEqualityComparer.Instance);
        Assert.Empty(Meshes(first).Intersect(Meshes(other), ReferenceEqualityComparer.Instance));
        // Naming a part here keeps it out of the merge, so the bell gets its own renderer. The
        // merged remainder then lacks the bell, and no mesh is shared with the first copy.
        var bellApart = cat.Instantiate(ModelCoat.Parse("fur=#8a8f9c stripe=none"), "Bell");
        Assert.NotNull(bellApart.FindDeep("Bell")!.GetComponent<MeshRenderer>());
        Assert.Empty(Meshes(first).Intersect(Meshes(bellApart), ReferenceEqualityComparer.Instance));

        // The second load goes through a new Resources and still gives the same Model object, so
        // the model is kept somewhere that outlives one Resources.
        Assert.Same(cat, Cat());
        var changed = new MemoryAssetSource();
        // The added comment alters the text but no shape. A different Model must still come back
        // for the same path, so neither the path nor the parsed content is enough to count as the
        // same file.
        changed.Add("Models/cat.model", new FolderAssetSource(Assets).ReadText(AssetPath.Parse("Models/cat.model"))! + "\n# another edit of the same cat\n");
        Assert.NotSame(cat, new Resources(changed).Model("Models/cat.model"));
    }

    [Fact]
    public void A_copy_for_a_view_that_shows_it_small_takes_fewer_sides_and_shares_its_meshes_with_the_copies_made_alike()
    {
        var cat = Cat();
        var coat = ModelCoat.Parse("fur=#f4a65a");
        var full = cat.Instantiate(coat);
        var small = cat.Instantiate(coat, 16);
        var smallAgain = cat.Instantiate(coat, 16);

        // The small copy must save at least a tenth of the triangles, and the lower bound of 1
        // rules out an empty copy passing as a saving.
        Assert.InRange(Triangles(small), 1, Triangles(full) * 9 / 10);
        Assert.Equal(small.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh), smallAgain.GetComponentsInChildren<MeshRenderer>().Select(r => r.Mesh),
            ReferenceEqualityComparer.Instance);
        // A limit of 24 sides takes nothing away from the cat, so the count equals that of the
        // copy made without a limit.
        Assert.Equal(Triangles(full), Triangles(cat.Instantiate(coat, 24)));
    }

    [Fact]
    public void Playing_a_clip_moves_the_part_it_names_from_its_rest_pose_and_the_next_clip_puts_back_what_it_leaves_alone()
    {
        using var engine = new TestEngine();
        var copy = engine.Scene.Add(Cat().Instantiate());
        var player = copy.GetComponent<ClipPlayer>()!;
        var tail = copy.Find("Body/Tail")!;
        var eye = copy.Find("Body/Head/BlinkL")!;
        // Taken before any clip plays, since the tail's angles change from then on.
        var rest = tail.LocalEulerAngles;

        Assert.True(player.Play("idle-tail"));
        engine.Steps(36);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // both mean "not moved". The limit of 0.9999 asks for a turn of more than about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(Euler.ToQuaternion(rest), tail.LocalRotation) is < 0.9999f and > -0.9999f, "the tail swung");

        player.Play("blink");
        // Stops partway through the blink, while the lid is still away from its rest scale.
        // Letting the blink finish would leave nothing for the next clip to put back.
        engine.Steps(7);
        Assert.True(eye.LocalScale.Y < 0.5f, "the eye is shutting");
        player.Play("walk");
        engine.Step();
        Assert.Equal(1f, eye.LocalScale.Y, 4);
    }

    [Fact]
    public void An_ellipsoid_has_smooth_normals_that_point_out_of_its_surface()
    {
        var model = ModelParser.Parse("egg.model", "part Egg ellipsoid size=2,1,1 detail=16");
        var mesh = model.Instantiate().GetComponent<MeshRenderer>()!.Mesh!;
        // The size in the text is the full extent, so 2,1,1 gives radii of 1, 0.5 and 0.5.
        var radii = new Vector3(1f, 0.5f, 0.5f);

        foreach (var v in mesh.Vertices)
        {
            // The normal of an ellipsoid is its position divided by the squared radii, not the
            // direction from the centre. At (0.6, 0.4, 0) that gives (0.6, 1.6, 0), or about
            // (0.35, 0.94, 0) at length 1, while the direction from the centre would be about
            // (0.83, 0.55, 0).
            var exact = Vector3.Normalize(v.Position / (radii * radii));
            Assert.True(Vector3.Dot(exact, v.Normal) > 0.999f, $"at {v.Position} the normal {v.Normal} is not {exact}");
        }
    }

    [Theory]
    [InlineData("part A blob", 1, "not a shape")]
    [InlineData("colour fur #f4a65a\npart A ellipsoid colour=fir", 2, "no colour is named \"fir\"")]
    [InlineData("part A ellipsoid\n    part B ellipsoid", 2, "deeper")]
    [InlineData("part A ellipsoid size=1,0,1", 1, "above 0")]
    [InlineData("part A ellipsoid at=1,2", 1, "x,y,z")]
    [InlineData("part A ellipsoid\n\n# a comment\npart A box", 4, "used twice")]
    [InlineData("part A lathe size=1,1,1", 1, "profile")]
    [InlineData("part A ellipsoid\nclip wag 1 loop\n  B turn 0=0,0,0", 3, "no part is named \"B\"")]
    [InlineData("part A ellipsoid\nclip wag 1\n  A turn 0=0,0,0 2=0,0,9", 3, "outside the clip")]
    [InlineData("part A ellipsoid\nclip wag 1\n  A spin 0=0,0,0", 3, "not turn, move or scale")]
    [InlineData("# only words\n", 2, "no parts")]
    public void A_broken_model_names_its_file_line_and_reason(string text, int line, string reason)
    {
        var fault = Assert.Throws<AssetException>(() => ModelParser.Parse("Models/broken.model", text));

        Assert.Equal(("Models/broken.model", line), (fault.Path, fault.Line));
        Assert.Contains(reason, fault.Reason);
    }

    [Fact]
    public void Every_shape_tessellates_into_closed_lit_triangles_and_a_missing_model_is_an_asset_error()
    {
        // The raw string drops the indent of its closing quotes, so "colour" and "part Seat" start
        // in column 0 and the other parts stand two spaces in, as children of Seat.
        const string text = """
            colour wood #a0704a
            part Seat box size=1,0.2,1 round=0.05 colour=wood
              part Leg capsule size=0.1,0.6,0.1 at=0.4,-0.3,0.4 colour=wood
              part Shade cone size=0.6,0.5,0.6 top=0.4 at=0,1,0 colour=#f0e0a0
              part Vase lathe profile=0,0;0.2,0;0.3,0.3;0.1,0.6;0.15,0.7;0,0.7 round=0.03 at=0,0.1,0 colour=#5a8fd0 gloss=0.6
              part Ring torus size=0.5,0.1,0.5 at=0,0.5,0 colour=wood
            """;
        // The text has no clips, so no part moves and the five shapes merge into the single mesh
        // on the root.
        var mesh = ModelParser.Parse("stool.model", text).Instantiate().GetComponent<MeshRenderer>()!.Mesh!;

        Assert.All(mesh.Vertices.ToArray(), v => Assert.True(MathF.Abs(v.Normal.Length() - 1f) < 1e-3f));
        // The vase is the one part that states a gloss, 0.6, and a value above 0.5 is looked for
        // in Uv1.X.
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Uv1.X > 0.5f);
        Assert.True(mesh.Triangles.Length / 3 > 200);
        var (vertices, triangles) = (mesh.Vertices.ToArray(), mesh.Triangles.ToArray());
        // The cross product of two edges is as long as twice the triangle's area. It is zero when
        // corners coincide or lie on one line, as can happen where a shape closes to a point, like
        // the ends of the lathe profile at radius 0.
        Assert.All(triangles.Chunk(3), t => Assert.True(
            Vector3.Cross(vertices[t[1]].Position - vertices[t[0]].Position, vertices[t[2]].Position - vertices[t[0]].Position).LengthSquared() > 0f,
            $"the triangle {string.Join(',', t)} covers nothing"));
        var missing = Assert.Throws<AssetException>(() => new Resources(new MemoryAssetSource()).Model("Models/none.model"));
        Assert.Equal("Models/none.model", missing.Path);
    }
}
