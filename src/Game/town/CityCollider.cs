using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>A trigger across the street: when the camera enters it, its segment of the city and the two beside it are shown.</summary>
public sealed class CityCollider : Component
{
    public int index;

    /// <summary>The collider that chooses the segments, the camera's; no other passer-by does.</summary>
    public Collider? watched { get; init; }

    Collider? volume;

    protected override void OnEnabled()
    {
        volume = GetComponent<Collider>();
        if (volume is not null)
            volume.Entered += OnEntered;
    }

    protected override void OnDisabled()
    {
        if (volume is not null)
            volume.Entered -= OnEntered;
    }

    void OnEntered(Collider other)
    {
        if (other == watched)
            CityController.Instance?.CullCity(index);
    }
}
