using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Sets its object's idle clip to a pace and a starting point of its own, so a row of one clip never moves in step.</summary>
public sealed class AnimationSpeed : Component
{
    public float speed { get; init; } = 1f;

    /// <summary>Where the clip starts, as a part of its length.</summary>
    public float offset { get; init; }

    /// <summary>Switches the clip player on again every frame, for a clip that must run even where its player was switched off.</summary>
    public bool realTimeScale { get; init; }

    ClipPlayer? player;

    protected override void OnStarted()
    {
        player = GetComponent<ClipPlayer>();
        if (player?.DefaultClip is not { } clip)
            return;
        if (player[clip.Name] is null)
            player.Add(clip);
        var state = player[clip.Name]!;
        state.Speed = speed;
        state.Time = offset * state.Length;
    }

    protected override void OnUpdate()
    {
        if (realTimeScale && player is { Enabled: false })
            player.Enabled = true;
    }
}
