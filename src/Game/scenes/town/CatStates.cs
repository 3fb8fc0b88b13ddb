using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

/// <summary>What the cats do when they stand: the idle sets of a showcased cat and of a room's cats, their reactions to a tap, their walk.</summary>
public static class CatStates
{
    public const string Walk = "Walk", Idle = "Sit";

    /// <summary>A showcased cat sits, looks about, grooms, stretches up, circles and lies down, never leaving its place.</summary>
    public static readonly IReadOnlyList<IdleStateClips> Showcase =
    [
        new(IdleState.Sit, ["Sit(Look)", "Sit(Groom)"]),
        new(IdleState.Sit, ["Sit(LiftHead)", "Sit(Look)"]),
        new(IdleState.Stand, ["Stand", "Sit(LiftHead)"]),
        new(IdleState.WalkInCircle, ["WalkInCircle", "Sit(Look)"]),
        new(IdleState.LayOnSide, ["LayOnSide", "Sit(LiftHead)"]),
    ];

    /// <summary>A room's cats also nap between their walks.</summary>
    public static readonly IReadOnlyList<IdleStateClips> Room =
    [
        .. Showcase,
        new(IdleState.Nap, ["Nap", "Sit(LiftHead)"]),
    ];

    public static readonly string[] Reactions = ["Hop", "Shake", "Happy", "Sit(Meows)"];
}
