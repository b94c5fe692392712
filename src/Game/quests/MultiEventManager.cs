using Galloran.Shared;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Quests;

/// <summary>The timed events pushed by the server.</summary>
[StandIn("MultiEventManager", "the quests, the quest pass, the career path and the timed events")]
public class MultiEventManager : Singleton<MultiEventManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The event notice has arrived since login.</summary>
    public bool m_isEventInfo;

    /// <summary>Keeps the running events.</summary>
    public void SetEventInfos(List<CEventInfo>? infos)
    {
        m_isEventInfo = true;
        m_calls.Add($"SetEventInfos({infos?.Count ?? -1})");
    }

    /// <summary>Keeps the first-purchase event.</summary>
    public void SetFirstPurchaseEventInfo(CEventInfo? info, CEventFirstPurchaseRewardInfo? reward, bool isAchieve) =>
        m_calls.Add($"SetFirstPurchaseEventInfo({info is not null},{reward is not null},{isAchieve})");

    /// <summary>Keeps the gold-consumption event.</summary>
    public void SetGoldConsumptionEventInfo(CEventInfo? info, int consumeAmount, List<CEventGoldConsumptionRewardInfo>? rewards) =>
        m_calls.Add($"SetGoldConsumptionEventInfo({info is not null},{consumeAmount},{rewards?.Count ?? -1})");

    /// <summary>Keeps the play-points event.</summary>
    public void SetPlayEventInfo(CEventInfo? info, int playPointAmount, List<CEventPlayRewardInfo>? rewards) =>
        m_calls.Add($"SetPlayEventInfo({info is not null},{playPointAmount},{rewards?.Count ?? -1})");

    /// <summary>Keeps the ball-consumption event.</summary>
    public void SetBallConsumptionEvent(CEventInfo? info, int consumeAmount, List<CEventBallConsumptionRewardInfo>? rewards) =>
        m_calls.Add($"SetBallConsumptionEvent({info is not null},{consumeAmount},{rewards?.Count ?? -1})");

    public void Clear()
    {
    }
}
