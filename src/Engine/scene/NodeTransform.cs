using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The node's transform: local position, rotation and scale, and the world matrix they make with its ancestors'.</summary>
public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;

    /// <summary>The inverse of <see cref="world"/>, kept until the world matrix changes: every frame the pointer is tested against rectangles that stand still.</summary>
    Matrix4x4 inverseWorld;
    bool inverseDirty = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (Same(localPosition, value))
                return;
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var normal = Quaternion.Normalize(value);
            if (Same(localRotation, normal))
                return;
            localRotation = normal;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (Same(localScale, value))
                return;
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees, each 0 to 360, applied about z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    /// <summary>Local to world: scale, then rotate, then move, then the parent's world matrix (row vectors, v × M).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.WorldMatrix;
                worldDirty = false;
                inverseDirty = true;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.InverseWorldMatrix);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated parents with uneven scale make.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, InverseWorldMatrix);

    Matrix4x4 InverseWorldMatrix
    {
        get
        {
            var current = WorldMatrix;
            if (inverseDirty)
            {
                inverseWorld = Inverse(current);
                inverseDirty = false;
            }
            return inverseWorld;
        }
    }

    /// <summary>Turns the node by Euler angles in degrees about its own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = Quaternion.Concatenate(Euler.ToQuaternion(eulerDegrees), localRotation);

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    void SetWorldMatrix(Matrix4x4 target)
    {
        var local = Parent is null ? target : target * Parent.InverseWorldMatrix;
        if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
        {
            localScale = scale;
            localRotation = rotation;
            localPosition = translation;
        }
        else
            localPosition = local.Translation;
    }

    void MarkDirty()
    {
        if (worldDirty)
            return;
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    /// <remarks>
    /// Setting a part of the transform to the value it holds leaves the world matrices of the node and its children as
    /// they are, so a canvas that stands itself in its camera's view every frame does not make its whole tree be worked
    /// out again. The values are compared bit for bit, so even a zero's sign still counts as a change.
    /// </remarks>
    static bool Same(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    static bool Same(Quaternion a, Quaternion b) =>
        Same(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
