using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

// The card's front by item type. Each filler stops at a missing reference row and leaves the rest as it was; a
// picture is put on the card only when its name still contains the asset id last asked for.
public partial class UIQuestRewardSlotItem
{
    /// <summary>A club: amount, back, rarity and icon.</summary>
    public void SetClubData(int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefClub(itemID) is not { } row)
            return;
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        m_objBackInfo?.SetClubData(row);
        _Grade(row.rarity);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(row.assetIconID);
        UITools.SetActive(m_texItem?.SceneObject, true);
        ResourceManager.GetClubIcon(m_AssetID, (EClubType)row.type, false, OnCompleteLoad);
    }

    /// <summary>A ball: amount, back, grade and icon.</summary>
    public void SetBallData(int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefBall(itemID) is not { } row)
            return;
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        m_objBackInfo?.SetBallData(row);
        _Grade(row.grade);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(row.assetIconID);
        UITools.SetActive(m_texItem?.SceneObject, true);
        ResourceManager.GetGolfBallIcon(m_AssetID, OnCompleteLoad);
    }

    /// <summary>A character: amount, gender, back, rarity and face.</summary>
    public void SetCharacterData(int itemID, long amount)
    {
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefCharacter(itemID) is not { } row)
            return;
        _Gender(row.gender);
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        m_objBackInfo?.SetCharacterData(row);
        _Grade(row.rarity);
        m_AssetID = row.assetIconID ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, true);
        ResourceManager.GetFaceIcon(m_AssetID, (EGender)row.gender, OnCompleteLoad);
    }

    /// <summary>A costume: amount, gender, back, rarity and icon.</summary>
    public void SetCostumData(int itemID, long amount)
    {
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefCostume(itemID) is not { } row)
            return;
        _Gender(row.gender);
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        m_objBackInfo?.SetCostumData(row);
        _Grade(row.rarity);
        m_AssetID = row.assetIconID ?? string.Empty;
        UITools.SetActive(m_texItem?.SceneObject, true);
        ResourceManager.GetCostumeIcon(m_AssetID, (ECostumePart)row.costumePart, OnCompleteLoad);
    }

    /// <summary>A chest: only the pack picture and the back.</summary>
    public void SetChestData(EItemType itemType, int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        UITools.SetActive(m_objGrade?.SceneObject, false);
        UITools.SetActive(m_labelCount?.SceneObject, false);
        if (DataManager.Instance.GetChestRef(itemType, itemID) is not { } row)
            return;
        UITools.SetActive(m_texPackItem?.SceneObject, true);
        m_objBackInfo?.SetChestData(row);
        UITools.SetActive(m_texItem?.SceneObject, false);
        m_AssetID = row.chestIconID ?? string.Empty;
        ResourceManager.GetCardPackIcon(m_AssetID, OnCompletePackLoad);
    }

    /// <summary>Anything else (currencies and the rest): the plain amount, grade 1, no back.</summary>
    public void SetOtherItemData(EItemType itemType, int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        _Amount(UIUtility.GetNumberChange(amount));
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        m_objBackInfo?.SetNotInfo();
        _Grade(1);
        UITools.SetActive(m_texItem?.SceneObject, true);
        var rewards = RewardManager.Instance;
        m_AssetID = rewards.GetRewardAssetID(itemType, itemID);
        rewards.GetRewardIcon(itemType, itemID, m_AssetID, OnCompleteLoad, false);
    }

    /// <summary>Puts the item picture on the card when it is the one last asked for.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texItem.IsAlive() && obj is TextureRef texture && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texItem.MainTexture = texture;
    }

    /// <summary>Puts the pack picture on the card when it is the one last asked for.</summary>
    public void OnCompletePackLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (m_texPackItem.IsAlive() && obj is TextureRef texture && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texPackItem.MainTexture = texture;
    }

    private void _Amount(string text)
    {
        if (!m_labelCount.IsAlive())
            return;
        m_labelCount.SceneObject.SetActive(true);
        m_labelCount.Text = text;
    }

    private void _Grade(int grade)
    {
        if (!m_objGrade.IsAlive())
            return;
        m_objGrade.SceneObject.SetActive(true);
        m_objGrade.SetGrade(grade);
    }

    private void _Gender(byte gender)
    {
        if (!m_sprGender.IsAlive())
            return;
        m_sprGender.SceneObject.SetActive(true);
        m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
    }
}
