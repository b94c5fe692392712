/*
 * Builds one of three lobby screens, chosen by scene name, by putting made-up player state into
 * the shared managers and then driving the real panels. Load hands the name to the scene loader,
 * whose callback runs Build. Build loads the sample tables and lays the lawn, then each case sets
 * its own account, clan or flag values before it plays the panel meant to show them. That order
 * matters when adding a case: state first, panel last.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// Lobby screens that the sample account does not reach by itself, over the sample tables without a server: the
/// Home screen with the new player's equipment-slot hints, the purchase confirmation of a clubhouse in the
/// management panel, and another player's profile with medals, clan and kingdom sections.
/// </summary>
public static class LobbyExtrasScene
{
    /// <summary>The Home screen with a hint.</summary>
    public const string HintName = "lobby-hint";

    /// <summary>The management panel asking to confirm a purchase.</summary>
    public const string ConfirmName = "manage-confirm";

    /// <summary>Another player's profile.</summary>
    public const string ProfileName = "profile-other";

    /// <summary>Loads the scene <paramref name="name"/> into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The name serves twice, as the loaded scene's name and as the key Build switches on.
        return host.Scenes.Load(name, _ => Build(host, name));
    }

    private static void Build(EngineHost host, string name)
    {
        ManageScene.LoadSample(host);
        var manager = UIPopupPanelManager.Instance;
        // Laid without opening the home screen, because the cases open it differently: the hint
        // case plays it together with two more panels, the others alone at the bottom level,
        // followed by the column layout that Lay then skips.
        var main = LobbyLawn.Lay(play: false);
        var account = GolfAccountManager.Instance;
        switch (name)
        {
            case HintName:
                CommonDefine.TutorialOnOff = true;
                account.TutorialStep = EFTUEStep.TutorialOneStepComplete;
                account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
                {
                    MaxUnlockStageID = 1,
                    StageRecordInfos = [new CStageRecordInfo { StageID = 1, WinCnt = 2 }],
                });
                account.UnlockContent(EUnlockContentType.EquipSlot, 2, false);
                manager.Play(main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
                break;
            case ConfirmName:
                manager.Play(main, UIPopupLevel.Bottom);
                LobbyLawn.LayOutColumn(main);
                CommonDefine.EnableSoftPurchaseConfirm = true;
                account.SetMoneyInfo(10000, 1000, 0);
                var panel = TemplateManager.panelManage!;
                manager.Play(panel, UIPopupLevel.Bottom);
                // Stands in for two clicks: the second row's own callback selects it, then the buy
                // button goes through the panel's click handler. With fewer than two rows the
                // panel just stays open, with no purchase asked for.
                if (panel.m_listClubhouseSlots.Count > 1)
                {
                    panel.m_listClubhouseSlots[1].m_OnCallback?.Invoke(panel.m_listClubhouseSlots[1]);
                    if (panel.m_btnBuy is { } buy)
                        panel.OnClickFunction(buy.SceneObject);
                }
                break;
            // Catches every name but the two above, so a mistyped name shows the profile too.
            default:
                manager.Play(main, UIPopupLevel.Bottom);
                LobbyLawn.LayOutColumn(main);
                // Puts the sample account in clan 5, the same number as the profile's TeamID
                // below, so viewer and shown player share a clan.
                GolfGame.Game.Clan.ClanManager.Instance.UpdateClanMembers([new CClanMemberInfo_V2 { ClanID = 5, PID = account.PID }], null);
                // A fixed UTC start instead of the clock keeps the medals' seasons, each a week
                // apart, the same on every run.
                var season = new DateTime(2026, 3, 8, 0, 0, 0, DateTimeKind.Utc);
                // The offset of 1000 keeps this PID different from the account's own, which makes
                // it another player's profile.
                TemplateManager.panelPopupProfile!.Show(new CProfileWithMedalInfo
                {
                    PID = account.PID + 1000, Nickname = "Birdie Queen", CountryCode = "DE", Level = 12, Trophy = 4321,
                    TotalGames = 9, GamesWon = 7, TotalEarned = 125000, BestStreakWinCnt = 5, StreakCnt = 2, HoleInOneCnt = 1, EagleCnt = 4, BirdieCnt = 31,
                    TeamID = 5, TeamName = "Eagles", TeamMark = 3, TeamPosition = 1, TeamPrevRank = 12,
                    Medals =
                    [
                        new CTournamentMedalInfo { MedalID = 1, Rank = 1, SeasonStartTime = season },
                        new CTournamentMedalInfo { MedalID = 2, Rank = 2, SeasonStartTime = season.AddDays(7) },
                        new CTournamentMedalInfo { MedalID = 4, Rank = 3, SeasonStartTime = season.AddDays(14) },
                    ],
                    KingdomHighestDivision = 3, KingdomTotalGames = 20, KingdomGamesWon = 12, KingdomPrevSeasonHistoryInfos = [new CKingdomPrevSeasonHistoryInfo()],
                    PrevKingdomDivisionID = 2, ArenaTotalGames = 6, ArenaHolesWon = 14, ArenaHoleOuts = 3, GoldenChallengeSeasonCompleteCount = 4,
                }, false);
                break;
        }
    }
}
