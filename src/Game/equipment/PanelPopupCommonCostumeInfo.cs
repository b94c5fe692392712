/*
 * Shows one costume or one character, owned or only previewed, in a single reusable popup. A
 * caller binds the item with SetCostumeData or SetCharacterData before the popup opens; OnIn then
 * picks the fill by m_isCostume, and both fills share FillCommon for the name, grade, bonus and
 * piece count. The icon comes separately through OnIcon, which matches it against m_AssetID. OnOut
 * unbinds everything, so each opening needs a fresh binding.
 */
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Costume;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The costume and character information popup: icon, name, grade, gender, bonus and the pieces collected.</summary>
public class PanelPopupCommonCostumeInfo : UIPopupPanel
{
    public SceneObject? m_btnClose;
    public UITexture? m_texItem;
    public UILabel? m_labelItemName;
    public UIEquipGradeObject? m_Grade;
    public UISprite? m_sprGender;
    public UILabel? m_labelStat;
    public UIEquipGradeObject? m_GradeCardPiece;
    public SceneObject? m_objLock;
    public UILabel? m_labelNum;

    /// <summary>True for a costume, false for a character.</summary>
    public bool m_isCostume = true;

    /// <summary>
    /// Only the item of the current mode is read; binding one kind leaves the other field as it was
    /// until InitData clears both.
    /// </summary>
    public CostumeEquipment? m_CostumeInfo;
    public CharacterEquipment? m_CharacterInfo;

    /// <summary>The icon asked for last.</summary>
    public string m_AssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OnBackButton());
    }

    /// <summary>Costume mode: binds the owned costume, else one made from its row; false when neither exists.</summary>
    public bool SetCostumeData(int costumeID)
    {
        // The mode changes before the lookup, so it is already costume mode even when the result
        // is false.
        m_isCostume = true;
        if (GolfAccountManager.Instance.GetCostumeEquipment(costumeID) is { } owned)
        {
            m_CostumeInfo = owned;
            return true;
        }
        if (DataManager.Instance.RefManager.FindRefCostume(costumeID) is not { } row)
            return false;
        // Built here from the row alone, so a costume the account does not own can be shown
        // through the same fields as an owned one.
        var preview = new CostumeEquipment();
        preview.Init(row);
        m_CostumeInfo = preview;
        return true;
    }

    /// <summary>Character mode: binds the owned character, else one made from its row; false when neither exists.</summary>
    public bool SetCharacterData(int characterID)
    {
        m_isCostume = false;
        if (GolfAccountManager.Instance.GetCharacterEquipment(characterID) is { } owned)
        {
            m_CharacterInfo = owned;
            return true;
        }
        if (DataManager.Instance.RefManager.FindRefCharacter(characterID) is not { } row)
            return false;
        var preview = new CharacterEquipment();
        preview.Init(row);
        m_CharacterInfo = preview;
        return true;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_isCostume)
            SetUICostume();
        else
            SetUICharacter();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        // Undoes any shift the panel got while open, so the next opening starts from its parent's
        // origin.
        Transform.LocalPosition = Vector3.Zero;
        InitData();
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Costume mode, nothing bound, no icon asked for.</summary>
    public void InitData()
    {
        m_isCostume = true;
        m_CostumeInfo = null;
        m_CharacterInfo = null;
        m_AssetID = string.Empty;
    }

    private void SetUICostume()
    {
        // Without a bound item or its row the widgets keep what they showed before.
        if (m_CostumeInfo?.RefData is not { } row)
            return;
        FillCommon(row.name, row.rarity, row.bonusStatType, row.bonusStatAmount, m_CostumeInfo.IsCompletion(), m_CostumeInfo.Amount, row.piecesRequired);
        if (m_sprGender.IsAlive())
        {
            // Switched on explicitly because the character fill hides this sprite and the popup is
            // reused.
            m_sprGender.SceneObject.SetActive(true);
            m_sprGender.SpriteName = UIUtility.GetGenderIconName((CommonDefine.GenderTypes)row.gender);
        }
        if (m_texItem.IsAlive())
        {
            // Stored before the request, since OnIcon compares the delivered name with it.
            m_AssetID = m_CostumeInfo.GetAssetIconID();
            ResourceManager.GetCostumeIcon(m_AssetID, m_CostumeInfo.Type, OnIcon);
        }
    }

    private void SetUICharacter()
    {
        if (m_CharacterInfo?.RefData is not { } row)
            return;
        FillCommon(row.name, row.rarity, row.bonusStatType, row.bonusStatAmount, m_CharacterInfo.IsCompletion(), m_CharacterInfo.Amount, row.piecesRequired);
        // A character shows no gender sprite; its gender goes into the face icon request instead.
        UITools.SetActive(m_sprGender?.SceneObject, false);
        if (m_texItem.IsAlive())
        {
            m_AssetID = m_CharacterInfo.GetAssetIconID();
            ResourceManager.GetFaceIcon(m_AssetID, (EGender)row.gender, OnIcon);
        }
    }

    private void FillCommon(string? name, byte rarity, byte bonusStatType, float bonusStatAmount, bool unlocked, int amount, int piecesRequired)
    {
        if (m_labelItemName.IsAlive())
            m_labelItemName.Text = LocalizeUtility.Localize(name);
        m_Grade?.SetGrade(rarity, UIUtility.GetGradeName(rarity), true);
        m_GradeCardPiece?.SetGrade(rarity);
        if (m_labelStat.IsAlive())
        {
            // A bonus type of 0 means no bonus, so the label is hidden and its text left alone.
            m_labelStat.SceneObject.SetActive(bonusStatType != 0);
            if (bonusStatType != 0)
                m_labelStat.Text = UIUtility.GetEquipStat((CommonDefine.ClubStatTypes)bonusStatType, bonusStatAmount);
        }
        UITools.SetActive(m_objLock, !unlocked);
        if (m_labelNum.IsAlive())
        {
            // The count shows only while the item is locked. With 3 of 10 pieces it reads 3/10,
            // the colour code covering just the /10.
            m_labelNum.SceneObject.SetActive(!unlocked);
            if (!unlocked)
                m_labelNum.Text = Utility.SafeStringFormat("{0}[D99E00]/{1}[-]", amount, piecesRequired);
        }
    }

    private void OnIcon(bool isDefault, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? obj)
    {
        // The request may finish after another icon was asked for or the widget was destroyed, so
        // a picture is taken only while the widget lives and its name contains the current id,
        // case included. The name may hold more than the id. A default picture passes under the
        // same test.
        if (obj is not TextureRef picture || string.IsNullOrEmpty(name) || !m_texItem.IsAlive() || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        m_texItem.MainTexture = picture;
    }
}
