using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

// The header over another clan: its description, tag, join type and the requirements to join it.
public partial class UIObjectDetailClanInfo
{
    /// <summary>The clan's description.</summary>
    public UILabel? labelDesc;

    /// <summary>The join type.</summary>
    public UILabel? labelType;

    /// <summary>The division a member needs.</summary>
    public UILabel? labelRequireDivision;

    /// <summary>The trophies a member needs.</summary>
    public UILabel? labelTrophy;

    /// <summary>Shown while the viewer has a clan of its own.</summary>
    public SceneObject? objRootClan;

    /// <summary>Shown while the viewer has none.</summary>
    public SceneObject[] objRootNoClan = [];

    private EClanType m_clanType;
    private int m_requiredDivision;
    private bool m_isOtherClan;

    /// <summary>True while the header shows a clan other than the player's own.</summary>
    public bool IsOtherClan => m_isOtherClan;

    /// <summary>Shows another clan with <paramref name="member_count"/> members; no online count.</summary>
    public void SetData(CClanProfileInfo? data, int member_count)
    {
        if (data is null)
        {
            Clear();
            return;
        }
        SetData(data.ClanID, data.Name, data.Icon, ClanManager.IsTop100RankEffValid(data.PrevRank), member_count, 0, data.Location, data.ClanLeaguePoint, data.ClanLeagueDivision);
        m_isOtherClan = true;
        SetCrown(data.MedalID, 0, is_own: false);
        bool hasClan = ClanManager.Instance.ActivatedClan is not null;
        UITools.SetActive(objRootClan, hasClan);
        foreach (var obj in objRootNoClan)
            UITools.SetActive(obj, !hasClan);
        SafeUtility.SafeSetData(labelDesc, data.Description ?? string.Empty);
        SafeUtility.SafeSetData(labelTag, data.Tag ?? string.Empty);
        SafeUtility.SafeSetData(labelTrophy, UIUtility.GetNumberChange(data.RequireTrophies));
        SafeUtility.SafeSetData(labelOnline, string.Empty);
        m_clanType = data.Type;
        m_requiredDivision = data.RequireDivision;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        LocalizeUtility.ObserveLocalizeEvent(this, true, OnLocalizeOther);
    }

    /// <summary>Forgets the other clan's half.</summary>
    public void ClearOther()
    {
        m_isOtherClan = false;
        m_clanType = EClanType.None;
        m_requiredDivision = 0;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        foreach (var label in new[] { labelDesc, labelType, labelRequireDivision, labelTrophy })
            SafeUtility.SafeSetData(label, string.Empty);
    }

    private void OnLocalizeOther()
    {
        SafeUtility.SafeSetData(labelType, UIObjectClanInfo.ClanTypeText(m_clanType));
        SafeUtility.SafeSetData(labelRequireDivision, UIObjectClanInfo.RequiredDivisionText(m_requiredDivision));
    }
}
