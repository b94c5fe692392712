/*
 * Fills one reusable popup with a single reward and places it at a given transform. SetItemData is
 * the entry point: it shows and positions the popup, then picks a filler by item type. Each filler
 * writes the amount, sets or hides gender and grade, records the picture's asset id in m_AssetID
 * and requests the picture, which OnCompleteLoad puts on when it arrives. Widgets keep their state
 * between rewards, so a filler has to hide or reset whatever an earlier reward of another type may
 * have left showing.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// The substitute-reward popup: the reward a substitute replaced, shown at the marker that was tapped, with its
/// picture, amount, grade and gender. Any tap on it closes it.
/// </summary>
public class UIPopupQuestPassSubtitude : SceneBehaviourObject
{
    /// <summary>The gender icon.</summary>
    public UISprite? m_sprGender;

    /// <summary>The amount.</summary>
    public UILabel? m_labelAmount;

    /// <summary>The picture.</summary>
    public UITexture? m_texItem;

    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_Grade;

    /// <summary>The asset id of the picture last asked for.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunciton);
    }

    /// <summary>Shows <paramref name="info"/> at <paramref name="trans"/>'s position; either missing hides the popup.</summary>
    public void SetItemData(CRewardInfo? info, Transform? trans)
    {
        // Both arguments are needed, the reward for the content and the transform for the place,
        // so lacking either also closes a popup still open from an earlier call.
        if (info is null || trans is null)
        {
            SetActive(false);
            return;
        }
        SetActive(true);
        _transform.Position = trans.Position;
        switch (info.ItemType)
        {
            case EItemType.Club:
                SetClubData(info.ItemID, info.ItemValue);
                break;
            case EItemType.Ball:
                SetBallData(info.ItemID, info.ItemValue);
                break;
            case EItemType.Character:
                SetCharacterData(info.ItemID, info.ItemValue);
                break;
            case EItemType.Costume:
                SetCostumData(info.ItemID, info.ItemValue);
                break;
            // Both chest types share a filler, and the type is passed along because the reference
            // row is looked up by type and id together.
            case EItemType.Chest or EItemType.VariationChest:
                SetChestData(info.ItemType, info.ItemID, info.ItemValue);
                break;
            default:
                SetOtherItemData(info.ItemType, info.ItemID, info.ItemValue);
                break;
        }
    }

    /// <summary>A club.</summary>
    public void SetClubData(int itemID, long amount)
    {
        // A character or costume shown earlier may have left the gender icon on, and clubs have
        // none.
        UITools.SetActive(m_sprGender?.SceneObject, false);
        _Amount("X" + UIUtility.GetNumberChange(amount));
        // The amount is already written at this point; without a row, the grade and picture stay
        // as the previous reward left them.
        if (CReferenceManager.Instance.FindRefClub(itemID) is not { } row)
            return;
        _Grade(row.rarity);
        // Clubs and balls resolve their icon id through the asset lookup, while characters,
        // costumes and chests use the id in the row directly.
        _Picture(AssetManager.Instance.GetFullAssetNameFromLookup(row.assetIconID));
        ResourceManager.GetClubIcon(m_AssetID, (EClubType)row.type, false, OnCompleteLoad);
    }

    /// <summary>A ball.</summary>
    public void SetBallData(int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefBall(itemID) is not { } row)
            return;
        _Grade(row.grade);
        _Picture(AssetManager.Instance.GetFullAssetNameFromLookup(row.assetIconID));
        ResourceManager.GetGolfBallIcon(m_AssetID, OnCompleteLoad);
    }

    /// <summary>A character.</summary>
    public void SetCharacterData(int itemID, long amount)
    {
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefCharacter(itemID) is not { } row)
            return;
        // Gender comes from the row, so the icon can only be set once the row is found; it also
        // picks the face icon below.
        _Gender(row.gender);
        _Grade(row.rarity);
        _Picture(row.assetIconID ?? string.Empty);
        ResourceManager.GetFaceIcon(m_AssetID, (EGender)row.gender, OnCompleteLoad);
    }

    /// <summary>A costume.</summary>
    public void SetCostumData(int itemID, long amount)
    {
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (CReferenceManager.Instance.FindRefCostume(itemID) is not { } row)
            return;
        _Gender(row.gender);
        _Grade(row.rarity);
        _Picture(row.assetIconID ?? string.Empty);
        ResourceManager.GetCostumeIcon(m_AssetID, (ECostumePart)row.costumePart, OnCompleteLoad);
    }

    /// <summary>A chest: no gender, no grade.</summary>
    public void SetChestData(EItemType itemType, int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        UITools.SetActive(m_Grade?.SceneObject, false);
        _Amount("X" + UIUtility.GetNumberChange(amount));
        if (DataManager.Instance.GetChestRef(itemType, itemID) is not { } row)
            return;
        _Picture(row.chestIconID ?? string.Empty);
        ResourceManager.GetCardPackIcon(m_AssetID, OnCompleteLoad);
    }

    /// <summary>A currency or anything else: the plain amount, no grade.</summary>
    public void SetOtherItemData(EItemType itemType, int itemID, long amount)
    {
        UITools.SetActive(m_sprGender?.SceneObject, false);
        UITools.SetActive(m_Grade?.SceneObject, false);
        // Unlike the other fillers, this one puts no "X" before the number.
        _Amount(UIUtility.GetNumberChange(amount));
        var rewards = RewardManager.Instance;
        _Picture(rewards.GetRewardAssetID(itemType, itemID));
        rewards.GetRewardIcon(itemType, itemID, m_AssetID, OnCompleteLoad, false);
    }

    /// <summary>Puts the picture on when its name still contains the asset id last asked for.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // Loads can finish after the popup has moved on to another reward. If A is requested and
        // then B, m_AssetID holds B, so A's late texture is dropped unless its name contains B's
        // id. The test is containment, so a loaded name may be longer than the id.
        if (m_texItem.IsAlive() && obj is TextureRef texture && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texItem.MainTexture = texture;
    }

    /// <summary>A tap on the popup closes it.</summary>
    public void OnClickFunciton(SceneObject go)
    {
        if (go == _sceneObject)
            SetActive(false);
    }

    private void _Picture(string asset)
    {
        // The id must be stored before the caller starts its request, because OnCompleteLoad
        // compares against it. The previous texture stays visible until the new one is accepted.
        m_AssetID = asset;
        UITools.SetActive(m_texItem?.SceneObject, true);
    }

    private void _Amount(string text) => SafeUtility.SafeSetData(m_labelAmount, text);

    private void _Grade(int grade)
    {
        if (!m_Grade.IsAlive())
            return;
        // Chests and other items switch the badge off, so it has to be switched on again before a
        // graded reward.
        m_Grade.SceneObject.SetActive(true);
        m_Grade.SetGrade(grade);
    }

    private void _Gender(byte gender)
    {
        if (!m_sprGender.IsAlive())
            return;
        // Fillers for items without gender hide this icon, so it is turned back on here.
        m_sprGender.SceneObject.SetActive(true);
        m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)gender);
    }
}
