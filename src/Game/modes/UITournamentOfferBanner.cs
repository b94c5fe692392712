using System.Collections;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Shop;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>
/// The tournament slot's banner of the tournament offers the server granted: each offer not yet expired shows its
/// picture, name and a countdown to its expiry for the sale-banner row's display time, then the next; two or more can
/// be swiped, and a tap opens the offer in the shop. An expired offer leaves within one step.
/// </summary>
/// <remarks>Main thread only; the rotation is a routine of the banner, stopped when it is disabled.</remarks>
public class UITournamentOfferBanner : SceneBehaviourObject
{
    /// <summary>Seconds between two steps of one swipe.</summary>
    public float MOVEPAGEWAITINGTIME = 0.5f;

    /// <summary>Seconds of the step between two offers, and of each countdown refresh.</summary>
    public const float StepTime = 0.3f;

    /// <summary>The banner root, shown while there is an offer.</summary>
    public SceneObject? btnOffer;

    /// <summary>The countdown to the current offer's expiry, and its name.</summary>
    public UILabel? labelOfferTime, labelOfferTitle;

    /// <summary>The picture; it also takes the tap and the swipes.</summary>
    public UITexture? textureOffer;

    /// <summary>Two or more offers: swiping is allowed.</summary>
    public bool m_isDragAbleBanner;

    /// <summary>The offers shown, in the server's order.</summary>
    public List<CTournamentOfferInfo?> m_listBannerInfo = [];

    /// <summary>The picture asked for last.</summary>
    public string m_CurrAssetID = string.Empty;

    /// <summary>A swipe is in progress.</summary>
    public bool m_isDragBanner;

    /// <summary>The offer to show; kept over a rebuild.</summary>
    public int m_CurrIndex;

    /// <summary>The offer loaded last; -1 at the start of each rotation.</summary>
    public int m_PrevIndex = -1;

    /// <summary>Game time before which another swipe step is ignored; 0 for none.</summary>
    public float m_MovePageTime;

    /// <summary>A swipe changed the page since the rotation last advanced.</summary>
    public bool m_MovePage;

    /// <summary>Expiry and name of the current offer.</summary>
    public DateTime? m_CurrBannerExpireTime;

    /// <inheritdoc cref="m_CurrBannerExpireTime"/>
    public string m_CurrBannerName = string.Empty;

    private IEnumerator? m_SalesBannerRoutine;

    /// <summary>True while the rotation runs.</summary>
    public bool IsRotating => m_SalesBannerRoutine is not null && RunningRoutineCount > 0;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        if (!textureOffer.IsAlive())
            return;
        ButtonEventUtility.SetSafeClickEvent(textureOffer.SceneObject, OnClickBanner);
        var listener = UIEventListener.Get(textureOffer.SceneObject);
        listener.DragStart = OnDragStartBanner;
        listener.Drag = OnDragBanner;
        listener.DragEnd = OnDragEndBanner;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        // A rotation asked for while the banner was off never ran: it starts now.
        if (m_listBannerInfo.Count > 0)
            UpdateOffer();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        base.OnDisable();
        UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
    }

    /// <summary>Rebuilds the banner from the offers not yet expired and starts or stops the rotation; only in the lobby.</summary>
    public void UpdateOffer()
    {
        if (PhaseManager.Instance_noneCreate?.IsMainMenu() != true)
            return;
        var now = CNetworkManager.Instance.ServerTime;
        m_listBannerInfo.Clear();
        m_listBannerInfo.AddRange((TournamentManager.Instance.GetOfferInfos ?? []).Where(o => o is not null && o.ExpirationTime > now));
        if (m_listBannerInfo.Count > 0)
        {
            SafeUtility.SafeSetActive(btnOffer, true);
            m_isDragAbleBanner = m_listBannerInfo.Count >= 2;
            if (SceneObject.ActiveInHierarchy)
                UtilRoutine.PlayRoutine(ref m_SalesBannerRoutine, SalesBannerRoutine(), this);
            else
                UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
        }
        else
        {
            UtilRoutine.ClearRoutine(ref m_SalesBannerRoutine, this);
            SafeUtility.SafeSetActive(btnOffer, false);
        }
    }

    /// <summary>False when there is no offer, one is missing, or one has expired by the server clock.</summary>
    public bool ValidOffer() =>
        m_listBannerInfo is { Count: > 0 } list && list.TrueForAll(static o => o is not null && UIUtility.CheckTimeNow(o.ExpirationTime) == 0);

    /// <summary>Loads the offer at the current index (wrapped); its display time, or -1 when nothing new was loaded.</summary>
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
        if (list[m_CurrIndex] is not { } offer)
            return -1f;
        m_CurrBannerExpireTime = offer.ExpirationTime;
        if (CReferenceManager.Instance.FindRefShopSalesBanner(offer.ProductID) is not { } row)
            return -1f;
        m_CurrBannerName = LocalizeUtility.Localize(row.name ?? string.Empty);
        m_CurrAssetID = row.assetID ?? string.Empty;
        ResourceManager.GetShopSalesBanner(m_CurrAssetID, OnCompleteBanner);
        return row.rollingTime;
    }

    /// <summary>A picture arrived: shown when it is the one asked for last; anything but a picture clears it.</summary>
    public void OnCompleteBanner(bool isDefault, string name, AssetDefines.AssetObjectEnum kind, object? obj)
    {
        if (textureOffer.IsAlive() && name == m_CurrAssetID)
            textureOffer.MainTexture = obj as TextureRef;
    }

    /// <summary>The rotation: each offer for its display time with a countdown, a 0.3-second step, and a rebuild once one has expired.</summary>
    public IEnumerator SalesBannerRoutine()
    {
        m_PrevIndex = -1;
        while (true)
        {
            if (m_isDragBanner)
            {
                yield return new WaitSeconds(StepTime);
            }
            else
            {
                float shown = MovePage();
                if (shown > 0f)
                {
                    SafeUtility.SafeSetData(labelOfferTitle, m_CurrBannerName);
                    if (labelOfferTime.IsAlive())
                    {
                        float end = TimeHelper.time + shown;
                        labelOfferTime.SceneObject.SetActive(true);
                        while (TimeHelper.time <= end)
                        {
                            var left = (m_CurrBannerExpireTime ?? CNetworkManager.Instance.ServerTime) - CNetworkManager.Instance.ServerTime;
                            labelOfferTime.Text = UIUtility.GetTimeString(left);
                            yield return new WaitSeconds(StepTime);
                        }
                    }
                    else
                    {
                        yield return new WaitSeconds(shown);
                    }
                }
                if (m_MovePage)
                    m_MovePage = false;
                else
                    m_CurrIndex++;
                yield return new WaitSeconds(StepTime);
            }
            if (!ValidOffer())
            {
                m_SalesBannerRoutine = null;
                UpdateOffer();
                yield break;
            }
        }
    }

    /// <summary>A swipe starts.</summary>
    public void OnDragStartBanner(SceneObject go)
    {
        if (!m_isDragAbleBanner || !textureOffer.IsAlive())
            return;
        m_isDragBanner = true;
        m_MovePageTime = 0f;
    }

    /// <summary>A swipe moved by <paramref name="delta"/>: past 10 to the left the next offer, to the right the previous one.</summary>
    public void OnDragBanner(SceneObject go, Vector2 delta)
    {
        if (!m_isDragAbleBanner || !textureOffer.IsAlive() || !m_isDragBanner)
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
            SafeUtility.SafeSetData(labelOfferTitle, m_CurrBannerName);
            m_MovePage = true;
            m_MovePageTime = TimeHelper.time + MOVEPAGEWAITINGTIME;
        }
    }

    /// <summary>A swipe ends.</summary>
    public void OnDragEndBanner(SceneObject go)
    {
        if (!m_isDragAbleBanner || !textureOffer.IsAlive())
            return;
        m_MovePageTime = 0f;
        m_isDragBanner = false;
    }

    /// <summary>
    /// A tap on the picture opens the shop's offer tab at the offer on screen. The index to show next runs ahead of
    /// the screen during the step between offers, so the offer loaded last is the one opened.
    /// </summary>
    public void OnClickBanner(SceneObject go)
    {
        if (!textureOffer.IsAlive() || go != textureOffer.SceneObject)
            return;
        int shown = m_PrevIndex;
        if (shown < 0 || shown >= m_listBannerInfo.Count || m_listBannerInfo[shown] is not { } offer)
            return;
        ShopManager.Instance.MoveShopTab(EShopTabType.Offer, 0, offer.ProductID);
    }
}
