using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>One row of the rule's combination table: the special chip a match of a shape and size leaves behind.</summary>
    public sealed record Combination(IChip bomb, Combination.Type type, int minCount)
    {
        /// <summary>The shape a match must have for the row to apply.</summary>
        public enum Type
        {
            Horizontal = 0,
            Vertical = 1,
            Cross = 2,
            Square = 3,
            Lined = 4,
            Any = 5,
        }

        public bool square => type == Type.Square;

        public bool horizontal => type is Type.Horizontal or Type.Cross;

        public bool vertical => type is Type.Vertical or Type.Cross;

        /// <summary>Whether a match of this shape may leave this row's chip.</summary>
        public bool Fits(Solution solution, bool squaresOn) => type switch
        {
            Type.Any or Type.Lined => true,
            Type.Square => squaresOn && solution.square,
            _ => solution.horizontal == horizontal && solution.vertical == vertical,
        };
    }
}
