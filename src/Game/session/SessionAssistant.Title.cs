using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class SessionAssistant
{
    /// <summary>The title's ribbon: [0] for an ordinary level, [1] for a hard one.</summary>
    public string[] levelTitleBackgroundSprite = [];

    public Image? levelTitleBackground;

    public Label? levelTitleText;

    /// <summary>
    /// Every fifth level from the tenth on is hard, and its title says so on its own ribbon. A ladder level is named by
    /// the ladder's step, since the player never meets the number its file has.
    /// </summary>
    public void SetLevelTitleText()
    {
        if (SessionInfo.current is not { } session)
            return;
        var number = session.level;
        var ladder = Events.Tindral.InLadder;
        var hard = !ladder && number >= 10 && number % 5 == 0;
        if (levelTitleBackground is not null && levelTitleBackgroundSprite.Length > (hard ? 1 : 0))
            levelTitleBackground.Picture = levelTitleBackgroundSprite[hard ? 1 : 0];
        if (levelTitleText is not null)
            levelTitleText.Text = ladder ? Events.Tindral.Instance!.StepTitle : (hard ? "Hard Level " : "Level ") + number.ToString(CultureInfo.InvariantCulture);
    }
}
