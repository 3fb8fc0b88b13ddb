namespace Vantrel.GameCore;

/// <summary>The advertising module that serves the regular ads and the rewarded ads of the spin wheel.</summary>
public sealed class LanternAds_sdsymbol() : IScriptingDefineSymbol(enable: true)
{
    public override string GetSybmol() => "LANTERNADS";

    public override string GetDescription() => "Shows regular and rewarded ads from the Lantern network; needs the Lantern ads kit.";
}

/// <summary>The advertising module that serves the rewarded videos of the coin buttons.</summary>
public sealed class HarborAds_sdsymbol() : IScriptingDefineSymbol(enable: true)
{
    public override string GetSybmol() => "HARBORADS";

    public override string GetDescription() => "Shows rewarded videos from the Harbor network; needs the Harbor video kit.";
}

/// <summary>An advertising module that this build leaves out.</summary>
public sealed class MeadowAds_sdsymbol() : IScriptingDefineSymbol(enable: false)
{
    public override string GetSybmol() => "MEADOWADS";

    public override string GetDescription() => "Shows banner and interstitial ads from the Meadow network; needs the Meadow mediation kit.";
}

/// <summary>The analytics module that receives the game's events and push topics.</summary>
public sealed class TallyAnalytics_sdsymbol() : IScriptingDefineSymbol(enable: true)
{
    public override string GetSybmol() => "TALLYANALYTICS";

    public override string GetDescription() => "Reports events to the Tally analytics service; needs the Tally analytics and messaging kit.";
}

/// <summary>An analytics module that this build leaves out.</summary>
public sealed class LedgerAnalytics_sdsymbol() : IScriptingDefineSymbol(enable: false)
{
    public override string GetSybmol() => "LEDGERANALYTICS";

    public override string GetDescription() => "Reports events to the Ledger analytics service; needs the Ledger tracking kit.";
}

/// <summary>The online module: the social network and what it brings.</summary>
public sealed class ONLINE_sdsymbol() : IScriptingDefineSymbol(enable: true)
{
    public override string GetSybmol() => "ONLINE";

    public override string GetDescription() =>
        "The implementation code for such features as social-network connection, leaderboards, score sharing, friends invite "
        + "and cloud storing of user data. Requires the social-network kit and its sharing kit.";

    public override string? GetQuillonLink() => "online";
}
