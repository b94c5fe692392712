using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>
/// The client's whole view of the golden challenge: the season, the player's run, the reward ladder and the equipment
/// dealt for the run, as the server's info push carries them; and the predicates by which the lobby, the mode carousel
/// and the golden-challenge screens decide what to offer. Times are judged on the server clock.
/// </summary>
/// <remarks>Main thread only: pushes and replies arrive in the network manager's per-frame update.</remarks>
public partial class GoldenChallengeManager : Singleton<GoldenChallengeManager>
{
    /// <summary>Equipment kinds in a complete set.</summary>
    public const int FULL_EQUIP_COUNT = 9;

    /// <summary>Wins that complete a run.</summary>
    public const int TOTAL_WIN_COUNT = 12;

    /// <summary>Lives per run.</summary>
    public const int MAX_LIFE_COUNT = 3;

    /// <summary>Rewards on the ladder (win counts 0 to 12).</summary>
    public const int MAX_REWARD_COUNT = 13;

    /// <summary>True until the first push has been applied, and again after <see cref="Clear"/>.</summary>
    public bool packetReceivedFirstTime = true;

    /// <summary>A later push carried fewer lives; cleared by the main popup's life animation.</summary>
    public bool isLifeCountDecreased;

    /// <summary>A later push carried more wins; cleared by the main popup's gauge animation.</summary>
    public bool isWinCountIncreased;

    /// <summary>Runs completed over every season, as the profile shows them.</summary>
    public int totalCompleteCount;

    /// <summary>The season of the last push.</summary>
    public int seasonNumber;

    /// <summary>Entries used this season.</summary>
    public int joinCount;

    /// <summary>Completed runs this season; 0 selects the ladder's first-run columns.</summary>
    public int completeCount;

    /// <summary>Lives left in the run.</summary>
    public int lifeCount;

    /// <summary>Wins of the run.</summary>
    public int winCount;

    /// <summary>Whether the player is in a run, or its run is over and not finished.</summary>
    public EGoldenChallengePlayerState playerState;

    /// <summary>The ladder as sent, in ladder order; entry i is the reward of i wins.</summary>
    public List<CGoldenChallengeRewardInfo> rewardInfos = [];

    /// <summary>Every offer of the run as last pushed.</summary>
    public List<CGoldenChallengeEquipInfo> allEquipInfos = [];

    /// <summary>The offers whose kind is not chosen yet.</summary>
    public List<CGoldenChallengeEquipInfo> unselectedEquipInfos = [];

    /// <summary>The chosen equipment, one per kind, in choice order.</summary>
    public List<CGoldenChallengeEquipInfo> currentEquipInfo = [];

    /// <summary>The season record of the last push.</summary>
    public CGoldenChallengeSeasonInfo? seasonInfo;

    /// <summary>The completion record of the last push.</summary>
    public CGoldenChallengeSeasonCompleteInfo? seasonCompleteInfo;

    /// <summary>The season's start; the time of construction until the first push.</summary>
    public DateTime seasonStartTime = DateTime.UtcNow;

    /// <summary>The season's end.</summary>
    public DateTime seasonEndTime = DateTime.UtcNow;

    /// <summary>The end of the season's reward period.</summary>
    public DateTime seasonRewardEndTime = DateTime.UtcNow;

    /// <summary>The season's state of the last push.</summary>
    public EGoldenChallengeSeasonState seasonState;

    /// <summary>Free entries per season, read from configuration on every push.</summary>
    public int freeEntryCount;

    /// <summary>Centre the mode carousel on the golden-challenge slot the next time it is shown.</summary>
    public bool IsGoldenChallengeStageSelectMove { get; set; }

    /// <summary>Reopen the main popup when the mode carousel is next shown; also keeps the mode's music playing.</summary>
    public bool IsGoldenChallengeMainPanelOn { get; set; }

    /// <summary>Raised after every push has been applied.</summary>
    public Action? GoldenChallengeInfoChangedCallback;

    /// <summary>Raised by a push whose season state is End.</summary>
    public Action? GoldenChallengeSeasonEndedCallback;

    /// <summary>Raised by a push whose season state is EndReward.</summary>
    public Action? GoldenChallengeSeasonRewardEndedCallback;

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

    /// <summary>After a successful entry: the splash, then the currency bar shows the fee paid.</summary>
    public void OnJoinGoldenChallenge(GS2CProtocolData.CJoinGoldenChallengeAck? packet)
    {
        if (packet is null || packet.ErrorCode != EErrorCode.SUCCESS)
            return;
        UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeSplash, UIPopupLevel.Top);
        UIPopupPanelManager.Instance.RefreshCost();
    }

    /// <summary>After a finished run.</summary>
    public void OnFinishGoldenChallenge() => Clear();

    /// <summary>Forgets the run; the next push is applied as a first push.</summary>
    public void Clear()
    {
        packetReceivedFirstTime = true;
        rewardInfos.Clear();
        allEquipInfos.Clear();
        unselectedEquipInfos.Clear();
        currentEquipInfo.Clear();
    }
}
