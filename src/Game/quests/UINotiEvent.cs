using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// The notice page of a banner event: its title, message and picture from the event row, and a button whose
/// function the row names (a shop tab, a web page, the stages, the quests or the sponsor); the popup closes after it.
/// </summary>
public class UINotiEvent : SceneBehaviourObject
{
    /// <summary>The title.</summary>
    public UILabel? labelTitle;

    /// <summary>The message.</summary>
    public UILabel? labelMsg;

    /// <summary>The period.</summary>
    public UILabel? labelNumPeriord;

    /// <summary>The button's text.</summary>
    public UILabel? labelBtn;

    /// <summary>The picture.</summary>
    public UITexture? textureImage;

    /// <summary>The button.</summary>
    public SceneObject? btnGo;

    /// <summary>The event shown.</summary>
    public CEventInfo? m_info;

    /// <summary>Its row; null when the table has none.</summary>
    public CRefEvent? m_refData;

    /// <summary>The picture expected.</summary>
    public string m_CurrAssetID = string.Empty;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnGo, _ => OnClickGo());
    }

    /// <summary>Fills the page for <paramref name="info"/> from its row.</summary>
    public void Activate(CEventInfo? info)
    {
        if (info is null)
            return;
        UITools.SetActive(textureImage?.SceneObject, false);
        m_info = info;
        m_refData = CReferenceManager.Instance.FindRefEvent(info.EventID);
        if (m_refData is { } row)
        {
            if (labelTitle is not null)
                labelTitle.Text = LocalizeUtility.Localize(row.TitleLocalKey);
            if (labelMsg is not null)
                labelMsg.Text = LocalizeUtility.Localize(row.NormalNoticeMsgLocalID);
            if (labelBtn is not null)
                labelBtn.Text = LocalizeUtility.Localize(row.NormalNoticeButtonLocalID);
            m_CurrAssetID = row.NormalNoticeImageAssetID ?? string.Empty;
            ResourceManager.GetEventNotiImage(m_CurrAssetID, OnImage);
        }
        UICumulativeEventPage.SetPeriod(labelNumPeriord, info);
    }

    /// <summary>Forgets the event and its picture.</summary>
    public void Clear()
    {
        m_info = null;
        m_CurrAssetID = string.Empty;
    }

    private void OnImage(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (!textureImage.IsAlive() || name != m_CurrAssetID || obj is not TextureRef texture)
            return;
        textureImage.SceneObject.SetActive(true);
        textureImage.MainTexture = texture;
    }

    /// <summary>The row's button function, then the popup closes; inert without a row.</summary>
    public void OnClickGo()
    {
        if (m_refData is not { } row)
            return;
        var shop = ShopManager.Instance;
        var popups = UIPopupPanelManager.Instance;
        switch (row.NormalNoticeButtonFunction)
        {
            case 1:
                shop.MoveShopTab(EShopTabType.Offer, 0, 0);
                break;
            case 2:
                shop.MoveCashShop();
                break;
            case 3:
                shop.MoveCoinShop();
                break;
            case 4:
                shop.MoveShopTab(EShopTabType.Chest, 0, 0);
                break;
            case 5:
                shop.MoveShopTab(EShopTabType.DailyDeal, 0, 0);
                break;
            case 6:
                ApplicationUtil.OpenURL(row.NormalNoticeButtonFunctionURL);
                break;
            case 7:
                GoStage();
                break;
            case 8:
                popups.OpenQuest(PanelPopupQuestSystem.PopupQuestTypes.Quest);
                break;
            case 9:
                popups.OpenQuest(PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
                break;
            case 10:
                if (GolfAccountManager.Instance.MaxUnlockStageID >= DataManager.Instance.GetSponsorConfig<int>("MaxUnlockStageMin") && TemplateManager.panelPopupSponsor is { } sponsor)
                {
                    sponsor.m_tapType = CommonDefine.SponsorTapType.System;
                    popups.PlayPopup(sponsor, false, UIPopupLevel.Bottom);
                    GolfNetworkManager.Instance.SendNotifyEnterSponsor(ESponsorEnterType.FromEvent);
                }
                else
                {
                    GoStage();
                }
                break;
        }
        TemplateManager.panelPopupMultiEvent?.OnBackButton();
    }

    private static void GoStage()
    {
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.SelectStage);
        TemplateManager.panelSelectStage?.MoveStage(CommonDefine.StageSelectShortCutType.None, true, true);
    }
}
