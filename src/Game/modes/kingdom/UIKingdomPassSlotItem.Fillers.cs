/*
 * Fills one reward card according to the reward's item type, as the last step of RefreshUI.
 * _ShowItem looks up the reference row, sets count, gender mark, grade and info side, stores the
 * wanted picture's id in m_AssetID and then requests the picture. The picture arrives through
 * OnCompleteLoad for the item texture or OnCompletePackLoad for the chest texture, and both
 * compare its name with m_AssetID. The shortcut's cards are refilled as the strip scrolls, so each
 * fill has to undo what an earlier reward of another type left hidden or shown.
 */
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

namespace GolfGame.Game.Modes;

// The card's item side and info side by item type. A missing reference row leaves picture, grade and info side as
// they were (the count is still written); a picture is put on the card only when its name still contains the asset
// id last asked for.
public partial class UIKingdomPassSlotItem
{
    /// <summary>
    /// Expects a reward whose type is not None, since RefreshUI shows the empty card for that and
    /// returns first.
    /// </summary>
    private void _ShowItem(CRewardInfo reward)
    {
        var refs = CReferenceManager.Instance;
        int id = reward.ItemID;
        long amount = reward.ItemValue;
        switch (reward.ItemType)
        {
            case EItemType.Club:
                _Gender(null);
                _Amount("X" + UIUtility.GetNumberChange(amount));
                if (refs.FindRefClub(id) is { } club)
                {
                    m_objBackInfo?.SetClubData(club);
                    // The looked-up full asset name serves both as the request and as m_AssetID,
                    // so the arriving name is checked against the full name and not the row's
                    // assetIconID.
                    _Picture(club.rarity, AssetManager.Instance.GetFullAssetNameFromLookup(club.assetIconID), asset => ResourceManager.GetClubIcon(asset, (EClubType)club.type, false, OnCompleteLoad));
                }
                break;
            case EItemType.Ball:
                _Gender(null);
                _Amount("X" + UIUtility.GetNumberChange(amount));
                if (refs.FindRefBall(id) is { } ball)
                {
                    m_objBackInfo?.SetBallData(ball);
                    _Picture(ball.grade, AssetManager.Instance.GetFullAssetNameFromLookup(ball.assetIconID), asset => ResourceManager.GetGolfBallIcon(asset, OnCompleteLoad));
                }
                break;
            case EItemType.Costume:
                _Amount("X" + UIUtility.GetNumberChange(amount));
                if (refs.FindRefCostume(id) is { } costume)
                {
                    // The gender comes from the row, so the mark is set only once the row is
                    // found, unlike for clubs and balls, which hide it up front.
                    _Gender(costume.gender);
                    m_objBackInfo?.SetCostumData(costume);
                    _Picture(costume.rarity, costume.assetIconID ?? string.Empty, asset => ResourceManager.GetCostumeIcon(asset, (ECostumePart)costume.costumePart, OnCompleteLoad));
                }
                break;
            case EItemType.Character:
                _Amount("X" + UIUtility.GetNumberChange(amount));
                if (refs.FindRefCharacter(id) is { } character)
                {
                    _Gender(character.gender);
                    m_objBackInfo?.SetCharacterData(character);
                    _Picture(character.rarity, character.assetIconID ?? string.Empty, asset => ResourceManager.GetFaceIcon(asset, (EGender)character.gender, OnCompleteLoad));
                }
                break;
            case EItemType.Chest or EItemType.VariationChest:
                _Gender(null);
                // A chest card has neither grade nor count; both are hidden before the lookup, so
                // this holds without a row too.
                UITools.SetActive(m_objGrade?.SceneObject, false);
                UITools.SetActive(m_labelCount?.SceneObject, false);
                if (DataManager.Instance.GetChestRef(reward.ItemType, id) is { } chest)
                {
                    UITools.SetActive(m_texItem?.SceneObject, false);
                    m_objBackInfo?.SetChestData(chest);
                    UITools.SetActive(m_texPackItem?.SceneObject, true);
                    m_AssetID = chest.chestIconID ?? string.Empty;
                    ResourceManager.GetCardPackIcon(m_AssetID, OnCompletePackLoad);
                }
                break;
            default:
                _Gender(null);
                if (m_objGrade.IsAlive())
                {
                    m_objGrade.SceneObject.SetActive(true);
                    // These types have no reference row read here, so the grade is fixed at 1.
                    m_objGrade.SetGrade(1);
                }
                _Amount(UIUtility.GetNumberChange(amount));
                UITools.SetActive(m_texPackItem?.SceneObject, false);
                // With no details to show, a tap that would turn the card makes _Flip run only the
                // hint.
                m_objBackInfo?.SetNotInfo();
                UITools.SetActive(m_texItem?.SceneObject, true);
                var rewards = RewardManager.Instance;
                // Stored before the request, because a callback running during the call would
                // otherwise be checked against the previous id.
                m_AssetID = rewards.GetRewardAssetID(reward.ItemType, id);
                rewards.GetRewardIcon(reward.ItemType, id, m_AssetID, OnCompleteLoad, false);
                break;
        }
    }

    /// <summary>Puts the item picture on the card when it is the one last asked for.</summary>
    public void OnCompleteLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // Drops late arrivals: if the card asked for "a1" and was then refilled with "b2", the
        // "a1" picture does not contain "b2" and is ignored. The match is case-sensitive.
        if (m_texItem.IsAlive() && obj is TextureRef texture && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texItem.MainTexture = texture;
    }

    /// <summary>Puts the chest picture on the card when it is the one last asked for.</summary>
    public void OnCompletePackLoad(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        // Shares m_AssetID with the item picture, so a chest picture arriving after a refill with
        // a club is checked against the club's id.
        if (m_texPackItem.IsAlive() && obj is TextureRef texture && name is not null && name.Contains(m_AssetID, StringComparison.Ordinal))
            m_texPackItem.MainTexture = texture;
    }

    // The item picture of an equipment or wear row: the chest picture hidden, the grade shown, the icon asked for.
    private void _Picture(int grade, string asset, Action<string> load)
    {
        // Reverses an earlier chest fill, which shows the chest texture and hides the item texture
        // and grade.
        UITools.SetActive(m_texPackItem?.SceneObject, false);
        if (m_objGrade.IsAlive())
        {
            m_objGrade.SceneObject.SetActive(true);
            m_objGrade.SetGrade(grade);
        }
        m_AssetID = asset;
        UITools.SetActive(m_texItem?.SceneObject, true);
        load(asset);
    }

    /// <summary>
    /// Switches the label back on before writing, because a chest fill hides it.
    /// </summary>
    private void _Amount(string text)
    {
        if (!m_labelCount.IsAlive())
            return;
        m_labelCount.SceneObject.SetActive(true);
        m_labelCount.Text = text;
    }

    // The gender mark: hidden for none, else the gender's icon.
    private void _Gender(byte? gender)
    {
        if (!m_sprGender.IsAlive())
            return;
        // Only null hides the mark; a gender of 0 is a value and still shows its icon.
        m_sprGender.SceneObject.SetActive(gender is not null);
        if (gender is { } g)
            m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)g);
    }
}
