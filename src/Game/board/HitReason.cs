namespace Wendelmoor.Board;

/// <summary>Why a slot was hit.</summary>
public enum HitReason
{
    Unknown = 0,
    Matching = 1,
    BombExplosion = 2,
    Reaction = 3,
}
