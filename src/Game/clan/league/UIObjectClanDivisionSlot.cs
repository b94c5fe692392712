using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>A clan league division's row: icon, name, bonus, and the own division's mark with the clan's badge.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanDivisionSlot : ScriptComponent
{
    /// <summary>The division's icon.</summary>
    public UITexture? texDivisionIcon;

    /// <summary>The division's name.</summary>
    public UILabel? labelName;

    /// <summary>The division's bonus.</summary>
    public UILabel? labelDesc;

    /// <summary>Marks the own clan's division.</summary>
    public SceneObject? objMine;

    /// <summary>The own clan's badge; may be absent.</summary>
    public UISprite? sprClanIcon;

    /// <summary>The own clan's top-100 effect.</summary>
    public SceneObject? objTop100Eff;

    /// <summary>On for the own division.</summary>
    public UIOnOffButton? scriptBG;

    /// <summary>Shows <paramref name="division"/> (none: empty texts and the default icon); <paramref name="is_mine"/> marks the own clan's.</summary>
    public void SetData(CRefClanLeagueDivision? division, bool is_mine)
    {
        SceneObject.SetActive(true);
        if (labelName.IsAlive())
            labelName.Text = division is null ? string.Empty : LocalizeUtility.Localize(division.divisionName);
        if (labelDesc.IsAlive())
        {
            labelDesc.Text = division is null ? string.Empty
                : division.divisionBonusValue < 1 ? LocalizeUtility.Localize("DivisionBonus_None")
                : LocalizeUtility.LocalizeFormat("PanelClan_BonusPack3", division.divisionBonusValue);
        }
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = ResourceManager.GetClanDivisionIcon(division?.divisionAssetID);
        if (is_mine)
        {
            if (ClanManager.Instance.ActivatedClan is { } clan)
            {
                if (sprClanIcon.IsAlive())
                    sprClanIcon.SpriteName = CommonDefine.GetClanBadgeName(clan.Icon);
                UITools.SetActive(objTop100Eff, ClanManager.IsTop100RankEffValid(ClanManager.Instance.ClanPrevRank));
            }
            UITools.SetActive(objMine, true);
            scriptBG?.SetEnable(true);
        }
        else
        {
            UITools.SetActive(objMine, false);
            scriptBG?.SetEnable(false);
        }
    }

    /// <summary>Hides the row and drops its icon.</summary>
    public void Clear()
    {
        SceneObject.SetActive(false);
        if (texDivisionIcon.IsAlive())
            texDivisionIcon.MainTexture = null;
    }
}
