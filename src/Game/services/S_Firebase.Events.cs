using Wendelmoor.Engine;

namespace Wendelmoor.Services;

public sealed partial class S_Firebase
{
    public void LogRoomImpression(string roomID) => Send("room_" + roomID + "_impression", queued: true);

    /// <summary>A won level, with the whole seconds since its play began.</summary>
    public void LogCompleteLevelSession(DateTime endSessionTime, int currentLevel, int boosterUsed, int moveLeft, int retryCount) =>
        Send("level_" + currentLevel, queued: false,
            AnalyticsParameter.Of("session_duration_seconds", (long)Math.Floor((endSessionTime - startSessionTime).TotalSeconds)),
            AnalyticsParameter.Of("booster_used", boosterUsed),
            AnalyticsParameter.Of("move_remaining", moveLeft),
            AnalyticsParameter.Of("retry_count", retryCount));

    public void LogFailSession(int currentLevel) =>
        Send("level_fail", queued: false, AnalyticsParameter.Of("current_fail_level", "Level " + currentLevel));

    public void LogGameCompletion() => Send("game_complete", queued: false);

    public void LogIAPWindowOpen() => Send("iap_window_open", queued: true);

    public void LogBoosterIAPWindowOpen() => Send("iap_booster_window_open", queued: true);

    public void LogIAPBuyProductClicked(string productName) => Send("iap_clicked_" + productName, queued: true);

    public void LogIAPProductSuccessfullyPurchased(string productName) => Send("iap_purchased_" + productName, queued: true);

    public void LogMaxLevelReach() => Send("max_level_reached", queued: true);

    /// <summary>Marks the start of a level's play, from which a win's duration counts; nothing is sent.</summary>
    public void StartLogSession()
    {
        if (!firebaseInitialized)
        {
            Log.Info("Analytics: the level's start could not be recorded; the service is not ready.");
            return;
        }
        startSessionTime = Time.Now;
        Log.Info($"Analytics: the level's play started at {startSessionTime:O}.");
    }

    /// <summary>Sends an event when the service is ready; before that a queued kind waits for it and any other is lost.</summary>
    void Send(string name, bool queued, params AnalyticsParameter[] parameters)
    {
        if (firebaseInitialized)
        {
            service.LogEvent(name, parameters);
            if (parameters.Length == 0)
                Log.Info("Logged " + name);
            return;
        }
        Log.Info($"Could not log {name}: the analytics service is not ready" + (queued ? "; it waits in the queue." : "."));
        if (queued)
            delayEventList.Add(name);
    }
}
