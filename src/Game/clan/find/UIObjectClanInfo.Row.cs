using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The row of the recommended list, the search results and another clan's header: a tap on it asks for the clan's details.
public partial class UIObjectClanInfo
{
    /// <summary>The mark of a clan that was among the top 100.</summary>
    public SceneObject? objTop100Eff;

    /// <summary>The clan's location flag.</summary>
    public UITexture? texFlag;

    /// <summary>The root of the members-online count; hidden at 0.</summary>
    public SceneObject? objRootCurrMember;

    /// <summary>The members online.</summary>
    public UILabel? labelCurrMembers;

    /// <summary>The clan's league points ("-" below 0).</summary>
    public UILabel? labelPoints;

    /// <summary>The clan's league division.</summary>
    public UILabel? labelDivisionName;

    private int m_clanID;

    /// <summary>The clan shown; 0 for an empty row.</summary>
    public int ClanID => m_clanID;

    /// <summary>The row's own scene object.</summary>
    public SceneObject SelfObject => _sceneObject;

    /// <summary>The points the row shows now.</summary>
    public int CurrentTxtClanLeaguePointShown { get; private set; }

    /// <summary>Shows one clan of a list and shows the row.</summary>
    public void SetData(int clan_id, string? name, short badge_index, bool is_prev_top100, int member_count, int online_member, short location_index, int clanleague_point, int division_id)
    {
        m_clanID = clan_id;
        _sceneObject.SetActive(true);
        if (sprIcon.IsAlive())
            sprIcon.SpriteName = CommonDefine.GetClanBadgeName(badge_index);
        UITools.SetActive(objTop100Eff, is_prev_top100);
        if (labelName.IsAlive())
            labelName.Text = name ?? string.Empty;
        if (labelTag.IsAlive())
            labelTag.Text = string.Empty;
        UpdateMemberCount(member_count, DataManager.Instance.GetClanConfig<int>("ClanMemberCount"));
        UITools.SetActive(objRootCurrMember, online_member != 0);
        if (online_member != 0 && labelCurrMembers.IsAlive())
            labelCurrMembers.Text = online_member.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (texFlag.IsAlive())
            texFlag.MainTexture = ResourceManager.GetFlag(DataManager.Instance.GetClanLocation(location_index)?.ClanLocationFlag ?? string.Empty);
        UpdateLeagueData(clanleague_point, division_id);
    }

    /// <summary>Shows "{current}/{most}" members.</summary>
    public virtual void UpdateMemberCount(int curr, int max)
    {
        if (labelMemberCount.IsAlive())
            labelMemberCount.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", curr, max);
    }

    /// <summary>Shows the league points ("-" below 0) and the division's name (empty without its row).</summary>
    public virtual void UpdateLeagueData(int clanleague_point, int division_id)
    {
        if (labelPoints.IsAlive())
        {
            if (clanleague_point < 0)
            {
                labelPoints.Text = "-";
            }
            else
            {
                CurrentTxtClanLeaguePointShown = clanleague_point;
                labelPoints.Text = UIUtility.GetNumberChange(clanleague_point);
            }
        }
        var division = DataManager.Instance.GetClanDivision(Math.Abs(division_id));
        if (labelDivisionName.IsAlive())
            labelDivisionName.Text = division is null ? string.Empty : LocalizeUtility.Localize(division.divisionName);
    }

    /// <summary>Empties the row, forgets the clan and hides it.</summary>
    public void ClearRow()
    {
        Clear();
        m_clanID = 0;
        if (texFlag.IsAlive())
            texFlag.MainTexture = null;
        foreach (var label in new[] { labelPoints, labelDivisionName, labelCurrMembers })
        {
            if (label.IsAlive())
                label.Text = string.Empty;
        }
        _sceneObject.SetActive(false);
    }

    /// <summary>The localized name of a join type ("ClanType_" and the type's name).</summary>
    public static string ClanTypeText(EClanType type) => LocalizeUtility.Localize("ClanType_" + type);

    /// <summary>
    /// The localized name of a clan's required division. A clan that asks for none stores a number below the lowest
    /// division, which every player has reached: it reads as the lowest division, never as an empty row.
    /// </summary>
    public static string RequiredDivisionText(int division_id)
    {
        var data = DataManager.Instance;
        if (data.GetClanDivisionMinMax(out int min, out _) && division_id < min)
            division_id = min;
        return data.GetClanDivision(division_id) is { } division ? LocalizeUtility.Localize(division.divisionName) : string.Empty;
    }

    /// <summary>The row of <paramref name="clan"/> in a list.</summary>
    public void SetData(CClanProfileInfo clan)
    {
        ArgumentNullException.ThrowIfNull(clan);
        SetData(clan.ClanID, clan.Name, clan.Icon, ClanManager.IsTop100RankEffValid(clan.PrevRank), clan.MemberCount, clan.OnlineMemberCount, clan.Location, clan.ClanLeaguePoint, clan.ClanLeagueDivision);
    }
}
