using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Holds the heroine's navigation agent for whoever needs to find her; the first holder made is the one kept.</summary>
public sealed class NavMeshHolder : Component
{
    public static NavMeshHolder? Instance => Sole<NavMeshHolder>.Instance;

    public NavAgent? duviv { get; init; }

    /// <summary>Every agent held, in a new list: the heroine alone.</summary>
    public List<NavAgent> AllAgents => duviv is null ? [] : [duviv];

    protected override void OnCreated() => Sole<NavMeshHolder>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<NavMeshHolder>.Release(this);
    }
}
