using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>A trigger round a house: while the heroine stands inside it the roof is lifted off, so the player sees her in the rooms.</summary>
public sealed class RoofTransparencyControl : Component
{
    public float fadeSpeed { get; init; } = 0.75f;

    /// <summary>The heroine's collider; nobody else lifts the roof.</summary>
    public Collider? duviv { get; set; }

    public Node[] roofRenderers { get; init; } = [];

    public Routine? transitionCorou { get; private set; }

    Collider? volume;

    protected override void OnEnabled()
    {
        volume = GetComponent<Collider>();
        if (volume is null)
            return;
        volume.Entered += OnEntered;
        volume.Exited += OnExited;
    }

    protected override void OnDisabled()
    {
        if (volume is null)
            return;
        volume.Entered -= OnEntered;
        volume.Exited -= OnExited;
    }

    void OnEntered(Collider other) => ShowRoof(other, false);

    void OnExited(Collider other) => ShowRoof(other, true);

    void ShowRoof(Collider other, bool shown)
    {
        if (other != duviv)
            return;
        StopRoutine(transitionCorou);
        transitionCorou = null;
        foreach (var roof in roofRenderers)
            roof.SetActive(shown);
    }
}
