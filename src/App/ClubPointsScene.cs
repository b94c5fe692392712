using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// The club-point reward of a career step over the home screen and the sample tables, without a server: the sample
/// account's clubs (per club type, in id order: one at its highest level, one ready to level up, one a card short of
/// its next level, one not complete yet) and the sample career step that gives club points. Its script picks the
/// first club, claims, answers the claim as the server would and saves the trail on its way and where it lands.
/// </summary>
public static class ClubPointsScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "club-points";

    /// <summary>The sample account's cards of the club it has ready to level up.</summary>
    public const int ReadyCards = 25;

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        LobbyLawn.Lay(play: false);
        var references = DataManager.Instance.RefManager;
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(12345, 250, 40);
        account.SetClubInfos(SampleClubs(references));
        new SceneObject(host, "ClubPointsSceneScript").AddComponent<ClubPointsSceneScript>();
    }

    /// <summary>The first career step, by id, whose reward is club points; null when the tables have none.</summary>
    public static CRefCareerPath? SampleStep(CReferenceManager references)
    {
        ArgumentNullException.ThrowIfNull(references);
        return references.GetRefCareerPaths().Values.Where(static r => r.rewardType == (int)EItemType.ClubPoint).OrderBy(static r => r.ID).FirstOrDefault();
    }

    /// <summary>The sample account's clubs over <paramref name="references"/>: the first four of each club type, in id order.</summary>
    public static List<CClubInfo> SampleClubs(CReferenceManager references)
    {
        ArgumentNullException.ThrowIfNull(references);
        var clubs = new List<CClubInfo>();
        foreach (var group in references.GetRefClubs().Values.GroupBy(static c => c.type).Where(static g => g.Key is >= 1 and <= 8))
        {
            var type = (EClubType)group.Key;
            var levels = group.OrderBy(static c => c.ID).Take(4).ToList();
            for (int i = 0; i < levels.Count; i++)
            {
                var club = levels[i];
                var steps = references.FindRefClubLevelUpGroup(club.levelUpGroupID) ?? [];
                clubs.Add(i switch
                {
                    0 => new CClubInfo { ID = club.ID, Level = steps.Select(static s => s.level).DefaultIfEmpty(1).Max(), Slot = CommonDefine.GetClubSlot(type, 2) },
                    1 => new CClubInfo { ID = club.ID, Level = 2, CardAmount = ReadyCards, Slot = CommonDefine.GetClubSlot(type, 1) },
                    2 => new CClubInfo { ID = club.ID, Level = 1, CardAmount = Math.Max(0, (steps.FirstOrDefault(static s => s.level == 2)?.cardAmount ?? 1) - 1) },
                    _ => new CClubInfo { ID = club.ID, Level = 0, CardAmount = 1 },
                });
            }
        }
        return clubs;
    }

    /// <summary>
    /// Opens the popup on the sample step, as the career path does. Called once the scene is loaded: a popup opened
    /// while the load still holds its scripts' wake would open before the popup had woken.
    /// </summary>
    internal static void Open()
    {
        var popup = TemplateManager.panelPopupClubPointReward!;
        popup.SetClubPoint(SampleStep(DataManager.Instance.RefManager));
        UIPopupPanelManager.Instance.Play(popup, UIPopupLevel.Bottom);
    }

    /// <summary>The server's confirmation of the claim of <paramref name="careerID"/>.</summary>
    internal static void Confirm(short careerID) =>
        GolfNetworkManager.Instance.OnRewardCareerPathAck(new GS2CProtocolData.CRewardCareerPathAck { CareerID = careerID });
}
