using Galloran.Shared;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// What the stage selection asks of the competitive modes, the shop, the friends list and attribution while those
/// grow elsewhere: each answer is a value a test may set, and each call is appended to one log. One per host.
/// </summary>
public sealed class SelectStageServices
{
    private readonly List<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static SelectStageServices Instance => GameServices.Get<SelectStageServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The lobby's cross-promotion pages, by name.</summary>
    public List<string> CrossPromotionPages { get; } = new();

    /// <summary>The shoot-out challenge can be entered, given the highest unlocked stage.</summary>
    public Func<int, bool> ChallengeAvailable { get; set; } = _ => false;

    /// <summary>The tournament can be shown.</summary>
    public bool TournamentActive { get; set; }

    /// <summary>Open the mode carousel on the tournament slot.</summary>
    public bool m_isTournamentStageSelectMove { get; set; }

    /// <summary>Also open the tournament popup.</summary>
    public bool m_isTournamentStageSelecPanelOn { get; set; }

    /// <summary>The golden challenge runs.</summary>
    public bool GoldenChallengeActive { get; set; }

    /// <summary>The golden challenge is announced.</summary>
    public bool GoldenChallengePreOpen { get; set; }

    /// <summary>The kingdom season runs and the player may still join.</summary>
    public bool KingdomActiveAvailable { get; set; }

    /// <summary>The player takes part in a running kingdom season.</summary>
    public bool KingdomSeasonActive { get; set; }

    /// <summary>The kingdom season is in its tally period.</summary>
    public bool KingdomCalcTime { get; set; }

    /// <summary>The kingdom season is in its reward period.</summary>
    public bool KingdomRewardTime { get; set; }

    /// <summary>A kingdom pass reward is still to be taken.</summary>
    public bool KingdomPassRewardLeft { get; set; }

    /// <summary>The next kingdom season's start teaser has begun.</summary>
    public bool KingdomSeasonStartTeasor { get; set; }

    /// <summary>The player passes the kingdom's A/B list.</summary>
    public bool KingdomAvailableByABTest { get; set; } = true;

    /// <summary>The kingdom configuration value "KingdomOpenMaxUnlockedStage".</summary>
    public int KingdomOpenMaxUnlockedStage { get; set; }

    /// <summary>The kingdom configuration value "KingdomStageButtonOnIfUnavailableSwitch".</summary>
    public int KingdomStageButtonOnIfUnavailableSwitch { get; set; }

    /// <summary>Open the mode carousel on the kingdom slot.</summary>
    public bool IsKingdomStageSelectMove { get; set; }

    /// <summary>Also open the kingdom popup.</summary>
    public bool IsKingdomMainPanelOn { get; set; }

    /// <summary>The arena can be shown.</summary>
    public bool ArenaActive { get; set; }

    /// <summary>The arena season runs.</summary>
    public bool ArenaSeasonActive { get; set; }

    /// <summary>Open the mode carousel on the arena slot.</summary>
    public bool IsArenaStageSelectMove { get; set; }

    /// <summary>Also open the arena screen.</summary>
    public bool IsArenaStageSelecPanelOn { get; set; }

    /// <summary>The player's clan is in a running bonus-road or clan-league season.</summary>
    public bool IsClanPointValid { get; set; }

    /// <summary>The course bundles of a stage that are not on the device, queued first; null or empty when none.</summary>
    public Func<int, List<string>?> CachingMapAssets { get; set; } = stageID => AssetManager.Instance.SetCachingMapAssets(stageID);

    /// <summary>Appends one call to the log.</summary>
    public void Record(string call) => m_calls.Add(call);

    /// <summary>The kingdom can be shown at this moment.</summary>
    public bool KingdomShowable() =>
        KingdomActiveAvailable || KingdomSeasonActive || KingdomCalcTime || (KingdomRewardTime && KingdomPassRewardLeft) || KingdomSeasonStartTeasor;

    /// <summary>The not-enough popup of a currency.</summary>
    public void ShowEnoughPopup(ECostType type) => Record($"ShowEnoughPopup({type})");

    /// <summary>The friend-match list, set to a stage and played without sound at the bottom level.</summary>
    public void OpenFriendMatchList(int stageID) => Record($"FriendMatchList({stageID})");

    /// <summary>Reports a newly unlocked highest stage to attribution.</summary>
    public void AdjustUnlockStage(int stageID) => Record($"AdjustUnlockStage({stageID})");

    /// <summary>A popup the carousels open on activation, by name.</summary>
    public void PlayPopup(string name) => Record($"PlayPopup({name})");
}
