/*
 * Marks each group with the picture of the special chip a tap would leave; SessionModes shows the
 * marks in Wait and clears them in Matching, when HideHelpers passes a null picture to ShowHelper.
 */
using Wendelmoor.Board;
using Wendelmoor.Chips;

namespace Wendelmoor.Session;

public sealed partial class MatchClickRule
{
    /// <summary>Every group that a tap would turn into a special chip shows that chip's picture on its chips.</summary>
    public void ShowHelpers()
    {
        foreach (var group in FindMoves())
        {
            var contents = group.Select(static slot => slot.GetCurrentContent()).OfType<ISlotContent>().ToList();
            // The first suitable row decides, as in Match, so a row without a helper leaves the
            // group unmarked even if a later row has one.
            if (combinations.Find(row => row.IsSuitable(contents))?.helper is not { } picture)
                continue;
            foreach (var content in contents)
                ShowHelper(content, picture);
        }
    }

    public static void HideHelpers()
    {
        foreach (var content in GetAll<ISlotContent>())
            ShowHelper(content, null);
    }

    public static void ShowHelper(ISlotContent content, string? picture)
    {
        if (!Exists(content))
            return;
        foreach (var helper in content.Node.GetComponentsInChildren<SpriteHelper>(includeInactive: true))
            helper.Show(picture);
    }
}
