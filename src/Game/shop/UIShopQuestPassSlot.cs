using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Modes;
using GolfGame.Game.Quests;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Shop;

/// <summary>
/// One pass of the pass tab, the premium quest pass or the premium kingdom pass: its offer picture and benefit texts,
/// and instead of a price a way to the pass's own offer popup. A held pass shows its activated mark; the slot turns
/// sold out when the pass's sale runs out.
/// </summary>
public class UIShopQuestPassSlot : UIShopSlotBase
{
    /// <summary>The passes a slot can show.</summary>
    public enum PassType
    {
        QuestPass = 0,
        KingdomPass = 1,
    }

    /// <summary>The sale-end watch's period, in seconds.</summary>
    public const float TimeCheckPeriod = 0.5f;

    /// <summary>The picture shown while the offer picture loads or cannot be had.</summary>
    public const string DefaultPicture = "DefaultObject/QuestPass/PremiumPass";

    /// <summary>Which pass the slot shows.</summary>
    public PassType currentPassType = PassType.QuestPass;

    /// <summary>The mark shown while the player holds the pass.</summary>
    public SceneObject? m_objActivated;

    /// <summary>The benefit text.</summary>
    public UILabel? labelPassBenifit;

    /// <summary>The text below it.</summary>
    public UILabel? labelPassAfter;

    /// <summary>The running sale-end watch.</summary>
    public Routine? m_TimeCheckRoutine;

    private string m_benefitTerm = string.Empty, m_afterTerm = string.Empty;

    /// <summary>Which pass the slot shows.</summary>
    public PassType CurrentPassType => currentPassType;

    /// <inheritdoc />
    public override void OnAwake()
    {
        base.OnAwake();
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_objActivated, OnClickFunction);
    }

    /// <summary>Sets the pass type and fills the slot with its offer row, bought under <paramref name="tabID"/>; false without the row.</summary>
    public bool SetSlotInfo(PassType type, int offerID, int tabID)
    {
        currentPassType = type;
        return type == PassType.KingdomPass ? SetKingdomPassSlotInfo(offerID, tabID) : SetQuestPassSlotInfo(offerID, tabID);
    }

    /// <summary>The premium quest pass; the picture follows the picture A/B test. Nothing without the offer row.</summary>
    public bool SetQuestPassSlotInfo(int offerID, int tabID)
    {
        if (!Fill(offerID, tabID, QuestManager.Instance.IsPremium, "QuestPass_PassBenefit", "LabelPassAfter", out var row))
            return false;
        LoadPicture((IsABTestB(PictureABTest) ? row.assetID2 : row.assetID) ?? string.Empty);
        return true;
    }

    /// <summary>The premium kingdom pass; always its first picture. Nothing without the offer row.</summary>
    public bool SetKingdomPassSlotInfo(int offerID, int tabID)
    {
        if (!Fill(offerID, tabID, KingdomManager.Instance.IsPremium(), "KingdomPass_Benefit", "KingdomPass_After", out var row))
            return false;
        LoadPicture(row.assetID ?? string.Empty);
        return true;
    }

    private bool Fill(int offerID, int tabID, bool held, string benefit, string after, out CRefShopOffer row)
    {
        row = CReferenceManager.Instance.FindRefShopOffer(offerID)!;
        if (row is null)
            return false;
        SetBaseInfo(row.sortID, offerID, tabID, row.packageName, Galloran.Shared.ECostType.None, 0, 0, 0, row.IAPID);
        UITools.SetActive(m_objActivated, held);
        UITools.SetActive(m_btnBuy, !held);
        if (m_TimeCheckRoutine is not null)
            StopRoutine(m_TimeCheckRoutine);
        m_TimeCheckRoutine = StartRoutine(TimeCheckRoutine());
        (m_benefitTerm, m_afterTerm) = (benefit, after);
        LocalizeUtility.ObserveLocalizeEvent(this, true, ShowTexts);
        return true;
    }

    private void ShowTexts()
    {
        SafeUtility.SafeSetData(labelPassBenifit, LocalizeUtility.Localize(m_benefitTerm));
        SafeUtility.SafeSetData(labelPassAfter, LocalizeUtility.Localize(m_afterTerm));
    }

    private void LoadPicture(string assetID)
    {
        m_AssetID = assetID;
        ResourceManager.GetShopQuestPassOffer(m_AssetID, DefaultPicture, OnCompleteLoad);
    }

    /// <summary>Reads the pass's sale time every half second; once it is not above zero the slot is sold out and the watch ends.</summary>
    public IEnumerator TimeCheckRoutine()
    {
        while (true)
        {
            var left = currentPassType == PassType.KingdomPass
                ? KingdomManager.Instance.SeasonLeftTime()
                : QuestManager.Instance.QuestPassPremiumSaleEndTime;
            if (left <= TimeSpan.Zero)
                break;
            yield return Wait.Seconds(TimeCheckPeriod);
        }
        SetVisibleSoldOut(true);
        m_TimeCheckRoutine = null;
    }

    /// <summary>
    /// The slot or its button opens the pass's offer popup, where the purchase is made, unless the sale has ended; the
    /// quest pass's activated mark opens the quest-pass page.
    /// </summary>
    public override void OnClickFunction(SceneObject go)
    {
        var popups = UIPopupPanelManager.Instance;
        if (go == m_objActivated)
        {
            if (currentPassType == PassType.QuestPass)
                popups.OpenQuest(PanelPopupQuestSystem.PopupQuestTypes.QuestPass);
            return;
        }
        if (m_isSoldOut || (go != _sceneObject && go != m_btnBuy))
            return;
        if (currentPassType == PassType.KingdomPass)
            popups.PlayPopup(TemplateManager.panelPopupKingdomPassOffer, false, UIPopupLevel.Bottom);
        else
            popups.PlayPopup(TemplateManager.panelPopupQuestPassOffer, false, UIPopupLevel.Bottom);
    }
}
