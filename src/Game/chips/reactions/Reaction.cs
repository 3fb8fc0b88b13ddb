using System.Collections;
using Vantrel.GameCore;

namespace Wendelmoor.Chips;

/// <summary>When a reaction is queued: once for every move spent, or each time the board comes to wait for a move.</summary>
[Flags]
public enum ReactionType
{
    Move = 1,
    Match = 2,
}

/// <summary>How the session goes on after a reaction: settle the board, settle and run it again, or go straight on.</summary>
public enum ReactionResult
{
    Gravity = 0,
    GravityAndRepeate = 1,
    Complete = 2,
}

/// <summary>One of the board's own moves between the player's moves; the rule runs them in ascending priority.</summary>
public abstract class Reaction
{
    /// <summary>Lower runs first.</summary>
    public abstract int GetPriority();

    /// <summary>The reaction's routine; the last <see cref="ReactionResult"/> it yields counts, and none counts as <see cref="ReactionResult.Complete"/>.</summary>
    public abstract IEnumerator React();

    public abstract ReactionType GetReactionType();

    /// <summary>Whether the level needs this reaction at all.</summary>
    public virtual bool IsSuitable() => true;

    /// <summary>A new instance of every reaction the level needs, by ascending priority; equal priorities keep the order of their class names.</summary>
    public static List<Reaction> GetReactions() =>
        [.. Utils.FindInheritorTypes<Reaction>()
            .Where(type => !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is not null)
            .Select(type => (Reaction)Activator.CreateInstance(type)!)
            .Where(reaction => reaction.IsSuitable())
            .OrderBy(reaction => reaction.GetPriority())
            .ThenBy(reaction => reaction.GetType().Name, StringComparer.Ordinal)];
}
