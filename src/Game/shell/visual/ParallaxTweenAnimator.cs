using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Blends its object between a start and an end pose (place, turn, size, colour) by how high the pivot stands in the camera's view, after the frame's other updates have moved it.</summary>
public sealed class ParallaxTweenAnimator : Parallax
{
    public float lastTime { get; private set; } = -1000f;

    public bool position { get; set; }
    public Vector3 startPosition { get; set; }
    public Vector3 endPosition { get; set; }

    public bool rotation { get; set; }

    /// <summary>Degrees about the view axis.</summary>
    public float startRotation { get; set; }
    public float endRotation { get; set; }

    public bool scale { get; set; }
    public Vector3 startScale { get; set; } = Vector3.One;
    public Vector3 endScale { get; set; } = Vector3.One;

    public bool color { get; set; }
    public Color startColor { get; set; } = Color.White;
    public Color endColor { get; set; } = Color.White;

    protected override void OnLateUpdate()
    {
        if (!TryProgress(out var v) || v == lastTime)
            return;
        lastTime = v;
        Apply(Math.Clamp(v, 0f, 1f));
    }

    public void SetStart() => Apply(0f);
    public void SetEnd() => Apply(1f);

    public void GetStartFromCurrent() => (startPosition, startRotation, startScale, startColor) = Current();
    public void GetEndFromCurrent() => (endPosition, endRotation, endScale, endColor) = Current();

    /// <summary>Swaps the start and end of place, turn and size; the colours stay.</summary>
    public void Inverse()
    {
        (startPosition, endPosition) = (endPosition, startPosition);
        (startRotation, endRotation) = (endRotation, startRotation);
        (startScale, endScale) = (endScale, startScale);
    }

    (Vector3, float, Vector3, Color) Current() => (Node.LocalPosition, Node.LocalEulerAngles.Z, Node.LocalScale, Tint.Get(Node));

    void Apply(float t)
    {
        if (position)
            Node.LocalPosition = Vector3.Lerp(startPosition, endPosition, t);
        if (rotation)
            Node.LocalEulerAngles = new Vector3(0f, 0f, startRotation + ShorterTurn(startRotation, endRotation) * t);
        if (scale)
            Node.LocalScale = Vector3.Lerp(startScale, endScale, t);
        if (color)
            Tint.Set(Node, Color.Lerp(startColor, endColor, t));
    }

    /// <summary>The turn from one angle to another the shorter way round, in degrees from −180 to 180.</summary>
    static float ShorterTurn(float from, float to)
    {
        var turn = (to - from) % 360f;
        if (turn > 180f)
            turn -= 360f;
        else if (turn < -180f)
            turn += 360f;
        return turn;
    }
}
