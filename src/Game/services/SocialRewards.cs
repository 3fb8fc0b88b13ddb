using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>
/// The stored state of the social rewards and the rule that picks the one to offer: the connect reward once for good,
/// then within each seven-day period one share and one invitation, each followed by a day's pause. Dates are the
/// device clock's, stored as text; "0" means none, and a date that cannot be read counts as none.
/// </summary>
public sealed class SocialRewards(StoredSettings store)
{
    public const string ConnectKey = "FB_CONNECT", ShareKey = "FB_SHARE", NotifyKey = "FB_NOTIFY";
    public const string CooldownKey = "FB_COOLDOWN", RefreshDateKey = "FB_REFRESHDATE";
    public const string None = "0";

    public static readonly TimeSpan Pause = TimeSpan.FromDays(1), Period = TimeSpan.FromDays(7);

    /// <summary>The coins of each reward.</summary>
    public static int Coins(SocialOffer offer) => offer == SocialOffer.Connect ? 1000 : 200;

    public bool connected => store.GetInt(ConnectKey) != 0;

    /// <summary>Set by the last check: a pause after a reward is running.</summary>
    public bool isCooldown { get; private set; }

    /// <summary>The end of the present period and of the pause after the last reward, as the last check left them; none where none is stored.</summary>
    public DateTime? refreshDate => Read(RefreshDateKey);
    public DateTime? cooldownDate => Read(CooldownKey);

    /// <summary>Looks at the pause and the period as of now, renewing what has run out, and names the offer to show.</summary>
    public SocialOffer Check(DateTime now, bool loggedIn)
    {
        isCooldown = false;
        if (Read(CooldownKey) is { } cooldown)
        {
            if (now > cooldown)
                Store(CooldownKey, None);
            else
                isCooldown = true;
        }
        var pauseCounts = true;
        if (Read(RefreshDateKey) is not { } refresh)
            Store(RefreshDateKey, Text(now + Period));
        else if (now > refresh)
        {
            Store(RefreshDateKey, Text(now + Period));
            store.SetInt(ShareKey, 0);
            store.SetInt(NotifyKey, 0);
            store.RequestSave();
            pauseCounts = false;
        }
        return Decide(loggedIn, pauseCounts && isCooldown);
    }

    SocialOffer Decide(bool loggedIn, bool paused)
    {
        if (!connected)
            return SocialOffer.Connect;
        var open = loggedIn && !paused;
        if (store.GetInt(ShareKey) == 0)
            return open ? SocialOffer.Share : SocialOffer.None;
        if (store.GetInt(NotifyKey) == 0)
            return open ? SocialOffer.Invite : SocialOffer.None;
        return SocialOffer.None;
    }

    /// <summary>Marks a reward as paid and starts the day's pause; false when it was the connect reward and that was paid before.</summary>
    public bool MarkPaid(SocialOffer offer, DateTime now)
    {
        if (offer == SocialOffer.Connect && connected)
            return false;
        store.SetInt(offer switch { SocialOffer.Connect => ConnectKey, SocialOffer.Share => ShareKey, _ => NotifyKey }, 1);
        Store(CooldownKey, Text(now + Pause));
        return true;
    }

    DateTime? Read(string key)
    {
        var text = store.GetText(key, None);
        if (text is None or "")
            return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date))
            return date;
        Log.Warning($"The stored date {key} \"{text}\" cannot be read; it counts as none.");
        return null;
    }

    void Store(string key, string text)
    {
        store.SetText(key, text);
        store.RequestSave();
    }

    static string Text(DateTime date) => date.ToString("O", CultureInfo.InvariantCulture);
}
