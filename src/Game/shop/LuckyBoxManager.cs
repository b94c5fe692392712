using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Shop;

/// <summary>
/// The lucky box on offer: the reward row the server named and until when. It decides when the top bar shows the box
/// and when the lobby offers it by itself: at most once per reward and never twice on the same day of the month.
/// </summary>
/// <remarks>Main thread only. Lives as long as its host; the two marks of the last automatic offer are stored settings.</remarks>
public class LuckyBoxManager : Singleton<LuckyBoxManager>
{
    /// <summary>The stored day of the month (1 to 31) of the last automatic offer.</summary>
    public const string playerpref_LuckyBoxRewardDayliyCheck = "playerpref_luckybox_reward_dailycheck";

    /// <summary>The stored reward id of the last automatic offer.</summary>
    public const string playerpref_LuckyBoxRewardIDCheck = "playerpref_luckybox_reward_id_check";

    /// <summary>The offered reward row; 0 for none.</summary>
    public int m_luckyBoxRewardID;

    /// <summary>The end of the offer on the server clock; none for an offer that never shows.</summary>
    public DateTime? m_expirationTime;

    /// <summary>The lucky-box notice has arrived since start.</summary>
    public bool m_isLuckyBoxInfo;

    /// <summary>The device's current universal time, whose day of the month the once-a-day rule reads; tests set their own.</summary>
    public Func<DateTime> DeviceUtcNow { get; set; } = static () => DateTime.UtcNow;

    /// <summary>The server clock the offer's end is compared with; tests set their own.</summary>
    public Func<DateTime> ServerTime { get; set; } = static () => CNetworkManager.Instance.ServerTime;

    /// <summary>The lucky-box notice has arrived since start.</summary>
    public bool IsLuckyBoxInfo => m_isLuckyBoxInfo;

    /// <summary>The offered reward row; 0 for none.</summary>
    public int GetLuckyBoxRewardID => m_luckyBoxRewardID;

    /// <summary>The end of the offer.</summary>
    public DateTime? GetExpirationTime => m_expirationTime;

    /// <summary>Keeps the offer as told; a later notice replaces an earlier one.</summary>
    public void OnNotifyLuckyBoxInfoEvent(int rewardID, DateTime? expirationTime)
    {
        m_luckyBoxRewardID = rewardID;
        m_expirationTime = expirationTime;
        m_isLuckyBoxInfo = true;
    }

    /// <summary>Whether the top bar shows the box: switched on, a reward, and an end still ahead.</summary>
    public bool IsLuckyBoxMainHome() => _IsRunning();

    /// <summary>
    /// Whether the lobby, back from a match, should offer the box by itself now: the offer runs, the previous phase
    /// was a match (not its ready phase), and neither today's day of the month nor this reward was offered last.
    /// Nothing is stored here: the opener stores the marks with <see cref="MarkRewardOffered"/> once the popup shows.
    /// </summary>
    public bool IsLuckyBoxReward()
    {
        if (!_IsRunning())
            return false;
        if (!PhaseManager.Instance.IsLastPhaseInGame(excludeResult: false, excludeReady: true))
            return false;
        var settings = GameServices.Host.Settings;
        if (DeviceUtcNow().Day == settings.GetInt(playerpref_LuckyBoxRewardDayliyCheck))
            return false;
        return settings.GetInt(playerpref_LuckyBoxRewardIDCheck) != m_luckyBoxRewardID;
    }

    /// <summary>Stores today's day of the month and the offered reward as the last automatic offer.</summary>
    public void MarkRewardOffered()
    {
        var settings = GameServices.Host.Settings;
        settings.SetInt(playerpref_LuckyBoxRewardDayliyCheck, DeviceUtcNow().Day);
        settings.SetInt(playerpref_LuckyBoxRewardIDCheck, m_luckyBoxRewardID);
        settings.Save();
    }

    private bool _IsRunning()
    {
        if (DataManager.Instance.GetLuckyBoxConfig<int>("LuckyBoxOnOff") == 0 || m_luckyBoxRewardID == 0 || m_expirationTime is not { } end)
            return false;
        return (end - ServerTime()).TotalSeconds > 0;
    }
}
