using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Gives a decoration a look of its own when it is made: a random tilt, stretch and size within ranges.</summary>
public sealed class RandomTransform : Component
{
    public FloatRange rotationZ { get; init; }
    public FloatRange scaleX { get; init; }
    public FloatRange scaleY { get; init; }
    public FloatRange scale { get; init; }

    protected override void OnCreated()
    {
        if (rotationZ.interval != 0f)
            Node.Rotate(new Vector3(0f, 0f, Draw(rotationZ)));
        if (scaleX.interval != 0f)
            Node.LocalScale = Node.LocalScale with { X = Draw(scaleX) };
        if (scaleY.interval != 0f)
            Node.LocalScale = Node.LocalScale with { Y = Draw(scaleY) };
        if (scale.interval != 0f)
            Node.LocalScale *= Draw(scale);
    }

    static float Draw(FloatRange range) => Chance.Range(range.min, range.max);
}
