using System.Diagnostics.CodeAnalysis;

namespace Wendelmoor.Engine;

/// <summary>A node or component: something that can be destroyed, and that anyone can ask whether it still exists.</summary>
public abstract class SceneObject
{
    /// <summary>False once a destruction took effect (at the end of the frame it was asked for).</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True from the moment a destruction is asked for; the object lives on until the frame ends.</summary>
    public bool IsDestroying { get; private protected set; }

    /// <summary>Whether the object is there and not yet destroyed; null counts as gone.</summary>
    public static bool Exists([NotNullWhen(true)] SceneObject? thing) => thing is { IsAlive: true };

    /// <summary>Destroys the object at the end of this frame (at once when it was never part of a live scene).</summary>
    public abstract void Destroy();
}
