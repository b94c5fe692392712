using Galloran.Protocol;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The golden challenge mode.</summary>
[StandIn("GoldenChallengeManager", "the golden challenge")]
public class GoldenChallengeManager : Singleton<GoldenChallengeManager>
{
    private readonly List<string> m_calls = new();

    /// <summary>The calls received, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The golden challenge's stage, from its configuration.</summary>
    public int StageID() => DataManager.Instance.GetGoldenChallengeConfig<int>("GoldenChallengeStageID");

    /// <summary>
    /// Subscribes to the hub for the application's lifetime: the info and join slots are this manager's alone, the
    /// finish slot is shared with the screens.
    /// </summary>
    public void SetCallback()
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnNotifyGoldenChallengeInfoCallback = SetGoldenChallengeInfo;
        hub.OnJoinGoldenChallengeAckCallback = OnJoinGoldenChallenge;
        hub.OnFinishGoldenChallengeAckCallback -= OnFinishGoldenChallenge;
        hub.OnFinishGoldenChallengeAckCallback += OnFinishGoldenChallenge;
    }

    /// <summary>Keeps the challenge's state.</summary>
    public void SetGoldenChallengeInfo(GS2CProtocolData.CNotifyGoldenChallengInfo? notice) => m_calls.Add($"SetGoldenChallengeInfo({notice?.SeasonNum})");

    /// <summary>The challenge was entered.</summary>
    public void OnJoinGoldenChallenge(GS2CProtocolData.CJoinGoldenChallengeAck? reply) => m_calls.Add($"OnJoinGoldenChallenge({reply?.ErrorCode})");

    /// <summary>The challenge was finished.</summary>
    public void OnFinishGoldenChallenge() => m_calls.Add("OnFinishGoldenChallenge()");
    /// <summary>The lobby is moving to the golden challenge's stage selection.</summary>
    public bool IsGoldenChallengeStageSelectMove { get; set; }

    /// <summary>The golden challenge's main panel is open.</summary>
    public bool IsGoldenChallengeMainPanelOn { get; set; }

    /// <summary>Wins of the running challenge before this match.</summary>
    public int winCount;

    /// <summary>The reward of each win count, by index.</summary>
    public List<Galloran.Shared.CGoldenChallengeRewardInfo> rewardInfos = [];
}
