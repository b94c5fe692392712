using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Chests;

/// <summary>
/// One entry of a random box's contents: its picture, its name and amount, and for balls, characters, costumes and
/// clubs its grade. An entry for a random item of a type shows the type's built-in picture; a random club reads as
/// its club type. A tap shows the item's information.
/// </summary>
public class PanelPopupRandomBoxInfoSlot : SceneBehaviourObject
{
    /// <summary>The plain frame and the highlighted one.</summary>
    public SceneObject? m_objNormal, m_objSpecial;

    /// <summary>The item's picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The layout with a grade: name, grade badge and amount.</summary>
    public SceneObject? m_objRarityitem;

    /// <summary>The graded layout's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The graded layout's badge.</summary>
    public UIEquipGradeObject? m_ItemGrade;

    /// <summary>The graded layout's amount.</summary>
    public UILabel? m_labelItemCount;

    /// <summary>The plain layout: name and amount.</summary>
    public SceneObject? m_objNotRarityItem;

    /// <summary>The plain layout's name.</summary>
    public UILabel? m_labelNoRarityItemName;

    /// <summary>The plain layout's amount.</summary>
    public UILabel? m_labelNoRarityItemCount;

    /// <summary>The entry shown.</summary>
    public CRefRandomBoxRewardGroup? boxInfo;

    /// <summary>The asset id of the picture being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The entry's item type.</summary>
    public EItemType m_ItemType;

    /// <summary>The entry's grade.</summary>
    public ERarity m_Rarity;

    /// <summary>The entry's item type.</summary>
    public EItemType ItemType => m_ItemType;

    /// <summary>The entry's grade.</summary>
    public ERarity Rarity => m_Rarity;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ => _OnTap());
    }

    private void _OnTap()
    {
        if (boxInfo is not null)
            UIPopupPanelManager.Instance.ShowPopupItemInfo((EItemType)boxInfo.rewardType, boxInfo.rewardKey, null, UIPopupLevel.Bottom);
    }

    /// <summary>Moves the row under <paramref name="parent"/>.</summary>
    public void SetParent(Transform parent) => _transform.SetParent(parent, false);

    /// <summary>Moves the row under <paramref name="parent"/> and hides it.</summary>
    public void InitSlot(Transform parent)
    {
        SetParent(parent);
        _sceneObject.SetActive(false);
    }

    /// <summary>Shows the entry <paramref name="row"/>.</summary>
    public void SetSlotInfo(CRefRandomBoxRewardGroup row)
    {
        ArgumentNullException.ThrowIfNull(row);
        boxInfo = row;
        if (m_objSpecial.IsAlive())
            m_objSpecial.SetActive(row.isHighlighted);
        if (m_objNormal.IsAlive())
            m_objNormal.SetActive(!row.isHighlighted);
        string name = string.Empty;
        m_AssetID = string.Empty;
        int grade = 1;
        m_ItemType = (EItemType)row.rewardType;
        var rewards = RewardManager.Instance;
        if (m_ItemType is EItemType.Coin or EItemType.Cash or EItemType.Credit)
        {
            rewards.GetRewardItemInfo(m_ItemType, row.rewardKey, out name, out m_AssetID, out _, out _, out _);
            SetRarityObject(false, name, row.rewardAmount, grade);
            rewards.GetRewardIcon(m_ItemType, row.rewardKey, m_AssetID, OnCompleteLoad, false);
        }
        else
        {
            if (row.rewardKey < 1)
            {
                grade = row.rewardRarity;
                ResourceManager.GetRandomCommonItemIcon(m_ItemType, OnCompleteRandomIcon);
            }
            else
            {
                rewards.GetRewardItemInfo(m_ItemType, row.rewardKey, out name, out m_AssetID, out _, out grade, out _);
                rewards.GetRewardIcon(m_ItemType, row.rewardKey, m_AssetID, OnCompleteLoad, false);
            }
            if (m_ItemGrade.IsAlive())
            {
                if (m_ItemType is EItemType.Ball or EItemType.Character or EItemType.Costume)
                    SetRarityObject(true, name, row.rewardAmount, grade);
                else if (m_ItemType == EItemType.Club)
                    SetRarityObject(true, "ClubType_" + (EClubType)row.rewardClubType, row.rewardAmount, grade);
                else
                    SetRarityObject(false, name, row.rewardAmount, grade);
            }
        }
        m_Rarity = (ERarity)grade;
    }

    /// <summary>Shows the graded or the plain layout with the name (the item type's name when empty), the amount and the grade.</summary>
    public void SetRarityObject(bool isRarity, string name, int amount, int grade)
    {
        string shown = string.IsNullOrEmpty(name) ? UIUtility.GetItemType(m_ItemType) : LocalizeUtility.Localize(name);
        string count = "X" + UIUtility.GetNumberChange(amount);
        if (isRarity)
        {
            if (m_labelItemName.IsAlive())
                m_labelItemName.Text = shown;
            if (m_labelItemCount.IsAlive())
                m_labelItemCount.Text = count;
            if (m_ItemGrade.IsAlive())
                m_ItemGrade.SetGrade(grade, UIUtility.GetGradeName(grade), true);
        }
        else
        {
            if (m_labelNoRarityItemName.IsAlive())
                m_labelNoRarityItemName.Text = shown;
            if (m_labelNoRarityItemCount.IsAlive())
                m_labelNoRarityItemCount.Text = count;
        }
        if (m_objRarityitem.IsAlive())
            m_objRarityitem.SetActive(isRarity);
        if (m_objNotRarityItem.IsAlive())
            m_objNotRarityItem.SetActive(!isRarity);
    }

    /// <summary>A loaded picture, applied whatever its name.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texItem.IsAlive() && obj is TextureRef texture)
            m_texItem.MainTexture = texture;
    }

    private void OnCompleteRandomIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj) => OnCompleteLoad(isDefault, name, type, obj);
}
