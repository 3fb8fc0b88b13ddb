namespace Wendelmoor.Engine;

/// <summary>Whether live particles stay where they were let out (world) or move with their system's node (local).</summary>
public enum ParticleSpace
{
    World,
    Local,
}
