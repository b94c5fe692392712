using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Social;

/// <summary>One division of the division list: its icon, name and bonus, on the player's own background for the player's division.</summary>
public class UIObjectDivisionItem : SceneBehaviourObject
{
    /// <summary>The backgrounds of another division and of the player's.</summary>
    public SceneObject? objNormalBack, objMyBack;

    /// <summary>The division's icon.</summary>
    public UITexture? texIcon;

    /// <summary>The division's name, its no-bonus text and its bonus.</summary>
    public UILabel? labelDivisionName, labelRewardNone, labelReward;

    /// <summary>The no-bonus and bonus blocks; the labels' objects when left empty.</summary>
    public SceneObject? m_objNoneReward, m_objReward;

    /// <summary>The division shown.</summary>
    public int m_nID;

    /// <summary>The full asset name of the icon asked for.</summary>
    public string m_assetID = string.Empty;

    /// <summary>The division shown.</summary>
    public int ID => m_nID;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        m_objNoneReward ??= labelRewardNone?.SceneObject;
        m_objReward ??= labelReward?.SceneObject;
    }

    /// <summary>Shows <paramref name="info"/>; nothing happens unless every label and block exists.</summary>
    public void Activate(CRefLeagueDivision info, bool is_mine, bool is_activated)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (!labelDivisionName.IsAlive() || !labelRewardNone.IsAlive() || !labelReward.IsAlive() || !m_objNoneReward.IsAlive() || !m_objReward.IsAlive())
            return;
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
        m_nID = info.ID;
        labelDivisionName.Text = LocalizeUtility.Localize(info.divisionName);
        m_assetID = AssetManager.Instance.GetFullAssetNameFromLookup(info.divisionAssetID);
        ResourceManager.GetDivisionIcon(m_assetID, OnIcon);
        bool hasBonus = info.divisionBonusValue >= 1;
        m_objNoneReward.SetActive(!hasBonus);
        m_objReward.SetActive(hasBonus);
        if (hasBonus)
            labelReward.Text = $"+{info.divisionBonusValue}%";
        else
            labelRewardNone.Text = LocalizeUtility.Localize(UIObjectWeeklyLeague.DIVISION_BONUS_NONE);
    }

    /// <summary>Shows the player's own background, or another division's.</summary>
    public void ChangeBG(bool is_mine)
    {
        SafeUtility.SafeSetActive(objMyBack, is_mine);
        SafeUtility.SafeSetActive(objNormalBack, !is_mine);
    }

    /// <summary>Forgets the division and its icon.</summary>
    public void Clear()
    {
        if (texIcon.IsAlive())
            texIcon.MainTexture = null;
        m_nID = 0;
        m_assetID = string.Empty;
    }

    private void OnIcon(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (texIcon.IsAlive() && name == m_assetID && obj is TextureRef texture)
            texIcon.MainTexture = texture;
    }
}
