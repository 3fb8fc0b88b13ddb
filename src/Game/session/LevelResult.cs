using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>Shows the ended level on a page of its end: its number, its score, and a lit star for each one earned.</summary>
public sealed class LevelResult : Component
{
    public Label? levelText { get; init; }
    public Label? scoreText { get; init; }

    /// <summary>The page's title, which says why the level was lost.</summary>
    public Label? titleText { get; init; }

    /// <summary>The offer of more moves after a loss, shown only when the moves ran out and to a player who can pay for it.</summary>
    public Node? retryButton { get; init; }

    /// <summary>The way on to the next level, shown only while there is one.</summary>
    public Node? nextButton { get; init; }

    /// <summary>The three star pictures, lit in order as the score earned them.</summary>
    public Image[] stars { get; init; } = [];

    static readonly Color Unlit = new(0.35f, 0.3f, 0.3f, 0.55f);

    protected override void OnEnabled()
    {
        if (SessionInfo.current is not { } session)
            return;
        if (levelText is not null)
            levelText.Text = "Level " + session.level.ToString(CultureInfo.InvariantCulture);
        if (scoreText is not null)
            scoreText.Text = "Score " + session.score.ToString(CultureInfo.InvariantCulture);
        titleText?.Text = session.rule is { lostForMoves: true } ? "Out of moves" : "Level failed";
        retryButton?.SetActive(SessionAssistant.OffersRetry(session));
        nextButton?.SetActive(LevelAssistant.GetDesign(session.level + 1) is not null);
        for (var i = 0; i < stars.Length; i++)
            stars[i].Color = i < session.GetStarCount() ? Color.White : Unlit;
    }
}
