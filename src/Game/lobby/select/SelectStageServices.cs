using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Clan;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.StandIns;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// What the stage selection asks of the competitive modes, the friends list and attribution while those
/// grow elsewhere: each answer is a value a test may set, and each call is appended to one log. Every seam names the
/// real type it waits for. One per host.
/// </summary>
public sealed class SelectStageServices
{
    private readonly List<string> m_calls = new();

    /// <summary>This host's services.</summary>
    public static SelectStageServices Instance => GameServices.Get<SelectStageServices>();

    /// <summary>The calls made, in order, as "Name(arguments)".</summary>
    public IReadOnlyList<string> Calls => m_calls;

    /// <summary>The lobby's cross-promotion pages, by name.</summary>
    [StandIn(typeof(CrossPromotionManager), "the cross-promotion service's pages and banners")]
    public List<string> CrossPromotionPages { get; } = new();

    /// <summary>The shoot-out challenge can be entered, given the highest unlocked stage.</summary>
    [StandIn(typeof(ChallengeManager), "the shoot-out challenge's own screens")]
    public Func<int, bool> ChallengeAvailable { get; set; } = _ => false;

    /// <summary>The tournament can be shown.</summary>
    [StandIn(typeof(TournamentManager), "the tournament mode")]
    public bool TournamentActive { get; set; }

    /// <summary>Open the mode carousel on the tournament slot.</summary>
    [StandIn(typeof(TournamentManager), "the tournament mode")]
    public bool m_isTournamentStageSelectMove { get; set; }

    /// <summary>Also open the tournament popup.</summary>
    [StandIn(typeof(TournamentManager), "the tournament mode")]
    public bool m_isTournamentStageSelecPanelOn { get; set; }

    /// <summary>The golden challenge runs.</summary>
    [StandIn(typeof(GoldenChallengeManager), "the golden challenge")]
    public bool GoldenChallengeActive { get; set; }

    /// <summary>The golden challenge is announced.</summary>
    [StandIn(typeof(GoldenChallengeManager), "the golden challenge")]
    public bool GoldenChallengePreOpen { get; set; }

    /// <summary>The kingdom season runs and the player may still join.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomActiveAvailable { get; set; }

    /// <summary>The player takes part in a running kingdom season.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomSeasonActive { get; set; }

    /// <summary>The kingdom season is in its tally period.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomCalcTime { get; set; }

    /// <summary>The kingdom season is in its reward period.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomRewardTime { get; set; }

    /// <summary>A kingdom pass reward is still to be taken.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomPassRewardLeft { get; set; }

    /// <summary>The next kingdom season's start teaser has begun.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomSeasonStartTeasor { get; set; }

    /// <summary>The player passes the kingdom's A/B list.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomAvailableByABTest { get; set; } = true;

    /// <summary>The kingdom configuration value "KingdomOpenMaxUnlockedStage".</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public int KingdomOpenMaxUnlockedStage { get; set; }

    /// <summary>The kingdom configuration value "KingdomStageButtonOnIfUnavailableSwitch".</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public int KingdomStageButtonOnIfUnavailableSwitch { get; set; }

    /// <summary>Open the mode carousel on the kingdom slot.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool IsKingdomStageSelectMove { get; set; }

    /// <summary>Also open the kingdom popup.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool IsKingdomMainPanelOn { get; set; }

    /// <summary>The arena can be shown.</summary>
    [StandIn(typeof(ArenaManager), "the arena's own screens: seasons, hearts, rankings and results")]
    public bool ArenaActive { get; set; }

    /// <summary>The arena season runs.</summary>
    [StandIn(typeof(ArenaManager), "the arena's own screens: seasons, hearts, rankings and results")]
    public bool ArenaSeasonActive { get; set; }

    /// <summary>Open the mode carousel on the arena slot.</summary>
    [StandIn(typeof(ArenaManager), "the arena's own screens: seasons, hearts, rankings and results")]
    public bool IsArenaStageSelectMove { get; set; }

    /// <summary>Also open the arena screen.</summary>
    [StandIn(typeof(ArenaManager), "the arena's own screens: seasons, hearts, rankings and results")]
    public bool IsArenaStageSelecPanelOn { get; set; }

    /// <summary>The player's clan is in a running bonus-road or clan-league season.</summary>
    [StandIn(typeof(ClanManager), "the clan screens: membership, mail, league, bonus road and their popups")]
    public bool IsClanPointValid { get; set; }

    /// <summary>The course bundles of a stage that are not on the device, queued first; null or empty when none.</summary>
    public Func<int, List<string>?> CachingMapAssets { get; set; } = stageID => AssetManager.Instance.SetCachingMapAssets(stageID);

    /// <summary>True while a bundle of the stage's first map is not in the cache.</summary>
    public Func<int, bool> MapAssetsMissing { get; set; } = stageID =>
    {
        List<string> missing = [];
        return AssetManager.Instance.GetMapAssetsToLoad(stageID, missing, null) && missing.Count > 0;
    };

    /// <summary>The kingdom can be shown at this moment.</summary>
    [StandIn(typeof(KingdomManager), "the kingdom league")]
    public bool KingdomShowable() =>
        KingdomActiveAvailable || KingdomSeasonActive || KingdomCalcTime || (KingdomRewardTime && KingdomPassRewardLeft) || KingdomSeasonStartTeasor;

    /// <summary>The friend-match list, set to a stage and played without sound at the bottom level.</summary>
    [StandIn("PanelPopupFriendMatchList", "the friends list, gifts and friend matches")]
    public void OpenFriendMatchList(int stageID) => Record($"FriendMatchList({stageID})");

    /// <summary>Reports a newly unlocked highest stage to attribution.</summary>
    [StandIn(typeof(AdjustManager), "the attribution service; none exists on the desktop")]
    public void AdjustUnlockStage(int stageID) => Record($"AdjustUnlockStage({stageID})");

    /// <summary>The golden challenge's main popup, opened by the mode carousel on its slot.</summary>
    [StandIn("PanelPopupGoldenChallengeMain", "the golden challenge")]
    public void OpenGoldenChallengeMain() => PlayPopup("PanelPopupGoldenChallengeMain");

    /// <summary>The kingdom popup, opened by the mode carousel on its slot.</summary>
    [StandIn(typeof(PanelPopupKingdom), "the kingdom league")]
    public void OpenKingdom() => PlayPopup("PanelPopupKingdom");

    /// <summary>The arena screen, opened by the mode carousel on its slot.</summary>
    [StandIn(typeof(PanelArena), "the arena's own screens: seasons, hearts, rankings and results")]
    public void OpenArena() => PlayPopup("PanelArena");

    /// <summary>The tournament popup, opened by the mode carousel on its slot.</summary>
    [StandIn(typeof(PanelPopupTournament), "the tournament mode")]
    public void OpenTournament() => PlayPopup("PanelPopupTournament");

    private void PlayPopup(string name) => Record($"PlayPopup({name})");

    private void Record(string call) => m_calls.Add(call);
}
