using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>The round score bar: it fills towards the third star's score and announces each rise of the star count.</summary>
public sealed class ScoreBar : Component
{
    /// <summary>Raised with the new star count when the session's star count rises; a jump over two stars raises it once, with the higher.</summary>
    public static Action<StarType> onStarGet = static _ => { };

    [ResetOnBoot]
    private static void ResetStarGet() => onStarGet = static _ => { };

    public Image? image;

    /// <summary>The ring the bar belongs to, with its marks and its number; set in the scene.</summary>
    public Node? ring;

    /// <summary>The star count already announced.</summary>
    public float current;

    /// <summary>The session the ring shows.</summary>
    private SessionInfo? shown;

    protected override void OnCreated() => image = GetComponent<Image>();

    protected override void OnEnabled()
    {
        shown = SessionInfo.current;
        if (SessionInfo.current is { } session)
            current = session.GetStarCount();
    }

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session)
            return;
        if (session != shown && ring is not null)
        {
            // A level begun again stays on this screen: its ring starts afresh, as when the screen is shown.
            ring.SetActive(false);
            ring.SetActive(true);
        }
        var third = session.design.thirdStarScore;
        image?.FillAmount = third > 0 ? session.GetScore() / (float)third : 1f;
        var stars = session.GetStarCount();
        if (stars <= current)
            return;
        current = stars;
        onStarGet((StarType)stars);
    }
}
