using System.Globalization;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Town;

/// <summary>The home screen's lives: how many the player holds, and the time to the next one ("Full" when there is no room for more).</summary>
public sealed class HomeLives : Component
{
    /// <summary>How often the texts are read again; a timer of whole seconds needs no more.</summary>
    const float Every = 0.25f;

    public Label? count { get; init; }
    public Label? timer { get; init; }

    float wait;
    int shownLives = -1;
    string shownTimer = "";

    protected override void OnEnabled() => wait = 0f;

    protected override void OnUpdate()
    {
        wait -= Time.RealDelta;
        if (wait > 0f || CurrentUser.main is not { } user)
            return;
        wait = Every;
        var lives = user[CurrentUser.LifeSystemTask.lifeID];
        if (lives != shownLives && count is not null)
            count.Text = lives.ToString(CultureInfo.InvariantCulture);
        shownLives = lives;
        var time = user.lifeSystem.IsFull() ? "Full" : user.lifeSystem.GetTimer();
        if (time != shownTimer && timer is not null)
            timer.Text = time;
        shownTimer = time;
    }
}
