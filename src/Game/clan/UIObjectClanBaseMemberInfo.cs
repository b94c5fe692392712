using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A clan member's row: the profile badge, the member's rank in the clan, level and role with its mark.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanBaseMemberInfo : UIObjectBaseProfile
{
    /// <summary>The member's rank in the clan's member order.</summary>
    public UILabel? labelRank;

    /// <summary>"Lv.{0}".</summary>
    public UILabel? labelLevel;

    /// <summary>The role's name.</summary>
    public UILabel? labelRole;

    /// <summary>The leader's mark.</summary>
    public SceneObject? objLeader;

    /// <summary>The co-leader's mark.</summary>
    public SceneObject? objCoLeader;

    /// <summary>The senior's mark.</summary>
    public SceneObject? objSenior;

    /// <summary>The member's mark.</summary>
    public SceneObject? objMember;

    /// <summary>The role shown.</summary>
    public EClanRoleType m_role;

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_role = EClanRoleType.None;
        LocalizeUtility.ObserveLocalizeEvent(this, false, OnLocalize);
    }

    /// <summary>Shows <paramref name="data"/> with its client-side rank.</summary>
    public virtual void SetData(CClanMemberInfo_V2 data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetData(data.PID, data.Nickname, data.FacebookID, data.CountryCode, data.Role, data.Level, data.PrevKingdomDivisionID);
        if (labelRank.IsAlive())
            labelRank.Text = data.Rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a member without its rank.</summary>
    public void SetData(long pid, string? name, string? facebookID, string? flag, EClanRoleType role, int level, int preKingdomDivisionID)
    {
        SetPlayerInfo(pid, name, facebookID, flag, preKingdomDivisionID);
        if (labelLevel.IsAlive())
            labelLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        m_role = role;
        UITools.SetActive(objLeader, role == EClanRoleType.Leader);
        UITools.SetActive(objCoLeader, role == EClanRoleType.CoLeader);
        UITools.SetActive(objSenior, role == EClanRoleType.Senior);
        UITools.SetActive(objMember, role is not (EClanRoleType.Leader or EClanRoleType.CoLeader or EClanRoleType.Senior));
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalize);
    }

    // Runs at once and after each change of language.
    private void OnLocalize()
    {
        if (!labelRole.IsAlive())
            return;
        string key = CommonDefine.GetClanRoleLocalKey(m_role);
        labelRole.Text = key.Length == 0 ? m_role.ToString() : LocalizeUtility.Localize(key);
    }
}
