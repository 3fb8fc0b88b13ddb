/*
 * Pins the conventions of node transforms: the order in which Euler angles turn, reading them
 * back, composing a child with its parent, and reparenting. The nodes stand alone, without an
 * engine or a scene. Near compares with a small tolerance, because the results pass through
 * floating-point arithmetic.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Positions, rotations and scales through the tree.</summary>
public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_model_turned_half_round_about_y_faces_the_camera()
    {
        var model = new Node { LocalEulerAngles = new(0, 180, 0) };
        // Unturned, a node looks along +Z, so half a turn about y leaves it looking along -Z.
        Near(-Vector3.UnitZ, model.Forward);
    }

    [Theory]
    [InlineData(0, 0, 90, 0, 1, 0)]
    [InlineData(90, 0, 0, 1, 0, 0)]
    [InlineData(90, 0, 90, 0, 0, 1)]
    [InlineData(0, 90, 0, 0, 0, -1)]
    [InlineData(90, 90, 0, 0, 0, -1)]
    [InlineData(0, 90, 90, 0, 1, 0)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float rx, float ry, float rz)
    {
        var node = new Node { LocalEulerAngles = new(x, y, z) };
        // For (90, 0, 90), right starts as (1, 0, 0), z turns it to (0, 1, 0) and x turns that to
        // (0, 0, 1). With x first it would stop at (0, 1, 0), so the row settles the order.
        Near(new(rx, ry, rz), node.Right);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(350, 45, 5)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var node = new Node { LocalEulerAngles = new(x, y, z) };
        Near(new(x, y, z), node.LocalEulerAngles);
    }

    [Fact]
    public void A_child_moves_scales_and_turns_with_its_parent()
    {
        var parent = new Node { LocalPosition = new(10, 0, 0), LocalScale = new(2, 2, 2), LocalEulerAngles = new(0, 0, 90) };
        var child = new Node { LocalPosition = new(1, 0, 0) };
        child.SetParent(parent);
        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and then moved by the
        // parent's (10, 0, 0).
        Near(new(10, 2, 0), child.Position);

        parent.LocalPosition = new(0, 0, 5);
        Near(new(0, 2, 5), child.Position);

        child.Position = new(3, 3, 3);
        Near(new(3, 3, 3), child.Position);
        Near(new(0, 0, 90), child.EulerAngles);
    }

    [Fact]
    public void Reparenting_can_keep_the_world_place()
    {
        var a = new Node { LocalPosition = new(5, 5, 0) };
        var b = new Node { LocalPosition = new(-2, 1, 0), LocalScale = new(3, 3, 1) };
        var child = new Node { LocalPosition = new(1, 1, 0) };
        child.SetParent(a);
        child.SetParent(b, keepWorldTransform: true);
        Near(new(6, 6, 0), child.Position);
        child.SetParent(a);
        // Keeping (6, 6) under b gave the child the local position ((6 + 2) / 3, (6 - 1) / 3) =
        // (8/3, 5/3). A plain SetParent keeps the local position, so a's (5, 5) is added to it.
        Near(new(5 + 8f / 3, 5 + 5f / 3, 0), child.Position);
    }
}
