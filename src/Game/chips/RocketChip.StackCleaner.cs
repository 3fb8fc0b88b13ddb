using System.Collections;

namespace Wendelmoor.Chips;

public sealed partial class RocketChip
{
    /// <summary>Lets go of the cells the rockets reserved, each time the board comes to rest after a match.</summary>
    public sealed class RocketChipStackCleaner : Reaction
    {
        public override int GetPriority() => 0;

        public override ReactionType GetReactionType() => ReactionType.Match;

        public override IEnumerator React()
        {
            stack.Clear();
            yield break;
        }
    }
}
