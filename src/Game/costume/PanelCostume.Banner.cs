using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Costume;

// The sale banner: pages through the shop's sale offers, each for its rolling time with the offer's countdown; a
// swipe turns a page, a tap opens the offer in the shop, or the costume shop view for the costume-shop page.
public partial class PanelCostume
{
    /// <summary>Seconds a swipe keeps further drags from turning the page again.</summary>
    public float MOVEPAGEWAITINGTIME = 0.5f;

    // The routine's step between pages and its countdown's refresh.
    private const float BannerStep = 0.3f;

    // Horizontal pixels a drag must pass to turn a page.
    private const float SwipeThreshold = 10f;

    /// <summary>The banner's root.</summary>
    public SceneObject? m_objBanner;

    /// <summary>The banner's picture, also its touch area.</summary>
    public UITexture? m_texBanner;

    /// <summary>The time left of the page's offer.</summary>
    public UILabel? m_BannerTime;

    /// <summary>The page's name.</summary>
    public UILabel? m_BannerName;

    /// <summary>The offers paged through, in the shop's order.</summary>
    public List<MainOfferInfo>? m_listBannerInfo;

    /// <summary>The page to show next; kept across rebuilds of the list.</summary>
    public int m_CurrIndex;

    /// <summary>The page last loaded; -1 before the first.</summary>
    public int m_PrevIndex = -1;

    /// <summary>The picture asked for last; older answers are dropped.</summary>
    public string m_CurrAssetID = string.Empty;

    /// <summary>The name of the page shown.</summary>
    public string m_CurrBannerName = string.Empty;

    /// <summary>When the offer of the page shown ends.</summary>
    public DateTime? m_CurrBannerExpireTime;

    /// <summary>More than one page: the banner may be swiped.</summary>
    public bool m_isDragAbleBanner;

    /// <summary>A swipe is in progress.</summary>
    public bool m_isDragBanner;

    /// <summary>A swipe turned the page since the routine last advanced.</summary>
    public bool m_MovePage;

    /// <summary>Until this game time a swipe turns no further page (0 for none).</summary>
    public float m_MovePageTime;

    private IEnumerator? m_SalesBannerRoutine;

    /// <summary>True while the banner pages.</summary>
    public bool IsBannerRunning => m_SalesBannerRoutine is not null;

    /// <summary>The offer of the page on screen, or none.</summary>
    public MainOfferInfo? ShownBannerOffer =>
        m_listBannerInfo is { } list && m_PrevIndex >= 0 && m_PrevIndex < list.Count ? list[m_PrevIndex] : null;

    private void _WakeBanner()
    {
        if (!m_texBanner.IsAlive())
            return;
        var listener = UIEventListener.Get(m_texBanner!.SceneObject);
        listener.Click = OnClickBanner;
        listener.DragStart = OnDragStartBanner;
        listener.Drag = OnDragBanner;
        listener.DragEnd = OnDragEndBanner;
    }

    /// <summary>The banner again from the shop's offers, while the locker room is open.</summary>
    public void RefreshOffer()
    {
        SetBannerData();
    }

    /// <summary>Takes the shop's sale offers: none hides the banner with the default picture; more than one may be swiped.</summary>
    public void SetBannerData()
    {
        if (!m_texBanner.IsAlive())
            return;
        m_isDragBanner = false;
        m_listBannerInfo = ShopManager.Instance.GetSaleBannerOffer();
        if (m_listBannerInfo is not { Count: > 0 })
        {
            UITools.SetActive(m_objBanner, false);
            m_texBanner!.MainTexture = ResourceManager.Load(CommonDefine.DefaultBannerPath, true) as TextureRef;
            m_isDragAbleBanner = false;
            UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
            return;
        }
        UITools.SetActive(m_objBanner, true);
        m_isDragAbleBanner = m_listBannerInfo.Count > 1;
        UtilRoutine.PlayRoutine(ref m_SalesBannerRoutine, SalesBannerRoutine(), this);
    }

    /// <summary>Whether the banner's offers (<paramref name="isBanner"/>) are all there and still ahead of their end; true otherwise.</summary>
    public bool ValidOffer(bool isBanner)
    {
        if (!isBanner)
            return true;
        return m_listBannerInfo is { Count: > 0 } list && list.TrueForAll(static o => o is not null && o.ValidExpireTime());
    }

    /// <summary>Loads page <see cref="m_CurrIndex"/> (wrapped); its rolling seconds, or -1 when nothing was loaded.</summary>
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
        m_CurrBannerExpireTime = offer?.ExpireTime;
        if (offer is null || CReferenceManager.Instance.FindRefShopSalesBanner(offer.ProductID) is not { } row)
            return -1f;
        m_CurrBannerName = LocalizeUtility.Localize(row.name ?? string.Empty);
        m_CurrAssetID = row.assetID ?? string.Empty;
        ResourceManager.GetShopSalesBanner(m_CurrAssetID, OnCompleteBanner);
        UITools.SetActive(m_BannerTime?.SceneObject, offer.OfferType != CommonDefine.MainOfferType.CostumeShop);
        return row.rollingTime;
    }

    /// <summary>A banner picture arrived; only the one asked for last is shown.</summary>
    public void OnCompleteBanner(bool isDefault, string name, AssetDefines.AssetObjectEnum _enum, object? obj)
    {
        if (m_texBanner.IsAlive() && name == m_CurrAssetID)
            m_texBanner!.MainTexture = obj as TextureRef;
    }

    private IEnumerator SalesBannerRoutine()
    {
        m_PrevIndex = -1;
        while (true)
        {
            if (m_isDragBanner)
                yield return new WaitSeconds(BannerStep);
            else
            {
                float display = MovePage();
                if (display > 0f)
                {
                    if (m_BannerName.IsAlive())
                        m_BannerName!.Text = m_CurrBannerName;
                    if (m_BannerTime.IsAlive())
                    {
                        float end = TimeHelper.time + display;
                        if (m_CurrBannerExpireTime is not null)
                        {
                            while (TimeHelper.time <= end)
                            {
                                // A swipe may have turned to a page without an end: no countdown for the rest of the time.
                                if (m_CurrBannerExpireTime is { } expiry)
                                    m_BannerTime!.Text = UIUtility.GetTimeString(Math.Max(0d, (expiry - CNetworkManager.Instance.ServerTime).TotalSeconds));
                                else
                                    m_BannerTime!.SceneObject.SetActive(false);
                                yield return new WaitSeconds(BannerStep);
                            }
                        }
                        else
                        {
                            m_BannerTime!.SceneObject.SetActive(false);
                            yield return new WaitSeconds(display);
                        }
                    }
                    else
                        yield return new WaitSeconds(display);
                }
                if (m_MovePage)
                    m_MovePage = false;
                else
                    m_CurrIndex++;
                yield return new WaitSeconds(BannerStep);
            }
            if (!ValidOffer(true))
            {
                m_SalesBannerRoutine = null;
                SetBannerData();
                yield break;
            }
        }
    }

    /// <summary>A swipe starts.</summary>
    public void OnDragStartBanner(SceneObject go)
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive())
            return;
        m_isDragBanner = true;
        m_MovePageTime = 0f;
    }

    /// <summary>A swipe moved by <paramref name="delta"/> pixels: past 10 to the left the next page, to the right the previous.</summary>
    public void OnDragBanner(SceneObject go, Vector2 delta)
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive() || !m_isDragBanner)
            return;
        if (m_MovePageTime > 0f && TimeHelper.time <= m_MovePageTime)
            return;
        m_MovePageTime = 0f;
        if (delta.X < -SwipeThreshold)
            m_CurrIndex++;
        else if (delta.X > SwipeThreshold)
            m_CurrIndex--;
        else
            return;
        if (MovePage() > 0f)
        {
            if (m_BannerName.IsAlive())
                m_BannerName!.Text = m_CurrBannerName;
            m_MovePage = true;
            m_MovePageTime = TimeHelper.time + MOVEPAGEWAITINGTIME;
        }
    }

    /// <summary>A swipe ends: the countdown of the page it rests on.</summary>
    public void OnDragEndBanner(SceneObject go)
    {
        if (!m_isDragAbleBanner || !m_texBanner.IsAlive())
            return;
        m_MovePageTime = 0f;
        m_isDragBanner = false;
        if (m_listBannerInfo is not { } list || m_CurrIndex < 0 || m_CurrIndex >= list.Count || list[m_CurrIndex] is not { } offer)
            return;
        if (offer.OfferType == CommonDefine.MainOfferType.CostumeShop)
            UITools.SetActive(m_BannerTime?.SceneObject, false);
        else if (m_CurrBannerExpireTime is { } expiry && offer.ExpireTime is not null && m_BannerTime.IsAlive())
        {
            m_BannerTime!.SceneObject.SetActive(true);
            m_BannerTime.Text = UIUtility.GetTimeString(Math.Max(0d, (expiry - CNetworkManager.Instance.ServerTime).TotalSeconds));
        }
    }

    /// <summary>
    /// A tap on the picture: the costume-shop page opens the costume shop view, even during a hint; an offer's page
    /// opens the shop on it, but not during a costume hint. The page on screen is the one opened: between two pages
    /// the index to show next already runs ahead of it.
    /// </summary>
    public void OnClickBanner(SceneObject go)
    {
        if (!m_texBanner.IsAlive() || go != m_texBanner!.SceneObject || ShownBannerOffer is not { } offer)
            return;
        switch (offer.OfferType)
        {
            case CommonDefine.MainOfferType.CostumeShop:
                TemplateManager.panelCostume?.ActivateShopCostume();
                break;
            case CommonDefine.MainOfferType.None or CommonDefine.MainOfferType.Normal or CommonDefine.MainOfferType.Unlock
                or CommonDefine.MainOfferType.Tournament or CommonDefine.MainOfferType.PurchaseCondition:
                if (offer.IsValidData && !isTutorial)
                    ShopManager.Instance.MoveShopTab(Galloran.Shared.EShopTabType.Offer, 0, offer.ProductID);
                break;
        }
    }

    private void _OutBanner()
    {
        UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
        m_isDragBanner = false;
        m_MovePage = false;
        m_MovePageTime = 0f;
    }
}
