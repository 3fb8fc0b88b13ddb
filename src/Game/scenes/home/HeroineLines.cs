/*
 * Holds the fixed table that pairs each idle action with its lines, which HomeTownScene hands to
 * the heroine's DuvivIdleController when it builds her.
 */
using Wendelmoor.Home;

namespace Wendelmoor.Scenes.Home;

/// <summary>What the heroine says to herself while she idles in the town, by idle action.</summary>
public static class HeroineLines
{
    /// <summary>
    /// Sitting down has an empty list, so an action may come without words. The [BEFORE] and
    /// [AFTER] marks are part of the phone call's strings.
    /// </summary>
    public static readonly DuvivIdleController.IdleAction[] IdleActions =
    [
        new(DuvivIdleController.ActionType.CheckPhone, ["Three new messages, all from Kevin. All about goats.", "Aunt Dolores sent a picture of her scones.", "Hmm, rain tomorrow. The cats won't like that."]),
        new(DuvivIdleController.ActionType.SitOnChair, []),
        new(DuvivIdleController.ActionType.TakeSelfie, ["Me and the fountain. Lovely.", "Say cheese, Wendelmoor!", "One for the town album."]),
        new(DuvivIdleController.ActionType.Yawn, ["What a long day...", "A nap in the sun sounds perfect.", "Mmh, I could sleep like a cat."]),
        new(DuvivIdleController.ActionType.TalksOnPhone, ["[BEFORE]Oh! It's Mum. Hello? Yes, I'm eating properly.", "[AFTER]Kevin, no, I don't need a goat.", "[AFTER]Hello? Aunt Dolores? More scones? Well... yes please."]),
    ];
}
