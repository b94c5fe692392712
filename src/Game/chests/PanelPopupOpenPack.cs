using System.Collections;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Chests;

/// <summary>
/// The chest opening as a card pack: the drawn rewards revealed one card at a time, laid into a result strip, then
/// either all taken (the cards fly to the counters and the popup closes) or, while retries are left, redrawn for
/// gold bars. Closing the popup ends the chest opening.
/// </summary>
/// <remarks>Main thread only. One shared instance, opened by the chest manager at <see cref="UIPopupLevel.Top"/>.</remarks>
public partial class PanelPopupOpenPack : PanelPopupDisplay
{
    /// <summary>The pause after a card the player tapped past.</summary>
    public float m_SkipWaitingTIme = 0.3f;

    /// <summary>The pause after each revealed card.</summary>
    public float m_NormalWaitingTime = 1.0f;

    /// <summary>The pause after the last card before the end state.</summary>
    public float m_AllCardOpenWatingTime = 0.3f;

    /// <summary>The flight time of one result card to its button.</summary>
    public float m_FlyCardTime = 0.3f;

    /// <summary>The start offset between consecutive result cards.</summary>
    public float m_FlyDelayTime = 0.1f;

    /// <summary>How long a card stays at its button after arriving, in flight times; also added, in seconds, to the whole flight.</summary>
    public float m_FlyEndWaitingTime = 0.5f;

    /// <summary>The pause after the flight before the popup closes.</summary>
    public float m_AllEndWaitingTime = 0.5f;

    /// <summary>The result cards that fit into the visible strip; measured at the first opening.</summary>
    public int m_ViewSlot = 10;

    /// <summary>The cards of the current draw, in reveal order.</summary>
    public List<CardInfo> m_listReward = [];

    /// <summary>One picture per distinct asset id of the draw; null until loaded.</summary>
    public Dictionary<string, TextureRef?> m_dicTextureCard = new(StringComparer.Ordinal);

    /// <summary>The result cards made so far, reused across draws and openings.</summary>
    public List<PanelPopupOpenPackSlot?> m_listOpenPackSlot = [];

    /// <summary>The player tapped: a skip request for the current step.</summary>
    public bool m_isDrawCardSkip;

    /// <summary>Every card of the draw is revealed.</summary>
    public bool m_isAllCardOpen;

    /// <summary>The awaited server answer has arrived.</summary>
    public bool m_isPacketRecv;

    /// <summary>The retry button is offered for this draw.</summary>
    public bool m_isRetryAble;

    /// <summary>The coin counter's running total.</summary>
    public long m_PrevCoin;

    /// <summary>The gold-bar counter's running total.</summary>
    public long m_PrevGoldbar;

    /// <summary>The credit counter's running total.</summary>
    public long m_PrevCredit;

    /// <summary>The flag counter's running total.</summary>
    public long m_PrevFlag;

    /// <summary>The chest's localized name, for the retry's purchase confirmation.</summary>
    public string m_ItemName = string.Empty;

    /// <summary>The one-shot action run when the popup closes.</summary>
    public Action? m_callbackQuit;

    /// <summary>The opening routine's slot.</summary>
    public IEnumerator? m_OpenCardPackRoutine;

    /// <summary>The get-all routine's slot.</summary>
    public IEnumerator? m_GetAllCardRoutine;

    /// <summary>The retry routine's slot.</summary>
    public IEnumerator? m_RetryCardRoutine;

    /// <summary>The full-screen tap area.</summary>
    public SceneObject? m_objSkipClick;

    /// <summary>The skip button.</summary>
    public SceneObject? m_btnSkip;

    /// <summary>The retry button.</summary>
    public SceneObject? m_btnRetry;

    /// <summary>The get-all button.</summary>
    public SceneObject? m_btnGetAll;

    /// <summary>Retries left of the chest's most, on the retry button.</summary>
    public UILabel? m_labelRetryNum;

    /// <summary>The retry's price, on the retry button.</summary>
    public UILabel? m_labelRetryCash;

    /// <summary>The card pack.</summary>
    public UICardPack? m_CardPack;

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

    /// <summary>The coin counter.</summary>
    public UILabelEffectButton? m_Coin;

    /// <summary>The gold-bar counter.</summary>
    public UILabelEffectButton? m_Goldbar;

    /// <summary>The credit counter.</summary>
    public UILabelEffectButton? m_Credit;

    /// <summary>The flag counter.</summary>
    public UILabelEffectButton? m_Flag;

    /// <summary>The equipment button.</summary>
    public UILabelEffectButton? m_Equip;

    /// <summary>The costume button.</summary>
    public UILabelEffectButton? m_Costume;

    /// <summary>The table of the counters and buttons.</summary>
    public UITable? m_tablCurrency;

    /// <summary>The pack comes in.</summary>
    public AnimationClip? m_clipOpenPack;

    /// <summary>One card is drawn.</summary>
    public AnimationClip? m_clipDrawCard;

    /// <summary>The end state with its two choices.</summary>
    public AnimationClip? m_clipGetOrReDraw;

    /// <summary>Everything is taken.</summary>
    public AnimationClip? m_clipGetAllCard;

    /// <summary>The pack comes in again for a redraw.</summary>
    public AnimationClip? m_clipReDrawCard;

    /// <summary>The sound of the pack coming in.</summary>
    public AudioClip? m_audioCliAppearCardPack;

    /// <summary>The sound of a card being drawn.</summary>
    public AudioClip? m_audioClipDrawCard;

    private bool m_isViewSlotMeasured;

    private ClipPlayer? Player => _animation as ClipPlayer;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        SafeUtility.SafeSetActive(m_baseItem, false);
        foreach (var button in (ReadOnlySpan<SceneObject?>)[m_objSkipClick, m_btnSkip, m_btnRetry, m_btnGetAll])
            ButtonEventUtility.SetSafeClickEvent(button, OnClickFunction);
    }

    /// <summary>Stores the one-shot action run when the popup next closes.</summary>
    public void SetQuitCallback(Action? action) => m_callbackQuit = action;

    /// <summary>The awaited answer (to a redraw or to the take) has arrived.</summary>
    public void SetPacketRecv() => m_isPacketRecv = true;

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        UtilRoutine.ClearRoutine(ref m_OpenCardPackRoutine, this);
        UtilRoutine.ClearRoutine(ref m_GetAllCardRoutine, this);
        UtilRoutine.ClearRoutine(ref m_RetryCardRoutine, this);
        if (!m_isViewSlotMeasured && m_ScrollView?.Panel is { } panel && m_Grid is not null)
        {
            m_isViewSlotMeasured = true;
            // A grid without a cell width measures nothing: the strip keeps its default count.
            if (m_Grid.CellWidth > 0f)
                m_ViewSlot = (int)MathF.Floor(panel.BaseClipRegion.Z / m_Grid.CellWidth);
        }
        StartCardOpen(true);
    }

    /// <summary>The back key only asks to skip while cards are still being revealed; it never closes the popup.</summary>
    public override void OnBackButton()
    {
        if (!m_isAllCardOpen)
            m_isDrawCardSkip = true;
    }

    /// <summary>The one click handler of the tap area and the buttons.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnSkip)
        {
            if (m_OpenCardPackRoutine is not null)
                _SkipAll();
        }
        else if (go == m_objSkipClick)
        {
            m_isDrawCardSkip = true;
            if (m_isAllCardOpen && m_GetAllCardRoutine is null && m_RetryCardRoutine is null)
                _StartGetAll();
        }
        else if (go == m_btnGetAll)
        {
            if (m_GetAllCardRoutine is null)
                _StartGetAll();
        }
        else if (go == m_btnRetry)
        {
            if (m_RetryCardRoutine is not null || m_GetAllCardRoutine is not null)
                return;
            var chests = ChestManager.Instance;
            var shop = ShopManager.Instance;
            if (!shop.ValidCostCheck(ECostType.Cash, chests.RetryCost))
            {
                shop.ShowEnoughPopup(ECostType.Cash);
                return;
            }
            shop.ConfirmSoftPurchase(m_ItemName, _OnRetryConfirmed, ECostType.Cash, chests.RetryCost);
        }
    }

    private void _OnRetryConfirmed()
    {
        if (m_RetryCardRoutine is null && m_GetAllCardRoutine is null)
            UtilRoutine.PlayRoutine(ref m_RetryCardRoutine, RetryCardRoutine(), this);
    }

    private void _StartGetAll() => UtilRoutine.PlayRoutine(ref m_GetAllCardRoutine, GetAllCardRoutine(), this);

    /// <summary>Starts a draw: the first of the opening, or a redraw after a retry.</summary>
    public void StartCardOpen(bool first)
    {
        _MakeRewardList();
        if (m_listReward.Count == 0)
        {
            OutNow();
            return;
        }
        var chest = ChestManager.Instance.CurrChestRef;
        if (chest is not null)
        {
            m_CardPack?.SetCardPackInfo(chest, m_listReward.Count);
            m_ItemName = LocalizeUtility.Localize(chest.chestName);
        }
        _SetRetryButton();
        // Every draw starts the counters from the account, a redraw too: its price has left the account, and the cards
        // of a redraw with no retry left are on it already.
        _SetCurrency();
        if (!first)
            _PutAwaySlots();
        var clip = first ? m_clipOpenPack : m_clipReDrawCard;
        UtilRoutine.PlayRoutine(ref m_OpenCardPackRoutine, OpenCardPackRoutine(clip, m_audioCliAppearCardPack), this);
    }

    // The draw's cards, ordered by item type and then item id, whatever order the server sent.
    private void _MakeRewardList()
    {
        m_listReward.Clear();
        if (ChestManager.Instance.ListReward is not { } rewards)
            return;
        foreach (var reward in rewards)
        {
            if (reward is not null)
                m_listReward.Add(new CardInfo { RewardInfo = reward });
        }
        m_listReward.Sort(static (a, b) => a.ItemType != b.ItemType ? a.ItemType.CompareTo(b.ItemType) : a.ItemID.CompareTo(b.ItemID));
    }

    private void _SetRetryButton()
    {
        var chests = ChestManager.Instance;
        m_isRetryAble = chests.CurrChestRef is not null && chests.RetryCount > 0;
        SafeUtility.SafeSetActive(m_btnRetry, m_isRetryAble);
        if (!m_isRetryAble)
            return;
        SafeUtility.SafeSetData(m_labelRetryNum, Utility.SafeStringFormat("{0}[ff861a]/{1}[-]", chests.RetryCount, chests.CurrChestRef!.retryMaxCount));
        SafeUtility.SafeSetData(m_labelRetryCash, UIUtility.GetNumberChange(chests.RetryCost));
    }

    // With retries left the draw is not on the account yet; otherwise the counters start short of it and count up to it.
    private void _SetCurrency()
    {
        var account = GolfAccountManager.Instance;
        var chests = ChestManager.Instance;
        m_PrevCoin = account.Coin - (m_isRetryAble ? 0 : chests.GetRewardCoin());
        m_PrevGoldbar = account.Goldbar - (m_isRetryAble ? 0 : chests.GetRewardGoldbar());
        m_PrevCredit = account.Credit - (m_isRetryAble ? 0 : chests.GetRewardCredit());
        m_PrevFlag = account.Flag - (m_isRetryAble ? 0 : chests.GetRewardFlag());
        _ShowCounter(m_Coin, m_PrevCoin, true);
        _ShowCounter(m_Goldbar, m_PrevGoldbar, true);
        _ShowCounter(m_Credit, m_PrevCredit, false);
        _ShowCounter(m_Flag, m_PrevFlag, false);
        foreach (var button in (ReadOnlySpan<UILabelEffectButton?>)[m_Equip, m_Costume])
        {
            button?.SetVisibleEffect(false);
            SafeUtility.SafeSetActive(button?.SceneObject, false);
        }
        _RepositionCurrency();
    }

    private static void _ShowCounter(UILabelEffectButton? counter, long value, bool shown)
    {
        if (!counter.IsAlive())
            return;
        counter.SetText(UIUtility.GetNumberChange(value));
        counter.SetVisibleEffect(false);
        counter.SceneObject.SetActive(shown);
    }

    private void _RepositionCurrency() => m_tablCurrency?.Reposition();

    // Each distinct icon is asked for once per opening; the loader may send a stand-by picture before the real one.
    private void _LoadTextures()
    {
        var rewards = RewardManager.Instance;
        foreach (var card in m_listReward)
        {
            card.AssetID = rewards.GetRewardAssetID(card.ItemType, card.ItemID);
            if (m_dicTextureCard.ContainsKey(card.AssetID))
                continue;
            m_dicTextureCard[card.AssetID] = null;
            rewards.GetRewardIcon(card.ItemType, card.ItemID, card.AssetID, OnCompleteTexture, false);
        }
    }

    /// <summary>Keeps a delivered card picture for the cards of its asset id.</summary>
    public void OnCompleteTexture(bool isDefault, string name, AssetDefines.AssetObjectEnum type, object? obj)
    {
        if (obj is not TextureRef picture || string.IsNullOrEmpty(name))
            return;
        // A card without an asset id matches every name; it never takes another card's picture.
        var card = m_listReward.Find(c => c.AssetID.Length > 0 && name.Contains(c.AssetID, StringComparison.Ordinal));
        if (card is null)
            return;
        card.IsDefault = isDefault;
        m_dicTextureCard[card.AssetID] = picture;
    }

    private TextureRef? _Picture(CardInfo card) => m_dicTextureCard.GetValueOrDefault(card.AssetID);
}
