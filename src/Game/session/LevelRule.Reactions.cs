using System.Collections;
using Wendelmoor.Chips;

namespace Wendelmoor.Session;

public abstract partial class LevelRule
{
    /// <summary>The reactions of this level, made anew at each start.</summary>
    public List<Reaction> reactions = [];

    /// <summary>The reactions queued for the present batch, the running one first.</summary>
    public readonly List<Reactor> reactors = [];

    /// <summary>The moves left when the last batch of move reactions was queued.</summary>
    public int eachMoveReaction = -1;

    /// <summary>A queued reaction: the routine it runs, which a repeat makes anew.</summary>
    public sealed class Reactor
    {
        public readonly Reaction? reaction;
        private readonly Func<IEnumerator> provider;
        private IEnumerator _logic;

        public Reactor(Reaction? reaction, Func<IEnumerator> provider)
        {
            this.reaction = reaction;
            this.provider = provider;
            _logic = provider();
        }

        public IEnumerator logic => _logic;

        public void Reset() => _logic = provider();

        /// <summary>A reactor for each of the rule's reactions of that type, in their order; for moves, then one per reaction provider of the session.</summary>
        public static List<Reactor> GenerateRectionList(LevelRule rules, ReactionType type)
        {
            var list = rules.reactions
                .Where(reaction => (reaction.GetReactionType() & type) != 0)
                .Select(reaction => new Reactor(reaction, reaction.React))
                .ToList();
            if ((type & ReactionType.Move) != 0 && SessionInfo.current is { } session)
                list.AddRange(session.GetReactions().Select(provider => new Reactor(null, provider.GetReactorLogic())));
            return list;
        }
    }

    /// <summary>Readies the reactions for a start: every reaction the level needs, and no move yet spent.</summary>
    private void PrepareReactions()
    {
        reactions = Reaction.GetReactions();
        reactors.Clear();
        eachMoveReaction = session.GetMovesCount();
    }

    /// <summary>Queues a batch of move reactions per move spent, then runs the first queued reaction to its end.</summary>
    private IEnumerator Reactions()
    {
        while (session.GetMovesCount() < eachMoveReaction)
        {
            eachMoveReaction--;
            reactors.AddRange(Reactor.GenerateRectionList(this, ReactionType.Move));
        }
        if (reactors.Count == 0)
        {
            yield return PlayingMode.Shuffle;
            yield break;
        }
        var head = reactors[0];
        var result = ReactionResult.Complete;
        var logic = head.logic;
        while (logic.MoveNext())
        {
            if (logic.Current is ReactionResult yielded)
            {
                result = yielded;
                continue;
            }
            yield return logic.Current;
        }
        if (result == ReactionResult.GravityAndRepeate)
            head.Reset();
        else
            reactors.Remove(head);
        yield return result == ReactionResult.Complete ? PlayingMode.Reaction : PlayingMode.Gravity;
    }
}
