/*
 * Passes IsReady and Show on to the ad service under the zone id for the ad type; until Initialize
 * has found a service, nothing is ready and Show does nothing, not even call back.
 */
using System.Text.Json.Serialization;

namespace Wendelmoor.Store;

/// <summary>The integration of the first ad service, which shows the regular ads and the rewarded ads of the rewarded spin.</summary>
public sealed class VideoAdsIntegration : IAdIntegration
{
    public string regularZoneId = "video";
    public string rewardedZoneId = "rewardedVideo";

    [JsonIgnore]
    public IVideoAdService? service;

    public VideoAdsIntegration() => typeMask = AdType.Regular | AdType.Rewarded;

    /// <summary>
    /// Keeps a service already set, so a repeated call looks again only while there is none.
    /// </summary>
    public override void Initialize() => service ??= Advertising.main?.videoAds;

    public override string GetZoneID(AdType type) => type switch
    {
        AdType.Regular => regularZoneId,
        AdType.Rewarded => rewardedZoneId,
        _ => "video",
    };

    public override bool IsReady(AdType type) => service?.IsReady(GetZoneID(type)) == true;

    public override void Show(AdType type, Action onComplete) =>
        service?.Show(GetZoneID(type), result =>
        {
            // Any other result ends without onComplete, so the caller hears nothing of it.
            if (result == ShowResult.Finished)
                onComplete();
        });

    public override string? GetAppID() => null;

    public override string GetName() => service?.ServiceName ?? "Video ads";
}
