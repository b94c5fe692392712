using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One ball of the Ball tab: its picture, name, grade and up to three skill icons. Balls sell in packages, so the
/// slot has no price; a tap opens the ball's popup, whose package entries buy.
/// </summary>
public class UIShopBallSlot : UIShopSlotBase
{
    /// <summary>The grade badge.</summary>
    public UIEquipGradeObject? m_Grade;

    /// <summary>The skill icons.</summary>
    public UITexture? m_texSkillIcon1, m_texSkillIcon2, m_texSkillIcon3;

    /// <summary>The skill icons' backgrounds.</summary>
    public UISprite? m_sprSkillBack1, m_sprSkillBack2, m_sprSkillBack3;

    /// <summary>The ball shown.</summary>
    public int m_BallID;

    /// <summary>The full asset names of the skill icons being loaded.</summary>
    public string m_AssetSkillID_1 = string.Empty, m_AssetSkillID_2 = string.Empty, m_AssetSkillID_3 = string.Empty;

    private byte m_grade;

    /// <summary>The ball shown.</summary>
    public int BallID => m_BallID;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
    }

    /// <summary>Fills the slot from a ball's sale row and its ball row, bought under <paramref name="tabID"/>; nothing without either.</summary>
    public void SetSlotInfo(CRefShopBall? _refShopBall, CRefBall? _refBall, int tabID)
    {
        if (_refShopBall is null || _refBall is null)
            return;
        m_BallID = _refBall.ID;
        SetBaseInfo(_refShopBall.order, _refShopBall.ballID, tabID, _refBall.name, Galloran.Shared.ECostType.None, 0, 0, 0, string.Empty);
        m_grade = _refBall.grade;
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowGrade);
        m_AssetSkillID_1 = SetSkill(_refBall.skill1ID, m_texSkillIcon1, m_sprSkillBack1, OnCompleteTextureSlot_1);
        m_AssetSkillID_2 = SetSkill(_refBall.skill2ID, m_texSkillIcon2, m_sprSkillBack2, OnCompleteTextureSlot_2);
        m_AssetSkillID_3 = SetSkill(_refBall.skill3ID, m_texSkillIcon3, m_sprSkillBack3, OnCompleteTextureSlot_3);
        m_AssetID = AssetManager.Instance.GetFullAssetNameFromLookup(_refBall.assetIconID);
        ResourceManager.GetGolfBallIcon(m_AssetID, OnCompleteLoad);
    }

    private void ShowGrade() => m_Grade?.SetGrade(m_grade, UIUtility.GetGradeName(m_grade), true);

    // A skill's icon and background show exactly when its row exists; the name returned is the icon awaited.
    private static string SetSkill(int skillID, UITexture? icon, UISprite? back, AssetbundleInfos.ResourceCallback callback)
    {
        if (!icon.IsAlive() || !back.IsAlive())
            return string.Empty;
        var row = skillID >= 1 ? DataManager.Instance.GetSkillInfo(skillID) : null;
        icon.SceneObject.SetActive(row is not null);
        back.SceneObject.SetActive(row is not null);
        if (row is null)
            return string.Empty;
        string asset = AssetManager.Instance.GetFullAssetNameFromLookup(row.assetID);
        back.SpriteName = UIUtility.GetSkillBack(DataManager.ValidSkillActiveLevel(row, 1));
        ResourceManager.GetSkillIcon(asset, callback);
        return asset;
    }

    /// <summary>The first skill's icon, when it is the one awaited.</summary>
    public void OnCompleteTextureSlot_1(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj) => SetSkillIcon(m_texSkillIcon1, m_AssetSkillID_1, name, obj);

    /// <summary>The second skill's icon, when it is the one awaited.</summary>
    public void OnCompleteTextureSlot_2(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj) => SetSkillIcon(m_texSkillIcon2, m_AssetSkillID_2, name, obj);

    /// <summary>The third skill's icon, when it is the one awaited.</summary>
    public void OnCompleteTextureSlot_3(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj) => SetSkillIcon(m_texSkillIcon3, m_AssetSkillID_3, name, obj);

    private static void SetSkillIcon(UITexture? icon, string awaited, string name, object? obj)
    {
        if (icon.IsAlive() && obj is TextureRef texture && !string.IsNullOrEmpty(name) && name.Contains(awaited, StringComparison.Ordinal))
            icon.MainTexture = texture;
    }

    /// <summary>A tap on the slot or its button opens the ball's popup, unless sold out or the ball has no packages on sale.</summary>
    public override void OnClickFunction(SceneObject go)
    {
        if (m_isSoldOut || (go != _sceneObject && go != m_btnBuy))
            return;
        var popup = TemplateManager.panelPopupShopBallInfo;
        if (popup is not null && popup.SetShopBallData(m_BallID, m_ShowTabID))
            UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }
}
