using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Modes;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby.Profile;

// The sections below the header: the friend's social name, kingdom and arena, medals, clan and the golden
// challenge; each reference may be missing from a template and is then skipped.
public partial class PanelPopupProfile
{
    /// <summary>The golden-challenge completions.</summary>
    public UILabel? labelGoldenChallengeWins;

    /// <summary>A friend's social name.</summary>
    public UILabel? labelFacebookName;

    /// <summary>The block of the friend's social name.</summary>
    public SceneObject? objFriendFacebookName;

    /// <summary>The grid of the block for other players.</summary>
    public UIGrid? uiGridFriendInfo;

    /// <summary>The sections' scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The sections' table.</summary>
    public UITable? tableStat;

    /// <summary>The kingdom history.</summary>
    public UIObjectProfileKingdom? profileKingdom;

    /// <summary>The arena history.</summary>
    public UIObjectProfileArena? profileArena;

    /// <summary>The tournament medals.</summary>
    public UIObjectProfileMedalInfo? prifileMedalInfo;

    /// <summary>The clan.</summary>
    public UIObjectProfileClan? profileClan;

    /// <summary>The division in the running kingdom season.</summary>
    public UIObjectProfileKingdomInfo? profileKingdomInfo;

    /// <summary>The divisions of past kingdom seasons.</summary>
    public UIObjectProfileKingdomDivInfo? profileKingdomDivInfo;

    /// <summary>Shown with past kingdom seasons.</summary>
    public SceneObject? profileKingdomDivBase;

    /// <summary>Shown without past kingdom seasons.</summary>
    public SceneObject? profileNoKingdomDivBase;

    /// <summary>Shows a friend's social name, only to a player with a linked account and only for a friend with a name.</summary>
    public void SetFriendFacebookName(long pid, string? name)
    {
        if (labelFacebookName.IsAlive())
            labelFacebookName.Text = name ?? string.Empty;
        bool show = GolfAccountManager.Instance.GetPlatformID(EPlatform.Facebook).Length > 0
            && ProfileServices.Instance.IsFriend(pid) && !string.IsNullOrEmpty(name);
        UITools.SetActive(objFriendFacebookName, show);
    }

    /// <summary>A clan-member change was answered: a kick, promotion or demotion closes the popup.</summary>
    public void OnCallbackChangeClanMember(EErrorCode error, EClanChangeMemberType type, long pid)
    {
        if (error == EErrorCode.SUCCESS && type is EClanChangeMemberType.Kick or EClanChangeMemberType.Promote or EClanChangeMemberType.Demote)
            Out();
    }

    private void ShowSections(CProfileWithMedalInfo data)
    {
        if (profileKingdomDivInfo.IsAlive() && profileKingdom.IsAlive() && profileKingdomInfo.IsAlive())
            ShowKingdom(data, profileKingdomDivInfo, profileKingdom, profileKingdomInfo);
        if (profileArena.IsAlive())
        {
            profileArena.SceneObject.SetActive(true);
            profileArena.SetData(data);
        }
        prifileMedalInfo?.SetData(data.Medals);
        profileClan?.SetData(data.PID, data.TeamID, data.Nickname, ProfileServices.IsTop100RankEffValid(data.TeamPrevRank),
            data.TeamName, data.TeamMark, data.TeamPosition);
        if (labelGoldenChallengeWins.IsAlive())
            labelGoldenChallengeWins.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("GoldenChallengePopupProfile_TotalCompleteCount"), data.GoldenChallengeSeasonCompleteCount);
    }

    private void ShowKingdom(CProfileWithMedalInfo data, UIObjectProfileKingdomDivInfo divInfo, UIObjectProfileKingdom kingdom, UIObjectProfileKingdomInfo current)
    {
        bool history = data.KingdomPrevSeasonHistoryInfos is { Count: > 0 };
        UITools.SetActive(profileKingdomDivBase, history);
        UITools.SetActive(profileNoKingdomDivBase, !history);
        if (history)
            divInfo.SetData(data);
        kingdom.SceneObject.SetActive(true);
        kingdom.SetData(data);
        var division = CurrentDivision(data.PID);
        current.SceneObject.SetActive(division is not null);
        if (division is { } shown)
            current.SetData(shown.ID, shown.Row);
    }

    // The division of the running season: the own participation, or the match's kingdom record of another player.
    private static (int ID, CRefKingdomDivision? Row)? CurrentDivision(long pid)
    {
        if (!SelectStageServices.Instance.KingdomSeasonActive)
            return null;
        if (pid == GolfAccountManager.Instance.PID)
        {
            if (KingdomManager.Instance.participationInfo is not { } own)
                return null;
            return (own.DivisionID, FindDivision(own.DivisionID));
        }
        var entry = GolfPlayerManager.Instance.KingdomInfo?.Find(k => k is not null && k.PID == pid);
        return entry is not null && FindDivision(entry.DivisionID) is { } row ? (entry.DivisionID, row) : null;
    }

    private static CRefKingdomDivision? FindDivision(int id) =>
        id is > 0 and <= byte.MaxValue ? CReferenceManager.Instance.FindRefKingdomDivision((byte)id) : null;
}
