using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

/// <summary>What the cats do when they stand: the idle sets of a showcased cat and of a room's cats, their reactions to a tap, their walk.</summary>
public static class CatStates
{
    public const string Walk = "Walk", Idle = "Sit";

    /// <summary>A cat sits, looks about, grooms, stretches up, circles and lies down, never leaving its place.</summary>
    static readonly (IdleState State, string[] Clips)[] Sets =
    [
        (IdleState.Sit, ["Sit(Look)", "Sit(Groom)"]),
        (IdleState.Sit, ["Sit(LiftHead)", "Sit(Look)"]),
        (IdleState.Stand, ["Stand", "Sit(LiftHead)"]),
        (IdleState.WalkInCircle, ["WalkInCircle", "Sit(Look)"]),
        (IdleState.LayOnSide, ["LayOnSide", "Sit(LiftHead)"]),
    ];

    public static readonly IReadOnlyList<OverlayIdleStateClips> Showcase = [.. Sets.Select(static s => new OverlayIdleStateClips(s.State, s.Clips))];

    /// <summary>A room's cats also nap between their walks.</summary>
    public static readonly IReadOnlyList<IdleStateClips> Room =
    [
        .. Sets.Select(static s => new IdleStateClips(s.State, s.Clips)),
        new(IdleState.Nap, ["Nap", "Sit(LiftHead)"]),
    ];

    public static readonly string[] Reactions = ["Hop", "Shake", "Happy", "Sit(Meows)"];
}
