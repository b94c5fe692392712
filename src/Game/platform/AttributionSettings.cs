using GolfGame.Engine.Platform;

namespace GolfGame.Game.Platform;

/// <summary>
/// Settings of the build for the attribution service: the application's token, the secret that signs its requests
/// and one event token per event, by the event's name (<see cref="AdjustManager"/>'s constants).
/// </summary>
/// <remarks>One per host (<c>GameServices.Get&lt;AttributionSettings&gt;()</c>); set before the title starts.</remarks>
public sealed class AttributionSettings
{
    /// <summary>The application's token: 12 lower-case letters and digits.</summary>
    public string AppToken { get; init; } = "g0lfgame2dsk";

    /// <summary>The secret that signs the service's requests.</summary>
    public AttributionSecret Secret { get; init; } = new(1, 0, 0, 0, 0);

    /// <summary>The event tokens (6 lower-case letters and digits) by event name.</summary>
    public IReadOnlyDictionary<string, string> EventTokens { get; init; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [AdjustManager.PlayTimeTwoHoursKey] = "pt2h01",
        [AdjustManager.PlayTimeFiveHoursKey] = "pt5h01",
        [AdjustManager.GameConnectCountKey] = "visit1",
        [AdjustManager.SnsConnectKey] = "sns001",
        [AdjustManager.LineSnsConnectKey] = "line01",
        [AdjustManager.SetNickNameKey] = "nick01",
        [AdjustManager.MainAdsClickKey] = "mads01",
        [AdjustManager.OneMoreAdsClickKey] = "oads01",
        [AdjustManager.AdsTimeReductionClickKey] = "tads01",
        [AdjustManager.TutorialCompletedKey] = "tuto01",
        [AdjustManager.VisitShopKey] = "shop01",
        [AdjustManager.StageUnlockKey(2)] = "stg201",
        [AdjustManager.StageUnlockKey(3)] = "stg301",
        [AdjustManager.StageUnlockKey(4)] = "stg401",
        [AdjustManager.StageUnlockKey(5)] = "stg501",
        [AdjustManager.StageUnlockKey(6)] = "stg601",
        [AdjustManager.PidRegisteredKey] = "pid001",
        [AdjustManager.AppleLoginConnectKey] = "appl01",
        [AdjustManager.TutorialStepEvent(2)] = "step02",
        [AdjustManager.TutorialStepEvent(3)] = "step03",
        [AdjustManager.TutorialStepEvent(4)] = "step04",
        [AdjustManager.TutorialStepEvent(5)] = "step05",
        [AdjustManager.TutorialStepEvent(8)] = "step08",
        [AdjustManager.TutorialStepEvent(9)] = "step09",
        [AdjustManager.RevenueEvent] = "rev001",
        [AdjustManager.AppOpenEvent] = "open01",
        [AdjustManager.LoginEvent] = "login1",
    };

    /// <summary>The token of <paramref name="eventName"/>, or null when it has none.</summary>
    public string? TokenOf(string eventName) => EventTokens.TryGetValue(eventName, out string? token) ? token : null;
}
