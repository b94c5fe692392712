using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Modes;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// What the stage selection asks of the competitive modes, the friends list and attribution, in one place. One per
/// host.
/// </summary>
public sealed class SelectStageServices
{
    /// <summary>This host's services.</summary>
    public static SelectStageServices Instance => GameServices.Get<SelectStageServices>();

    /// <summary>The shoot-out challenge can be entered, given the highest unlocked stage.</summary>
    public bool ChallengeAvailable(int maxUnlockStage) => ChallengeManager.Instance.IsAvailable(maxUnlockStage);

    /// <summary>The tournament can be shown.</summary>
    public bool TournamentActive => TournamentManager.Instance.IsActive();

    /// <summary>Open the mode carousel on the tournament slot.</summary>
    public bool m_isTournamentStageSelectMove
    {
        get => TournamentManager.Instance.m_isTournamentStageSelectMove;
        set => TournamentManager.Instance.m_isTournamentStageSelectMove = value;
    }

    /// <summary>Also open the tournament popup.</summary>
    public bool m_isTournamentStageSelecPanelOn => TournamentManager.Instance.m_isTournamentStageSelecPanelOn;

    /// <summary>The golden challenge's season runs, has ended or pays out.</summary>
    public bool GoldenChallengeActive => GoldenChallengeManager.Instance.IsActive();

    /// <summary>The golden challenge is announced.</summary>
    public bool GoldenChallengePreOpen => GoldenChallengeManager.Instance.IsPreOpen();

    /// <summary>The kingdom season runs and the player may still join.</summary>
    public bool KingdomActiveAvailable => KingdomManager.Instance.IsKingdomActiveAvailable();

    /// <summary>The player takes part in a running kingdom season.</summary>
    public bool KingdomSeasonActive => KingdomManager.Instance.IsKingdomSeasonActive();

    /// <summary>The next kingdom season's start teaser has begun.</summary>
    public bool KingdomSeasonStartTeasor => KingdomManager.Instance.IsSeasonStartTeasorTime();

    /// <summary>The player passes the kingdom's A/B list.</summary>
    public bool KingdomAvailableByABTest => KingdomManager.IsKingdomAvailableByABTest();

    /// <summary>The kingdom configuration value "KingdomOpenMaxUnlockedStage".</summary>
    public int KingdomOpenMaxUnlockedStage => KingdomManager.GetKingdomOpenMaxUnlockedStage();

    /// <summary>The kingdom configuration value "KingdomStageButtonOnIfUnavailableSwitch".</summary>
    public int KingdomStageButtonOnIfUnavailableSwitch => RefData.DataManager.Instance.GetKingdomConfig<int>("KingdomStageButtonOnIfUnavailableSwitch");

    /// <summary>Open the mode carousel on the kingdom slot.</summary>
    public bool IsKingdomStageSelectMove { get => KingdomManager.Instance.IsKingdomStageSelectMove; set => KingdomManager.Instance.IsKingdomStageSelectMove = value; }

    /// <summary>Also open the kingdom popup.</summary>
    public bool IsKingdomMainPanelOn { get => KingdomManager.Instance.IsKingdomMainPanelOn; set => KingdomManager.Instance.IsKingdomMainPanelOn = value; }

    /// <summary>The arena can be shown.</summary>
    public bool ArenaActive => ArenaManager.Instance.IsArenaActive;

    /// <summary>The arena season runs.</summary>
    public bool ArenaSeasonActive => ArenaManager.Instance.IsAreanaSeasonActive();

    /// <summary>Open the mode carousel on the arena slot.</summary>
    public bool IsArenaStageSelectMove { get => ArenaManager.Instance.IsArenaStageSelectMove; set => ArenaManager.Instance.IsArenaStageSelectMove = value; }

    /// <summary>Also open the arena screen.</summary>
    public bool IsArenaStageSelecPanelOn { get => ArenaManager.Instance.IsArenaStageSelecPanelOn; set => ArenaManager.Instance.IsArenaStageSelecPanelOn = value; }

    private bool? m_isClanPointValid;

    /// <summary>The player's clan is in a running bonus-road or clan-league season; a value set here is answered instead.</summary>
    public bool IsClanPointValid
    {
        get => m_isClanPointValid ?? Clan.ClanManager.Instance.IsClanPointValid();
        set => m_isClanPointValid = value;
    }

    /// <summary>The course bundles of a stage that are not on the device, queued first; null or empty when none.</summary>
    public Func<int, List<string>?> CachingMapAssets { get; set; } = stageID => AssetManager.Instance.SetCachingMapAssets(stageID);

    /// <summary>The bundles of the golden challenge stage's maps that are not on the device, queued first; null or empty when none.</summary>
    public Func<int, List<string>?> CachingGoldenChallengeAssets { get; set; } = stageID => AssetManager.Instance.SetCachingeGoldenChallengeAssets(stageID);

    /// <summary>The bundles of every kingdom division's maps that are not on the device, queued first; null or empty when none.</summary>
    public Func<List<string>?> CachingKingdomAssets { get; set; } = () => AssetManager.Instance.SetCachingeKingdomAssets();

    /// <summary>True while a bundle of the stage's first map is not in the cache.</summary>
    public Func<int, bool> MapAssetsMissing { get; set; } = stageID =>
    {
        List<string> missing = [];
        return AssetManager.Instance.GetMapAssetsToLoad(stageID, missing, null) && missing.Count > 0;
    };

    /// <summary>The kingdom can be shown at this moment: a season to join or play, its tally, pass rewards left, or the next one's teaser.</summary>
    public bool KingdomShowable()
    {
        var kingdom = KingdomManager.Instance;
        return kingdom.IsKingdomActiveAvailable() || kingdom.IsKingdomSeasonActive() || kingdom.IsCalcTime()
            || (kingdom.IsRewardTime() && kingdom.IsPassRewardLeft()) || kingdom.IsSeasonStartTeasorTime();
    }

    /// <summary>The friend-match list, set to a stage and played without sound at the bottom level.</summary>
    public void OpenFriendMatchList(int stageID)
    {
        var list = TemplateManager.panelPopupFriendMatchList;
        list?.SetStageInfo(stageID);
        UIPopupPanelManager.Instance.PlayPopup(list, false, UIPopupLevel.Bottom);
    }

    /// <summary>The golden challenge's main popup, opened by the mode carousel on its slot.</summary>
    public void OpenGoldenChallengeMain() => UIPopupPanelManager.Instance.Play(TemplateManager.panelPopupGoldenChallengeMain, UIPopupLevel.Middle);

    /// <summary>The kingdom popup, opened by the mode carousel on its slot.</summary>
    public void OpenKingdom() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupKingdom, false, UIPopupLevel.Bottom);

    /// <summary>The arena screen, opened by the mode carousel on its slot.</summary>
    public void OpenArena() => UIPopupPanelManager.Instance.MoveMainPanel(RefData.CommonDefine.MainStateTypes.Arena);

    /// <summary>The tournament popup on the page it last showed, opened by the mode carousel on its slot.</summary>
    public void OpenTournament() => UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelPopupTournament, true, UIPopupLevel.Bottom);
}
