using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Screens;

/// <summary>Raised for every picture of a pool that arrives.</summary>
public delegate void OnObjectReach();

/// <summary>Raised when the last picture of one request arrives.</summary>
public delegate void OnAllObjectReach();

/// <summary>A pool of ready-made reward pictures that flies a number of them from one point of the screen to another and tells who listens as they arrive.</summary>
/// <remarks>
/// The pool never makes pictures: a request flies as many of the free ones as it asks for, in the list's order. Each
/// request counts its own arrivals, so overlapping requests each end once. The pictures are decoration: whatever they
/// show was paid before they set off.
/// </remarks>
public abstract class IconPool : Component
{
    static readonly FloatRange StraightSeconds = new(0.4f, 1.1f);
    static readonly FloatRange CurvedSeconds = new(0.6f, 1.1f);

    /// <summary>The pooled pictures in their fixed order; set in the scene.</summary>
    public List<FlyingObject> flyingObjects = [];

    public event OnObjectReach? OnReach;

    public event OnAllObjectReach? OnAllReach;

    public int FreeCount => flyingObjects.Count(picture => picture.IsFree);

    public void Fly(Vector3 _origin, Vector3 _destination, int _amount, Vector2 _size, string sprite, bool _spin) =>
        Request(_amount, StraightSeconds, (picture, seconds, reach) => picture.Fly(_origin, _destination, seconds, _size, sprite, _spin, reach));

    public void Fly(Vector3 _origin, Vector3 _destination, int _amount, Vector2 _size, string[] sprites, bool _spin) =>
        Request(_amount, StraightSeconds, (picture, seconds, reach) => picture.Fly(_origin, _destination, seconds, _size, sprites, _spin, reach));

    public void FlyBezier(Vector3 _origin, Vector3 _destination, int _amount, Vector2 _size, string sprite, bool _spin) =>
        Request(_amount, CurvedSeconds, (picture, seconds, reach) => picture.FlyBezier(_origin, _destination, seconds, _size, sprite, _spin, reach));

    public void FlyBezier(Vector3 _origin, Vector3 _destination, int _amount, Vector2 _size, string[] sprites, bool _spin) =>
        Request(_amount, CurvedSeconds, (picture, seconds, reach) => picture.FlyBezier(_origin, _destination, seconds, _size, sprites, _spin, reach));

    /// <summary>Starts up to <paramref name="amount"/> free pictures, at least one; the request ends when as many as it asked for have arrived.</summary>
    /// <remarks>A request for more than are free never ends, though each arrival is still told.</remarks>
    void Request(int amount, FloatRange seconds, Action<FlyingObject, float, Action> start)
    {
        var left = amount;
        void Arrived()
        {
            OnReach?.Invoke();
            if (--left <= 0)
                OnAllReach?.Invoke();
        }
        var toStart = amount;
        foreach (var picture in flyingObjects)
        {
            if (!picture.IsFree)
                continue;
            start(picture, Chance.Range(seconds.min, seconds.max), Arrived);
            if (--toStart <= 0)
                break;
        }
    }
}
