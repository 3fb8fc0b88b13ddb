using System.Collections;
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>One pooled reward picture: free while hidden, busy while it flies from one point of the screen to another.</summary>
/// <remarks>Both pools' pictures are this one kind; they differ only in the pictures and layers the scene gives them.</remarks>
public sealed class FlyingObject : Component
{
    public Image? icon;

    public UiRect? rectTransform;

    /// <summary>Degrees a second about the view axis while it spins; set in the template.</summary>
    public float rotateSpeed = 360f;

    public bool spin;

    /// <summary>The two bends a curved flight takes, one chosen at random: down and to the left, or up and to the right, from the midpoint.</summary>
    static readonly Vector3[] Bends = [new(-2.5f, -1f, 0f), new(1f, 2.5f, 0f)];

    /// <summary>The length in world units of one unit of the screen's space, in which the bends are given; set in the scene.</summary>
    public float bendUnit = 1f;

    public bool IsFree => !Node.ActiveSelf;

    public void Fly(Vector3 _origin, Vector3 _destination, float _duration, Vector2 _size, string _sprite, bool _spin, Action _reach)
    {
        Launch(_origin, _size, _sprite, _spin);
        StartRoutine(Straight(_origin, _destination, _duration, _reach));
    }

    public void Fly(Vector3 _origin, Vector3 _destination, float _duration, Vector2 _size, string[] _sprites, bool _spin, Action _reach) =>
        Fly(_origin, _destination, _duration, _size, Pick(_sprites), _spin, _reach);

    public void FlyBezier(Vector3 _origin, Vector3 _destination, float _duration, Vector2 _size, string _sprite, bool _spin, Action _reach)
    {
        Launch(_origin, _size, _sprite, _spin);
        StartRoutine(Curved(_origin, _destination, _duration, _reach));
    }

    public void FlyBezier(Vector3 _origin, Vector3 _destination, float _duration, Vector2 _size, string[] _sprites, bool _spin, Action _reach) =>
        FlyBezier(_origin, _destination, _duration, _size, Pick(_sprites), _spin, _reach);

    static string Pick(string[] sprites) => sprites[Chance.Range(0, sprites.Length)];

    void Launch(Vector3 origin, Vector2 size, string sprite, bool spinning)
    {
        spin = spinning;
        if (icon is not null)
            icon.Picture = sprite;
        Node.LocalRotation = Quaternion.Identity;
        Node.SetActive(true);
        rectTransform?.SizeDelta = size;
        PlaceAt(origin);
    }

    IEnumerator Straight(Vector3 origin, Vector3 destination, float duration, Action reach)
    {
        for (var t = 0f; t < 1f;)
        {
            t += Time.Delta / duration;
            var s = SmoothStep(t);
            PlaceAt(new Vector3(float.Lerp(origin.X, destination.X, s), float.Lerp(origin.Y, destination.Y, s), Node.Position.Z));
            Turn();
            yield return null;
        }
        Land(reach);
    }

    IEnumerator Curved(Vector3 origin, Vector3 destination, float duration, Action reach)
    {
        var control = (origin + destination) / 2f + Bends[Chance.Range(0, Bends.Length)] * bendUnit;
        for (var t = 0f; t < 1f;)
        {
            t = MathF.Min(1f, t + Time.Delta / duration);
            var u = 1f - t;
            PlaceAt(u * u * origin + 2f * t * u * control + t * t * destination);
            Turn();
            yield return null;
        }
        spin = false;
        Land(reach);
    }

    /// <summary>Hides the picture before telling of its arrival, so the one who hears it may fly it again at once.</summary>
    void Land(Action reach)
    {
        Node.SetActive(false);
        reach();
    }

    void Turn()
    {
        if (spin)
            Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateSpeed * Time.Delta * MathF.PI / 180f);
    }

    /// <summary>Moves the picture's anchored offset so that its pivot stands at a world point, since the canvas places every rectangle each frame.</summary>
    void PlaceAt(Vector3 world)
    {
        var local = Node.Parent is { } parent ? parent.InverseTransformPoint(world) : world;
        var offset = new Vector2(local.X - Node.LocalPosition.X, local.Y - Node.LocalPosition.Y);
        if (rectTransform is not null)
            rectTransform.AnchoredPosition += offset;
        else
            Node.LocalPosition = local with { Z = Node.LocalPosition.Z };
    }

    static float SmoothStep(float t)
    {
        var x = Math.Clamp(t, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
