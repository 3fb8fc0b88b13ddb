using System.Collections;
using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>A trigger round a house: when the heroine steps inside the roof fades away, so the player sees her in the rooms, and it fades back when she leaves.</summary>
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
        transitionCorou = StartRoutine(shown ? FadeIn() : FadeOut());
    }

    IEnumerable<MeshRenderer> Renderers => roofRenderers.SelectMany(static r => r.GetComponentsInChildren<MeshRenderer>(includeInactive: true));

    /// <summary>Lowers the roof's alpha by <see cref="fadeSpeed"/> a second until it is clear, then takes it away.</summary>
    IEnumerator FadeOut()
    {
        while (Fade(-fadeSpeed * Time.Delta) > 0f)
            yield return Wait.Frame;
        foreach (var roof in roofRenderers)
            roof.SetActive(false);
        transitionCorou = null;
    }

    IEnumerator FadeIn()
    {
        foreach (var roof in roofRenderers)
            roof.SetActive(true);
        while (Fade(fadeSpeed * Time.Delta) < 1f)
            yield return Wait.Frame;
        transitionCorou = null;
    }

    /// <summary>Moves every roof mesh's alpha by <paramref name="step"/>, in white, and gives the alpha they share.</summary>
    float Fade(float step)
    {
        var alpha = step < 0f ? 0f : 1f;
        foreach (var mesh in Renderers)
        {
            alpha = Math.Clamp(mesh.Color.A + step, 0f, 1f);
            mesh.Color = Color.White.WithAlpha(alpha);
        }
        return alpha;
    }
}
