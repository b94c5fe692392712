using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The opening of a random box just bought: the box as a card pack, its rewards revealed card by card with how far
/// an owned character or costume is completed, the substitutes of duplicates, a strip of result cards, and then
/// either everything taken (the cards fly to the counters and the popup closes) or the same box bought again, which
/// plays the next opening in this popup. Closing the popup ends the box opening.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened by the chest manager at <see cref="UIPopupLevel.Bottom"/>.</remarks>
public partial class PanelPopupOpenRandomBox : PanelPopupDisplay
{
    /// <summary>The time the owned-pieces bar takes to fill.</summary>
    public float m_ProgressBarTime = 0.5f;

    /// <summary>The pause after a card the player tapped past.</summary>
    public float m_SkipWaitingTIme = 0.3f;

    /// <summary>The pause after each card.</summary>
    public float m_NormalWaitingTime = 1.0f;

    /// <summary>The pause after the last card before the end state.</summary>
    public float m_AllCardOpenWatingTime = 0.3f;

    /// <summary>The flight time of one result card.</summary>
    public float m_FlyCardTime = 0.3f;

    /// <summary>The start offset between consecutive flying or dropping cards.</summary>
    public float m_FlyDelayTime = 0.1f;

    /// <summary>How long a card stays at its counter after its flight, in flight times; also added, in seconds, to the whole flight.</summary>
    public float m_FlyEndWaitingTime = 0.5f;

    /// <summary>The pause after all cards have flown, before the popup closes.</summary>
    public float m_AllEndWaitingTime = 0.5f;

    /// <summary>The cards of the current box, in the server's order.</summary>
    public List<RandomCardInfo> m_listReward = [];

    /// <summary>The result cards made so far, in strip order; reused across openings.</summary>
    public List<PanelPopupOpenRandomBoxSlot?> m_listOpenPackSlot = [];

    /// <summary>One picture per icon asset id of the box; null while it loads.</summary>
    public Dictionary<string, TextureRef?> m_dicTextureCard = new(StringComparer.Ordinal);

    /// <summary>The player tapped: a skip request for the current step.</summary>
    public bool m_isDrawCardSkip;

    /// <summary>Every card of the box is revealed.</summary>
    public bool m_isAllCardOpen;

    /// <summary>The rewards of a buy-again have arrived.</summary>
    public bool m_isPacketRecv;

    /// <summary>The box is the tutorial's box: no buy-again.</summary>
    public bool m_isTutorial;

    /// <summary>The coin counter's running total.</summary>
    public long m_PrevCoin;

    /// <summary>The gold-bar counter's running total.</summary>
    public long m_PrevGoldbar;

    /// <summary>The credit counter's running total.</summary>
    public long m_PrevCredit;

    /// <summary>The result cards the strip shows at once; measured at the first opening.</summary>
    public int m_ViewSlot = 10;

    /// <summary>The box's localized name, for the buy-again's confirmation.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The opening routine's slot.</summary>
    public IEnumerator? m_OpenCardPackRoutine;

    /// <summary>The get-all routine's slot.</summary>
    public IEnumerator? m_GetAllCardRoutine;

    /// <summary>The buy-again routine's slot.</summary>
    public IEnumerator? m_BuyAgainCardRoutine;

    /// <summary>The full-screen tap area.</summary>
    public SceneObject? m_objSkipClick;

    /// <summary>The skip button.</summary>
    public SceneObject? m_btnSkip;

    /// <summary>The get-all button.</summary>
    public SceneObject? m_btnGetAll;

    /// <summary>The buy-again button with the box's price.</summary>
    public UISaleButton? m_btnBuyAgain;

    /// <summary>The coin counter.</summary>
    public UILabelEffectButton? m_Coin;

    /// <summary>The gold-bar counter.</summary>
    public UILabelEffectButton? m_Goldbar;

    /// <summary>The credit counter.</summary>
    public UILabelEffectButton? m_Credit;

    /// <summary>The equipment counter.</summary>
    public UILabelEffectButton? m_Equip;

    /// <summary>The costume counter.</summary>
    public UILabelEffectButton? m_Costume;

    /// <summary>The table of the counters.</summary>
    public UITable? m_tableCurrency;

    /// <summary>The pack and the card being revealed.</summary>
    public UIRandomCardPack? m_CardPack;

    /// <summary>The substitute card of a duplicate.</summary>
    public UIRandomCardPack? m_SubCardPack;

    /// <summary>The owned-pieces area.</summary>
    public SceneObject? m_objHaveInfo;

    /// <summary>The owned-pieces bar.</summary>
    public UIProgressBar? m_Progressbar;

    /// <summary>The owned-pieces figures.</summary>
    public UILabel? m_labelProgressValue;

    /// <summary>The completed mark.</summary>
    public SceneObject? m_objComplete;

    /// <summary>The result-card template, hidden.</summary>
    public SceneObject? m_baseItem;

    /// <summary>The result strip's scroll view.</summary>
    public UIScrollView? m_ScrollView;

    /// <summary>The result strip's grid.</summary>
    public UIGrid? m_Grid;

    /// <summary>The result strip's scroll bar.</summary>
    public UIScrollBar? m_ScrollBar;

    /// <summary>The layer result cards fly in.</summary>
    public Transform? m_trTempParent;

    /// <summary>The sound of the pack coming in.</summary>
    public AudioClip? m_audioCliAppearCardPack;

    /// <summary>The sound of a card being drawn.</summary>
    public AudioClip? m_audioClipDrawCard;

    /// <summary>The sound of an owned item being drawn.</summary>
    public AudioClip? m_audioClipDrawOwnedCard;

    /// <summary>The pack comes in.</summary>
    public AnimationClip? m_clipOpenPack;

    /// <summary>A card is drawn.</summary>
    public AnimationClip? m_clipDrawCard;

    /// <summary>A card of an owned item without pieces is drawn.</summary>
    public AnimationClip? m_clipDrawCardOwned;

    /// <summary>The card that completes an owned item is drawn.</summary>
    public AnimationClip? m_clipDrawCardComplete;

    /// <summary>The completed item gives way to its substitute.</summary>
    public AnimationClip? m_clipDrawCardComplete2;

    /// <summary>The end state with its two choices.</summary>
    public AnimationClip? m_clipGetOrReDraw;

    /// <summary>Everything is taken.</summary>
    public AnimationClip? m_clipGetAllCard;

    private bool m_isViewSlotMeasured;

    // The box was on sale and not the tutorial's when the popup opened: the end state offers buying it again.
    private bool m_isBuyAgainAble;

    private ClipPlayer? Player => _animation as ClipPlayer;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        SafeUtility.SafeSetActive(m_baseItem, false);
        foreach (var button in (ReadOnlySpan<SceneObject?>)[m_objSkipClick, m_btnSkip, m_btnGetAll, m_btnBuyAgain?.SceneObject])
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>The rewards of the buy-again have arrived.</summary>
    public void SetPacketRecv() => m_isPacketRecv = true;

    /// <summary>The index of the first card of <paramref name="itemID"/> that brings an amount; -1 without one.</summary>
    public int ReturnFirstCardIndex(int itemID) => m_listReward.FindIndex(c => c.ItemID == itemID && c.ItemValue != 0);

    /// <summary>The loaded picture of <paramref name="assetID"/>, or null.</summary>
    public TextureRef? GetCardTexture(string? assetID) => assetID is null ? null : m_dicTextureCard.GetValueOrDefault(assetID);

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_isTutorial = false;
        UtilRoutine.ClearRoutine(ref m_OpenCardPackRoutine, this);
        UtilRoutine.ClearRoutine(ref m_GetAllCardRoutine, this);
        UtilRoutine.ClearRoutine(ref m_BuyAgainCardRoutine, this);
        if (!m_isViewSlotMeasured && m_ScrollView?.Panel is { } panel && m_Grid is not null)
        {
            m_isViewSlotMeasured = true;
            // A grid without a cell width measures nothing: the strip keeps its default count.
            if (m_Grid.CellWidth > 0f)
                m_ViewSlot = (int)MathF.Floor(panel.BaseClipRegion.Z / m_Grid.CellWidth);
        }
        SetBuyAgainButton();
        StartCardOpen(true);
    }

    /// <summary>While cards are still being revealed the back key asks to skip; afterwards it closes, unless a buy-again runs.</summary>
    public override void OnBackButton()
    {
        if (!m_isAllCardOpen)
            m_isDrawCardSkip = true;
        else if (m_BuyAgainCardRoutine is null)
            OutNow();
    }

    /// <summary>The one click handler of the tap area and the buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnSkip)
        {
            if (m_OpenCardPackRoutine is not null)
                OpenCardAllSkip();
        }
        else if (m_btnBuyAgain.IsAlive() && go == m_btnBuyAgain.SceneObject)
        {
            if (m_GetAllCardRoutine is not null || m_BuyAgainCardRoutine is not null)
                return;
            var shop = ShopManager.Instance;
            if (m_btnBuyAgain.ValidCostCheck())
                shop.ConfirmSoftPurchase(m_ItemName, _OnBuyAgainConfirmed, m_btnBuyAgain.CostType, m_btnBuyAgain.Price);
            else
                shop.ShowEnoughPopup(m_btnBuyAgain.CostType);
        }
        else if (go == m_btnGetAll)
        {
            if (m_GetAllCardRoutine is null)
                _StartGetAll();
        }
        else if (go == m_objSkipClick)
        {
            m_isDrawCardSkip = true;
            if (m_isAllCardOpen && m_GetAllCardRoutine is null && m_BuyAgainCardRoutine is null)
                _StartGetAll();
        }
    }

    private void _OnBuyAgainConfirmed()
    {
        if (m_GetAllCardRoutine is null && m_BuyAgainCardRoutine is null)
            UtilRoutine.PlayRoutine(ref m_BuyAgainCardRoutine, BuyAgainCardRoutine(), this);
    }

    private void _StartGetAll() => UtilRoutine.PlayRoutine(ref m_GetAllCardRoutine, GetAllCardRoutine(), this);

    /// <summary>The buy-again button: hidden without a box and for the tutorial's box, else the box's current price and look.</summary>
    public void SetBuyAgainButton()
    {
        m_isBuyAgainAble = false;
        var box = ChestManager.Instance.CurrRandomBoxRef;
        if (box is null || !m_btnBuyAgain.IsAlive())
        {
            SafeUtility.SafeSetActive(m_btnBuyAgain?.SceneObject, false);
            return;
        }
        if (box.ID == CommonDefine.TutorialRandomBox)
        {
            m_isTutorial = true;
            m_btnBuyAgain.SceneObject.SetActive(false);
            return;
        }
        int price = 0;
        var costType = ECostType.None;
        bool isDiscount = false;
        if (!ShopManager.Instance.GetCostRandomBox(box, ref price, ref costType, ref isDiscount))
        {
            m_btnBuyAgain.SceneObject.SetActive(false);
            return;
        }
        m_isBuyAgainAble = true;
        m_btnBuyAgain.SceneObject.SetActive(true);
        if (isDiscount)
            m_btnBuyAgain.SetDiscountBuyButton(box.discountPolicy, box.salePolicy, box.discountEndTime, box.saleEndTime, (ECostType)box.priceType,
                box.discountRate, box.priceNormal, price, false, -1, string.Empty);
        else
            m_btnBuyAgain.SetBuyButton(box.salePolicy, box.priceNormal, (ECostType)box.priceType, box.saleEndTime, false, false, string.Empty);
    }

    /// <summary>Starts an opening of the box the chest manager holds: the first of the popup, or the next after a buy-again.</summary>
    public void StartCardOpen(bool isFirstOpen)
    {
        if (!isFirstOpen)
            _PutAwaySlots();
        m_listReward.Clear();
        if (ChestManager.Instance.ListRandomBoxReward is not { Count: > 0 } rewards)
        {
            OutNow();
            return;
        }
        foreach (var reward in rewards)
        {
            if (reward is not null)
                m_listReward.Add(new RandomCardInfo { RewardInfo = reward.RewardInfo, SubstituteRewardInfo = reward.SubstituteRewardInfo });
        }
        SetLabelButton();
        var box = ChestManager.Instance.CurrRandomBoxRef;
        m_CardPack?.SetCardPackInfo(box, m_listReward.Count);
        if (box is not null)
            m_ItemName = LocalizeUtility.Localize(box.name);
        UtilRoutine.PlayRoutine(ref m_OpenCardPackRoutine, OpenCardPackRoutine(m_clipOpenPack, m_audioCliAppearCardPack), this);
    }

    /// <summary>The counters start from the balance before this box, since the account holds its rewards already.</summary>
    public void SetLabelButton()
    {
        var account = GolfAccountManager.Instance;
        var chests = ChestManager.Instance;
        m_PrevCoin = account.Coin - chests.GetRandomBoxCoin();
        m_PrevGoldbar = account.Goldbar - chests.GetRandomBoxGoldbar();
        m_PrevCredit = account.Credit - chests.GetRandomBoxCredit();
        foreach (var (counter, value) in (ReadOnlySpan<(UILabelEffectButton?, long)>)[(m_Coin, m_PrevCoin), (m_Goldbar, m_PrevGoldbar), (m_Credit, m_PrevCredit)])
        {
            if (!counter.IsAlive())
                continue;
            counter.SetText(UIUtility.GetNumberChange(value));
            counter.SetVisibleEffect(false);
            counter.SceneObject.SetActive(true);
        }
        foreach (var button in (ReadOnlySpan<UILabelEffectButton?>)[m_Equip, m_Costume])
        {
            button?.SetVisibleEffect(false);
            SafeUtility.SafeSetActive(button?.SceneObject, false);
        }
        m_tableCurrency?.Reposition();
    }

    // Each distinct icon is asked for once while the popup stays open; the loader may send a stand-by picture first.
    private void PreLoadTextureInfo()
    {
        var rewards = RewardManager.Instance;
        foreach (var card in m_listReward)
        {
            card.AssetID = rewards.GetRewardAssetID(card.ItemType, card.ItemID);
            _Load(card.ItemType, card.ItemID, card.AssetID);
            if (card.SubstituteRewardInfo is null)
                continue;
            card.SubAssetID = rewards.GetRewardAssetID(card.SubstituteRewardItemType, card.SubstituteRewardItemID);
            _Load(card.SubstituteRewardItemType, card.SubstituteRewardItemID, card.SubAssetID);
        }
    }

    private void _Load(EItemType type, int id, string assetID)
    {
        if (m_dicTextureCard.ContainsKey(assetID))
            return;
        m_dicTextureCard[assetID] = null;
        RewardManager.Instance.GetRewardIcon(type, id, assetID, OnCompleteTexture, false);
    }

    /// <summary>Keeps a delivered picture under the asset id of the first card, or else substitute, it belongs to.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not TextureRef picture || string.IsNullOrEmpty(name))
            return;
        foreach (var card in m_listReward)
        {
            if (_Matches(card.ItemType, card.AssetID, name))
            {
                card.IsDefault = isDefault;
                m_dicTextureCard[card.AssetID] = picture;
                return;
            }
            if (_Matches(card.SubstituteRewardItemType, card.SubAssetID, name))
            {
                m_dicTextureCard[card.SubAssetID] = picture;
                return;
            }
        }
    }

    // A card without an asset id would match every name; it never takes another card's picture.
    private bool _Matches(EItemType type, string assetID, string name) =>
        type != EItemType.None && assetID.Length > 0 && name.Contains(assetID, StringComparison.Ordinal) && m_dicTextureCard.ContainsKey(assetID);
}
