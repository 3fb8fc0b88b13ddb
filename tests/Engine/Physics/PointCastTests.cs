/*
 * Casts points and rays against box and circle colliders placed in a test engine and checks which
 * node is hit, and how far away. No frame is stepped: the colliders answer as soon as their nodes
 * are in the scene, and later changes to a node count at once. Slot makes the unit box with a
 * sprite that most of the casts aim at.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Point and ray casts against flat colliders.</summary>
public class PointCastTests
{
    /// <summary>
    /// The sprite is there for its sorting order, which helps decide what is on top. The box is 1
    /// by 1, so it reaches 0.5 from the node to each side.
    /// </summary>
    static Node Slot(TestEngine engine, string name, Vector3 at, int order = 0, int layer = 0)
    {
        var node = engine.Scene.Add(name);
        node.LocalPosition = at;
        node.Layer = layer;
        node.Add(new SpriteRenderer { SortingOrder = order });
        node.Add(new BoxCollider2D { Size = new Vector2(1f, 1f) });
        return node;
    }

    [Fact]
    public void A_point_cast_hits_the_topmost_collider_under_the_point()
    {
        using var engine = new TestEngine();
        Slot(engine, "Slot", new Vector3(0f, 0f, 0f));
        var chip = Slot(engine, "Chip", new Vector3(0.2f, 0f, 0f), order: 2);
        Slot(engine, "Far", new Vector3(0.2f, 0.1f, 5f), order: 9);
        var ice = Slot(engine, "Ice", new Vector3(0.3f, 0f, -1f));

        // The point (0.25, 0) lies in all four boxes. Depth decides first: Ice wins at z = -1 with
        // order 0, and Far comes last at z = 5 in spite of order 9. The order only settles equal
        // depths, so Chip with 2 lies over Slot with 0.
        Assert.Same(ice, Physics2D.OverlapPoint(new Vector2(0.25f, 0f))!.Node);
        ice.SetActive(false);
        // A ray with no direction works as a point cast.
        Assert.Same(chip, Physics2D.Raycast(new Vector2(0.25f, 0f), Vector2.Zero).Node);
        Assert.Equal(["Chip", "Slot", "Far"], Physics2D.OverlapPointAll(new Vector2(0.25f, 0f)).Select(c => c.Node.Name));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5f, 5f)));
    }

    [Fact]
    public void Casts_keep_to_their_layers_and_follow_a_node_turned_and_scaled()
    {
        using var engine = new TestEngine();
        var bomb = Slot(engine, "Bomb", Vector3.Zero, layer: 3);
        // Stretched to 4 along x and then turned by 90 degrees, the box reaches 0.5 in x and 2 in
        // y. So (0, 1.5) is inside and (1.5, 0) is not.
        bomb.LocalScale = new Vector3(4f, 1f, 1f);
        bomb.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // The mask has one bit per layer. Layer 3 needs bit 3, so a mask with only bit 2 passes
        // the bomb by.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0f, 1.5f), layerMask: 1u << 2));
        Assert.Same(bomb, Physics2D.OverlapPoint(new Vector2(0f, 1.5f), layerMask: 1u << 3)?.Node);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 0f)));
    }

    [Fact]
    public void A_ray_finds_the_nearest_circle_along_it()
    {
        using var engine = new TestEngine();
        // The farther ball is added first, so a cast that returned the first collider it came
        // across would fail.
        foreach (var x in new[] { 6f, 3f })
        {
            var node = engine.Scene.Add($"Ball{x}");
            node.LocalPosition = new Vector3(x, 0f, 0f);
            node.Add(new CircleCollider2D { Radius = 0.5f });
        }
        var hit = Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 10f);
        // The near side of the ball at 3 with radius 0.5 is at 2.5. The ray of length 2 below ends
        // before it.
        Assert.Equal(("Ball3", 2.5f), (hit.Node?.Name, hit.Distance));
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 2f).Hit);
    }

    /// <summary>
    /// The crate is centred at x = 4, so its near edge is at 3.5. Its top is at y = 0.5: a ray at
    /// 0.45 still meets it and one at 0.6 passes above, for which null stands.
    /// </summary>
    [Theory]
    [InlineData(0f, 3.5f)]
    [InlineData(0.45f, 3.5f)]
    [InlineData(0.6f, null)]
    public void A_ray_meets_a_box_at_its_near_edge_and_passes_one_beside_it(float y, float? distance)
    {
        using var engine = new TestEngine();
        Slot(engine, "Crate", new Vector3(4f, 0f, 0f));
        var hit = Physics2D.Raycast(new Vector2(0f, y), Vector2.UnitX, 10f);
        Assert.Equal(distance, hit.Hit ? hit.Distance : null);
    }
}
