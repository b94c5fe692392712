using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Lobby;

// The offers of the home screen: the sale banner that pages through the shop's offers, the offers shown after
// sign-in, the random-box banner and the pay-back pack with its gauge and countdown.
public partial class PanelMain
{
    /// <summary>A random-box banner entry: the banner row and its box.</summary>
    public sealed record BannerInfo(CRefRandomBoxSalesBanner salesBannerInfo, CRefRandomBox2 randonBoxInfo);

    /// <summary>Seconds a swipe keeps further drags from turning the page again.</summary>
    public float MOVEPAGEWAITINGTIME = 0.5f;

    /// <summary>The sale banner.</summary>
    public SceneObject? m_objBanner;

    /// <summary>The banner's picture, also its touch area.</summary>
    public UITexture? m_texBanner;

    /// <summary>The time left of the page shown.</summary>
    public UILabel? m_BannerTime;

    /// <summary>The name of the page shown.</summary>
    public UILabel? m_BannerName;

    /// <summary>The banner may be swiped (more than one offer).</summary>
    public bool m_isDragAbleBanner;

    /// <summary>The offers the banner pages through.</summary>
    public List<MainOfferInfo>? m_listBannerInfo;

    /// <summary>The picture asked for last; older answers are dropped.</summary>
    public string m_CurrAssetID = string.Empty;

    /// <summary>The player is swiping the banner.</summary>
    public bool m_isDragBanner;

    /// <summary>The page to show next.</summary>
    public int m_CurrIndex;

    /// <summary>The page shown; -1 before the first.</summary>
    public int m_PrevIndex = -1;

    /// <summary>Until this game time a swipe turns no further page.</summary>
    public float m_MovePageTime;

    /// <summary>The last page change came from a swipe.</summary>
    public bool m_MovePage;

    /// <summary>When the offer of the page shown ends.</summary>
    public DateTime? m_CurrBannerExpireTime;

    /// <summary>The name of the page shown.</summary>
    public string m_CurrBannerName = string.Empty;

    /// <summary>The offers shown after sign-in.</summary>
    public List<MainOfferInfo>? m_listLoginOfferInfo;

    /// <summary>The random-box banner's button.</summary>
    public SceneObject? btnRandomBoxBanner;

    /// <summary>The random-box banner.</summary>
    public SceneObject? objRandomBoxBanner;

    /// <summary>The random box's name.</summary>
    public UILabel? labelRandomBoxTitle;

    /// <summary>The time left of the random box's sale.</summary>
    public UILabel? labelRandomBoxTime;

    /// <summary>The random-box banner rows, in table order.</summary>
    public readonly List<CRefRandomBoxSalesBanner> totalRandomBoxBannerInfoList = new();

    /// <summary>The random boxes on sale now.</summary>
    public readonly List<BannerInfo> currentActiveRandomBoxInfoList = new();

    /// <summary>The random box shown.</summary>
    public int currentRandomBoxIndex;

    /// <summary>The pay-back pack button.</summary>
    public SceneObject? m_objPaybackPackBase;

    /// <summary>The pay-back pack's sale countdown.</summary>
    public SceneObject? m_objPaybackTimeBase;

    /// <summary>The countdown's text.</summary>
    public UILabel? m_labelPaybackLeftTime;

    /// <summary>The pay-back pack's coin gauge.</summary>
    public UISprite? m_spritePaybackGauge;

    private IEnumerator? m_SalesBannerRoutine;
    private IEnumerator? m_LoginOfferRoutine;
    private IEnumerator? randomBoxTimeRoutine;
    private IEnumerator? m_paybackLeftTimeRoutine;
    private IEnumerator? m_checkForPaybackActivationRoutine;
    private GolfNetworkManager.OnNotifyPayBackPackInfoDelegate? m_onPayBackInfo;
    private GolfNetworkManager.OnBuyPayBackPackAckDelegate? m_onPayBackBuy;

    /// <summary>True while the banner pages.</summary>
    public bool IsBannerRunning => m_SalesBannerRoutine is not null;

    /// <summary>True while the login offers are watched.</summary>
    public bool IsLoginOfferRunning => m_LoginOfferRoutine is not null;

    /// <summary>The banner and the login offers again, while the home screen is active.</summary>
    public void RefreshOffer()
    {
        SetBannerData();
        SetLoginOfferData();
    }

    private void BindBanner()
    {
        if (!m_texBanner.IsAlive())
            return;
        var listener = UIEventListener.Get(m_texBanner.SceneObject);
        listener.Click = _ => OnClickBanner();
        listener.DragStart = _ => OnDragStartBanner();
        listener.Drag = (_, delta) => OnDragBanner(delta);
        listener.DragEnd = _ => OnDragEndBanner();
    }

    /// <summary>Takes the shop's sale offers: none hides the banner with the default picture; more than one may be swiped.</summary>
    public void SetBannerData()
    {
        if (!m_texBanner.IsAlive())
        {
            LogMissing("banner");
            return;
        }
        m_isDragBanner = false;
        m_listBannerInfo = ShopManager.Instance.GetSaleBannerOffer();
        if (m_listBannerInfo is not { Count: > 0 })
        {
            SetActive(m_objBanner, false);
            m_texBanner.MainTexture = ResourceManager.Load(CommonDefine.DefaultBannerPath, true) as TextureRef;
            m_isDragAbleBanner = false;
            UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
            return;
        }
        SetActive(m_objBanner, true);
        m_isDragAbleBanner = m_listBannerInfo.Count > 1;
        if (m_SalesBannerRoutine is null)
            UtilRoutine.PlayRoutine(ref m_SalesBannerRoutine, SalesBannerRoutine(), this);
    }

    /// <summary>Shows page <see cref="m_CurrIndex"/> (wrapped); the page's rolling seconds, or -1 for no change or no row.</summary>
    public float MovePage()
    {
        m_CurrBannerName = string.Empty;
        m_CurrBannerExpireTime = null;
        var list = m_listBannerInfo;
        if (list is not { Count: > 0 } || m_CurrIndex == m_PrevIndex)
            return -1f;
        if (m_CurrIndex < 0)
            m_CurrIndex = list.Count - 1;
        else if (m_CurrIndex >= list.Count)
            m_CurrIndex = 0;
        m_PrevIndex = m_CurrIndex;
        var offer = list[m_CurrIndex];
        m_CurrBannerExpireTime = offer.ExpireTime;
        if (CReferenceManager.Instance.FindRefShopSalesBanner(offer.ProductID) is not { } row)
            return -1f;
        m_CurrBannerName = LocalizeUtility.Localize(row.name ?? string.Empty);
        m_CurrAssetID = row.assetID ?? string.Empty;
        ResourceManager.GetShopSalesBanner(m_CurrAssetID, OnCompleteBanner);
        return row.rollingTime;
    }

    /// <summary>A banner picture arrived; only the one asked for last is shown.</summary>
    public void OnCompleteBanner(bool isDefault, string name, AssetDefines.AssetObjectEnum kind, object? picture)
    {
        if (m_texBanner.IsAlive() && name == m_CurrAssetID)
            m_texBanner.MainTexture = picture as TextureRef;
    }

    private IEnumerator SalesBannerRoutine()
    {
        m_PrevIndex = -1;
        while (true)
        {
            if (m_isDragBanner)
                yield return new WaitSeconds(0.3f);
            else
            {
                float t = MovePage();
                if (t > 0f)
                {
                    SetLabel(m_BannerName, m_CurrBannerName);
                    if (m_BannerTime.IsAlive() && m_CurrBannerExpireTime is { } end)
                    {
                        float until = TimeHelper.time + t;
                        while (TimeHelper.time < until)
                        {
                            // The costume shop's page ends "now" and an offer may end while shown: a time already
                            // past is no countdown, so the label goes rather than counting below zero.
                            double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
                            m_BannerTime.SceneObject.SetActive(left > 0);
                            if (left > 0)
                                m_BannerTime.Text = UIUtility.GetTimeString(left);
                            yield return new WaitSeconds(0.3f);
                        }
                    }
                    else
                    {
                        if (m_BannerTime.IsAlive())
                            m_BannerTime.SceneObject.SetActive(false);
                        yield return new WaitSeconds(t);
                    }
                }
                if (m_MovePage)
                    m_MovePage = false;
                else
                    m_CurrIndex++;
                yield return new WaitSeconds(0.3f);
            }
            if (!ValidOffer(true))
            {
                m_SalesBannerRoutine = null;
                SetBannerData();
                yield break;
            }
        }
    }

    /// <summary>Whether every banner offer (or login offer) is there and still ahead of its end.</summary>
    public bool ValidOffer(bool isBanner)
    {
        var list = isBanner ? m_listBannerInfo : m_listLoginOfferInfo;
        return list is { Count: > 0 } && list.TrueForAll(o => o is not null && o.ValidExpireTime());
    }

    /// <summary>A swipe starts.</summary>
    public void OnDragStartBanner()
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive())
            return;
        m_isDragBanner = true;
        m_MovePageTime = 0f;
    }

    /// <summary>A swipe moved by <paramref name="delta"/> pixels: past 10 to either side it turns one page.</summary>
    public void OnDragBanner(Vector2 delta)
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive() || !m_isDragBanner)
            return;
        if (m_MovePageTime > 0f && TimeHelper.time <= m_MovePageTime)
            return;
        m_MovePageTime = 0f;
        if (delta.X < -10f)
            m_CurrIndex++;
        else if (delta.X > 10f)
            m_CurrIndex--;
        else
            return;
        if (MovePage() > 0f)
        {
            SetLabel(m_BannerName, m_CurrBannerName);
            m_MovePage = true;
            m_MovePageTime = TimeHelper.time + MOVEPAGEWAITINGTIME;
        }
    }

    /// <summary>A swipe ends.</summary>
    public void OnDragEndBanner()
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive())
            return;
        m_MovePageTime = 0f;
        m_isDragBanner = false;
    }

    /// <summary>
    /// A tap on the banner opens the shop at the offer of the page shown. The page index to show next runs ahead of
    /// the page on screen between pages, so the shown one is the one opened.
    /// </summary>
    public void OnClickBanner()
    {
        var list = m_listBannerInfo;
        int shown = m_PrevIndex;
        if (list is null || shown < 0 || shown >= list.Count || list[shown] is not { } offer)
            return;
        // The costume shop's banner stands for no shop offer: it leads to the locker room's costume shop, as the
        // same banner does in the locker room.
        if (offer.OfferType == CommonDefine.MainOfferType.CostumeShop)
        {
            UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Costume);
            TemplateManager.panelCostume?.ActivateShopCostume();
            return;
        }
        if (offer.IsValidData)
            ShopManager.Instance.MoveShopTab(EShopTabType.Offer, 0, offer.ProductID);
    }

    /// <summary>Takes the offers shown after sign-in and watches them every second while there are any.</summary>
    public void SetLoginOfferData()
    {
        m_listLoginOfferInfo = ShopManager.Instance.GetLoginPopup(false);
        if (m_listLoginOfferInfo is not { Count: > 0 })
        {
            UtilRoutine.ClearRoutine(ref m_LoginOfferRoutine, this);
            return;
        }
        if (m_LoginOfferRoutine is null)
            UtilRoutine.PlayRoutine(ref m_LoginOfferRoutine, LoginOfferRoutine(), this);
    }

    private IEnumerator LoginOfferRoutine()
    {
        while (true)
        {
            if (!ValidOffer(false))
            {
                m_LoginOfferRoutine = null;
                SetLoginOfferData();
                yield break;
            }
            yield return new WaitSeconds(1f);
        }
    }

    /// <summary>The random boxes on sale now in the banner; none below the session count the shop configures.</summary>
    public void SetRandomBox()
    {
        SetActive(objRandomBoxBanner, false);
        totalRandomBoxBannerInfoList.Clear();
        currentActiveRandomBoxInfoList.Clear();
        if (GolfAccountManager.Instance.GameConnectCount < DataManager.Instance.GetShopConfig<int>("SessionRandomBoxIconMain"))
            return;
        var references = CReferenceManager.Instance;
        totalRandomBoxBannerInfoList.AddRange(references.GetRefRandomBoxSalesBanners().Values);
        var now = CNetworkManager.Instance.ServerTime;
        foreach (var row in totalRandomBoxBannerInfoList)
        {
            if (row.IsActive == 0 || references.FindRefRandomBox2(row.ProductID) is not { } box)
                continue;
            if (box.salePolicy == 2 || (box.salePolicy == 3 && UIUtility.TryParseTime(box.saleEndTime, out var end) && end > now))
                currentActiveRandomBoxInfoList.Add(new BannerInfo(row, box));
        }
        SetRandomBoxBanner();
    }

    private void SetRandomBoxBanner()
    {
        if (currentActiveRandomBoxInfoList.Count == 0)
        {
            SetActive(objRandomBoxBanner, false);
            return;
        }
        SetActive(objRandomBoxBanner, true);
        PlaceOffersBelowShortcuts();
        UtilRoutine.PlayRoutine(ref randomBoxTimeRoutine, RandomBoxTimeRoutine(), this);
    }

    private IEnumerator RandomBoxTimeRoutine()
    {
        if (!labelRandomBoxTitle.IsAlive() || !labelRandomBoxTime.IsAlive() || currentActiveRandomBoxInfoList.Count == 0)
            yield break;
        currentRandomBoxIndex = 0;
        float rolling = 0f;
        while (true)
        {
            var entry = currentActiveRandomBoxInfoList[currentRandomBoxIndex];
            labelRandomBoxTitle.Text = LocalizeUtility.Localize(entry.salesBannerInfo.Name ?? string.Empty);
            if (entry.randonBoxInfo.salePolicy == 3)
            {
                labelRandomBoxTime.SceneObject.SetActive(true);
                // An end that does not read keeps the label as it was.
                if (UIUtility.TryParseTime(entry.randonBoxInfo.saleEndTime, out var end))
                {
                    double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
                    if (left <= 0)
                    {
                        randomBoxTimeRoutine = null;
                        SetRandomBox();
                        yield break;
                    }
                    labelRandomBoxTime.Text = UIUtility.GetTimeString(left);
                }
            }
            else
                labelRandomBoxTime.SceneObject.SetActive(false);
            rolling += 0.5f;
            if (rolling > entry.salesBannerInfo.RollingTime)
            {
                currentRandomBoxIndex = (currentRandomBoxIndex + 1) % currentActiveRandomBoxInfoList.Count;
                rolling = 0f;
            }
            yield return new WaitSeconds(0.5f);
        }
    }

    private void OnClickRandomBoxBanner()
    {
        int id = currentRandomBoxIndex >= 0 && currentRandomBoxIndex < currentActiveRandomBoxInfoList.Count
            ? currentActiveRandomBoxInfoList[currentRandomBoxIndex].randonBoxInfo.ID
            : 0;
        ShopManager.Instance.MoveShopTab(EShopTabType.RandomBox, 0, id);
    }

    /// <summary>Follows the pay-back pack's notices and purchases, and shows it.</summary>
    public void SetPaybackPackInfo()
    {
        var network = GolfNetworkManager.Instance;
        ClearPaybackCallbacks(network);
        m_onPayBackInfo = _ => SetData();
        m_onPayBackBuy = _ => SetData();
        network.OnNotifyPayBackPackInfoCallback += m_onPayBackInfo;
        network.OnBuyPayBackPackAckCallback += m_onPayBackBuy;
        SetData();
    }

    /// <summary>Shows the active pay-back pack with its gauge and, while it can be bought, its countdown.</summary>
    public void SetData()
    {
        var payback = PayBackManager.Instance;
        if (payback.m_payBackPackInfo is not { IsActive: true } pack)
        {
            SetActive(m_objPaybackPackBase, false);
            return;
        }
        SetActive(m_objPaybackPackBase, true);
        PlaceOffersBelowShortcuts();
        UtilRoutine.PlayRoutine(ref m_checkForPaybackActivationRoutine, CheckForPaybackActivationRoutine(pack), this);
        if (PayBackManager.IsBuyAvailable(pack))
        {
            SetActive(m_objPaybackTimeBase, true);
            UtilRoutine.PlayRoutine(ref m_paybackLeftTimeRoutine, PaybackLeftTimeRoutine(pack), this);
        }
        else
            SetActive(m_objPaybackTimeBase, false);
        if (CReferenceManager.Instance.FindRefPayBackPack(pack.Level) is { } row && m_spritePaybackGauge.IsAlive())
            m_spritePaybackGauge.FillAmount = LobbyMath.PaybackGauge(pack.CoinAccumulated, row.CoinNeedAmount);
    }


    private IEnumerator CheckForPaybackActivationRoutine(CPayBackPackInfo? pack)
    {
        if (pack is null)
            yield break;
        while (true)
        {
            if (pack.SaleEndTime is { } end && end <= CNetworkManager.Instance.ServerTime
                && CReferenceManager.Instance.FindRefPayBackPack(pack.Level) is { } row && pack.CoinAccumulated >= row.CoinNeedAmount)
            {
                SetActive(m_objPaybackPackBase, false);
                m_checkForPaybackActivationRoutine = null;
                yield break;
            }
            yield return new WaitSeconds(1f);
        }
    }

    private IEnumerator PaybackLeftTimeRoutine(CPayBackPackInfo pack)
    {
        if (pack.SaleEndTime is not { } end)
            yield break;
        while (true)
        {
            double left = (end - CNetworkManager.Instance.ServerTime).TotalSeconds;
            if (left <= 0)
                break;
            SetLabel(m_labelPaybackLeftTime, UIUtility.GetTimeString(left));
            yield return new WaitSeconds(1f);
        }
        SetActive(m_objPaybackTimeBase, false);
        m_paybackLeftTimeRoutine = null;
    }

    /// <summary>Stops following the pay-back pack and hides it.</summary>
    public void ClearPaybackPackInfo()
    {
        ClearPaybackCallbacks(GolfNetworkManager.Instance);
        SetActive(m_objPaybackPackBase, false);
        UtilRoutine.ClearRoutine(ref m_paybackLeftTimeRoutine, this);
        UtilRoutine.ClearRoutine(ref m_checkForPaybackActivationRoutine, this);
    }

    private void ClearPaybackCallbacks(GolfNetworkManager network)
    {
        if (m_onPayBackInfo is not null)
            network.OnNotifyPayBackPackInfoCallback -= m_onPayBackInfo;
        if (m_onPayBackBuy is not null)
            network.OnBuyPayBackPackAckCallback -= m_onPayBackBuy;
        m_onPayBackInfo = null;
        m_onPayBackBuy = null;
    }

    private static void SetLabel(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    /// <summary>
    /// Stacks the random-box banner and then the pay-back pack, those shown, under the lowest button the left column
    /// shows, so that a button the column grows (the offer wall, the app update) is never covered by them. Where the
    /// column's buttons would push them onto the chest row, the column wraps into a second line beside the first.
    /// </summary>
    public void PlaceOffersBelowShortcuts()
    {
        if (!m_gridAnchorBL.IsAlive())
            return;
        const float gap = 4f;
        var grid = m_gridAnchorBL;
        var offers = new[] { objRandomBoxBanner, m_objPaybackPackBase }.Where(static o => o.IsAlive() && o.ActiveSelf).Select(static o => o!).ToList();
        float offersHeight = offers.Sum(static o => gap + (o.GetComponent<UIWidget>()?.Height ?? 0));
        int perLine = ShortcutsPerLine(grid, offersHeight + gap);
        if (grid.MaxPerLine != perLine)
        {
            grid.MaxPerLine = perLine;
            grid.Reposition();
        }
        var shown = grid.GetChildList();
        float bottom = grid.Transform.LocalPosition.Y + (shown.Count == 0 ? grid.CellHeight / 2f : shown.Min(static t => t.LocalPosition.Y) - grid.CellHeight / 2f);
        foreach (var offer in offers)
        {
            float height = offer.GetComponent<UIWidget>()?.Height ?? 0;
            var at = offer.Transform.LocalPosition;
            offer.Transform.LocalPosition = new Vector3(at.X, bottom - gap - height / 2f, at.Z);
            bottom -= gap + height;
        }
    }

    // The most buttons the left column may hold in its line with room below for the offers above the chest row; 0
    // (one line) when they all fit, or without a chest row.
    private int ShortcutsPerLine(UIGrid grid, float room)
    {
        // The slots stand beside the column, whatever state each shows, a slot's box high.
        var slots = m_listVictoryChestSlot.Where(s => s.IsAlive() && s!.Transform.Parent == grid.Transform.Parent).ToList();
        if (slots.Count == 0)
            return 0;
        float rowTop = slots.Max(static s => s!.Transform.LocalPosition.Y) + LobbyTemplates.ChestSlotHeight / 2f;
        // The first cell's centre is the column's own position; each further row is a cell lower.
        float firstBottom = grid.Transform.LocalPosition.Y - grid.CellHeight / 2f;
        int rows = Math.Max(1, (int)MathF.Floor((firstBottom - room - rowTop) / grid.CellHeight) + 1);
        return grid.GetChildList().Count <= rows ? 0 : rows;
    }
}
