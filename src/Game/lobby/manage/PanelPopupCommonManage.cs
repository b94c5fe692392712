using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Chests;
using GolfGame.Game.Costume;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Manage;

/// <summary>One clubhouse (with the benefit it grants) or one caddie, owned or not: name and icon.</summary>
public class PanelPopupCommonManage : UIPopupPanel
{
    /// <summary>Closes the popup.</summary>
    public GolfGame.Engine.Core.SceneObject? m_btnClose;

    /// <summary>The item's name.</summary>
    public UILabel? m_labelItemName;

    /// <summary>The no-benefit text.</summary>
    public UILabel? m_labelNoneEffect;

    /// <summary>The clubhouse's icon.</summary>
    public UITexture? m_texClubhouse;

    /// <summary>The benefit's rental days.</summary>
    public UILabel? m_labelClubhouseEffectDay;

    /// <summary>The benefit's icon.</summary>
    public UITexture? m_texClubhouseEffect;

    /// <summary>The benefit's amount.</summary>
    public UILabel? m_labelClubhouseEffectNum;

    /// <summary>The caddie's icon.</summary>
    public UITexture? m_texCaddie;

    /// <summary>Clubhouse mode, else caddie mode.</summary>
    public bool m_isClubhouse = true;

    /// <summary>The icon being loaded.</summary>
    public string m_AssetID = string.Empty;

    /// <summary>The benefit icon being loaded.</summary>
    public string m_EffectAssetID = string.Empty;

    /// <summary>The clubhouse shown.</summary>
    public ClubhouseEquipment? m_ClubhouseInfo;

    /// <summary>The caddie shown.</summary>
    public CaddieEquipment? m_CaddieInfo;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => OutNow());
    }

    /// <summary>Clubhouse mode for <paramref name="itemID"/>: the owned record, else one bound to its row; false with neither.</summary>
    public bool SetClubhouseData(int itemID)
    {
        m_isClubhouse = true;
        m_ClubhouseInfo = GolfAccountManager.Instance.GetClubhouseEquipment(itemID);
        if (m_ClubhouseInfo is null && DataManager.Instance.RefManager.FindRefClubhouse(itemID) is { } row)
        {
            m_ClubhouseInfo = new ClubhouseEquipment();
            m_ClubhouseInfo.Init(row);
        }
        return m_ClubhouseInfo is not null;
    }

    /// <summary>Caddie mode for <paramref name="itemID"/>: the owned record, else one bound to its row; false with neither.</summary>
    public bool SetCaddieData(int itemID)
    {
        m_isClubhouse = false;
        m_CaddieInfo = GolfAccountManager.Instance.GetCaddieEquipment(itemID);
        if (m_CaddieInfo is null && DataManager.Instance.RefManager.FindRefCaddie(itemID) is { } row)
        {
            m_CaddieInfo = new CaddieEquipment();
            m_CaddieInfo.Init(row);
        }
        return m_CaddieInfo is not null;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (m_isClubhouse)
            ShowClubhouse();
        else
            ShowCaddie();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        _transform.LocalPosition = Vector3.Zero;
        m_isClubhouse = true;
        m_ClubhouseInfo = null;
        m_CaddieInfo = null;
        m_AssetID = string.Empty;
        m_EffectAssetID = string.Empty;
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>The benefit's amount: currencies with group separators, anything else as "X" and the count.</summary>
    public static string EffectNum(EItemType type, int amount) =>
        type is EItemType.Coin or EItemType.Cash or EItemType.Credit ? UIUtility.GetNumberChange(amount) : string.Format(UIUtility.CultureInfo, "X{0}", amount);

    private void ShowClubhouse()
    {
        m_texCaddie?.SceneObject.SetActive(false);
        if (m_ClubhouseInfo?.RefData is not { } row)
            return;
        SetText(m_labelItemName, LocalizeUtility.Localize(row.name));
        if (row.rewardType != 0)
        {
            m_labelNoneEffect?.SceneObject.SetActive(false);
            var type = (EItemType)row.rewardType;
            RewardManager.Instance.GetRewardItemInfo(type, row.rewardKey, out _, out string assetID, out _, out _, out _);
            m_EffectAssetID = assetID;
            RewardManager.Instance.GetRewardIcon(type, row.rewardKey, assetID, OnEffectIcon, false);
            m_labelClubhouseEffectDay?.SceneObject.SetActive(true);
            SetText(m_labelClubhouseEffectDay, LocalizeUtility.LocalizeFormat("ClubHouse_utilityDesc_new", row.rewardDurationDay));
            SetText(m_labelClubhouseEffectNum, EffectNum(type, row.rewardAmount));
        }
        else
        {
            m_labelNoneEffect?.SceneObject.SetActive(true);
            m_labelClubhouseEffectDay?.SceneObject.SetActive(false);
        }
        m_texClubhouse?.SceneObject.SetActive(true);
        m_AssetID = row.assetIconID ?? string.Empty;
        ResourceManager.GetClubhouseIcon(row.assetIconID, OnIcon);
    }

    private void ShowCaddie()
    {
        m_texClubhouse?.SceneObject.SetActive(false);
        if (m_CaddieInfo?.RefData is not { } row)
            return;
        SetText(m_labelItemName, LocalizeUtility.Localize(row.name));
        m_labelNoneEffect?.SceneObject.SetActive(true);
        m_texCaddie?.SceneObject.SetActive(true);
        m_AssetID = row.assetIconID ?? string.Empty;
        ResourceManager.GetCaddieIcon(row.assetIconID, OnIcon);
    }

    // A picture for an item the popup has since left is dropped.
    private void OnIcon(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? image)
    {
        if (image is not TextureRef texture || string.IsNullOrEmpty(name) || m_AssetID.Length == 0 || !name.Contains(m_AssetID, StringComparison.Ordinal))
            return;
        var target = m_isClubhouse ? m_texClubhouse : m_texCaddie;
        if (target is not null)
            target.MainTexture = texture;
    }

    private void OnEffectIcon(string name, TextureRef texture)
    {
        if (m_texClubhouseEffect is null || string.IsNullOrEmpty(name) || m_EffectAssetID.Length == 0 || !name.Contains(m_EffectAssetID, StringComparison.Ordinal))
            return;
        m_texClubhouseEffect.MainTexture = texture;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
