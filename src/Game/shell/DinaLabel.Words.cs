using System.Globalization;
using Wendelmoor.Board;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.AppShell;

public sealed partial class DinaLabel
{
    public const string ProductName = "Wendelmoor";
    public const string ProductVersion = "1.0";
    public const string ProductCompany = "Wendelmoor";

    /// <summary>A word's current text, as a label's mask asks for it.</summary>
    public delegate string Word();

    /// <summary>The words a mask may name; other parts add the words of what they own.</summary>
    public static readonly Dictionary<string, Word> words = new(StringComparer.Ordinal)
    {
        ["CurrentLevel"] = () => Number(LevelDesign.selected?.number ?? 0),
        ["CurrentScore"] = () => Number(SessionInfo.current?.GetScore() ?? 0),
        ["FirstStarScore"] = () => Number(LevelDesign.selected?.firstStarScore ?? 0),
        ["SecondStarScore"] = () => Number(LevelDesign.selected?.secondStarScore ?? 0),
        ["ThirdStarScore"] = () => Number(LevelDesign.selected?.thirdStarScore ?? 0),
        ["BestScore"] = () => Number(LevelDesign.selected is { } design ? CurrentUser.main?.GetScore(design.number) ?? 0 : 0),
        ["CurrentMoves"] = () => Number(SessionInfo.current?.GetMovesCount() ?? 0),
        ["LifesCount"] = () => Number(CurrentUser.main?[ItemID.life] ?? 0),
        ["ExtraLifesCount"] = () => Number(Math.Max(0, Reference.Get("ExtraLifes"))),
        ["LifeTimer"] = LifeTimer,
        ["DailySpinTimer"] = () => CurrentUser.main?.dailySpin.GetTimer() ?? Unknown,
        ["RewardedSpinTimer"] = () => CurrentUser.main?.rewardedSpin.GetTimer() ?? Unknown,
        ["Curent User Level"] = () => Number(CurrentUser.main?.level ?? 0),
        ["ProductName"] = () => ProductName,
        ["ProductVersion"] = () => ProductVersion,
        ["ProductCompany"] = () => ProductCompany,
    };

    /// <summary>What a timer shows while there is nothing it can count.</summary>
    const string Unknown = "...";

    /// <summary>
    /// The time left of unlimited lives, else to the next life while lives are short, as minutes and seconds; "..." when
    /// the time is unknown or no life is on its way. Unlike the lives task's own timer, full lives show no period.
    /// </summary>
    static string LifeTimer()
    {
        if (CurrentUser.main is not { } user || !TrueTime.IsKnown)
            return Unknown;
        var lives = user.lifeSystem;
        if (lives.GetUnlimitedHours() > 0f)
            return Clock(lives.unlimitedLivesEnd!.Value - TrueTime.Now);
        if (lives.nextLifeTime is { } next && user[ItemID.life] < user[ItemID.lifeslot])
            return Clock(next - TrueTime.Now);
        return Unknown;
    }

    static string Clock(TimeSpan left)
    {
        left = left < TimeSpan.Zero ? TimeSpan.Zero : left;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", left.Minutes, left.Seconds);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
