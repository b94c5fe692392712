using Galloran.Shared;
using GolfGame.Engine.Platform;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Platform;

// The offer walls: the connection, who is offered one, a placement per currency and the notice after a wall closes.
public partial class AdsManager
{
    /// <summary>How many times the information notice was shown after a wall closed.</summary>
    public const string KeyOfferWallDismissCount = "offerwall_dismiss_count";

    /// <summary>The offer-wall service's key.</summary>
    public const string OfferWallKey = "DesktopOfferWallKey0000000000000000000000000000000000000000";

    private IOfferWallPlacement? offerwallPlacement;
    private string m_placementTJID = "Coin";
    private int m_offerWallCount;
    private bool m_isShopOfferWall;
    private bool m_offerWallEventsAttached;

    /// <summary>The offer wall is offered to this player (worked out by each <see cref="Init"/>).</summary>
    public bool IsShopOfferWall
    {
        get => m_isShopOfferWall;
        set => m_isShopOfferWall = value;
    }

    /// <summary>The name of the current placement.</summary>
    public string PlacementName => m_placementTJID;

    /// <summary>The offer-wall service of this run.</summary>
    public static IOfferWall OfferWall => GameServices.Get<StartupPlatformServices>().OfferWall;

    /// <summary>How many times the information notice was shown, stored across restarts.</summary>
    public int OfferWallDismissCount
    {
        get
        {
            if (m_offerWallCount < 1)
                m_offerWallCount = GameServices.Host.Settings.GetInt(KeyOfferWallDismissCount);
            return m_offerWallCount;
        }
        set
        {
            m_offerWallCount = value;
            GameServices.Host.Settings.SetInt(KeyOfferWallDismissCount, value);
        }
    }

    /// <summary>Connects the offer-wall service unless it is connected; failures are left for the next try.</summary>
    public void ConnectTapjoy()
    {
        var wall = OfferWall;
        AttachOfferWallEvents(wall);
        if (wall.IsConnected)
            return;
        try
        {
            wall.Connect();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The start-up and the button go on; the next press tries again.
            GameServices.Get<StartupPlatformServices>().ExceptionReporter.Report(e, nameof(ConnectTapjoy));
        }
    }

    private void AttachOfferWallEvents(IOfferWall wall)
    {
        if (m_offerWallEventsAttached)
            return;
        m_offerWallEventsAttached = true;
        wall.ConnectSucceeded += HandleTapjoyConnectSuccess;
    }

    /// <summary>The service connected: it learns the player's id.</summary>
    public void HandleTapjoyConnectSuccess() => OfferWall.SetUserId(GolfAccountManager.Instance.PID.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Whether the offer wall is offered: switched on, to this kind of payer, enough sessions, a full day past the start day.</summary>
    public bool CheckShopOfferWall()
    {
        var data = DataManager.Instance;
        var account = GolfAccountManager.Instance;
        if (data.GetCommonConfig<int>("Offerwall_OnOff_OS_NEW") is not (2 or 3))
            return false;
        bool admitted = data.GetCommonConfig<int>("Offerwall_Target") switch
        {
            1 => true,
            2 => account.IsPU,
            _ => !account.IsPU,
        };
        if (!admitted || account.GameConnectCount < data.GetCommonConfig<int>("Offerwall_Session"))
            return false;
        var created = account.CreateTime;
        if (created == DateTime.MaxValue || created == DateTime.MinValue)
            return false;
        var since = CNetworkManager.Instance.ServerTime - created.AddDays(data.GetCommonConfig<int>("Offerwall_StartDay"));
        return (int)since.TotalDays > 0;
    }

    /// <summary>Opens the wall's placement for <paramref name="eEItemType"/>; the first press while unconnected only connects.</summary>
    public void ShowOfferwall(EItemType eEItemType)
    {
        var wall = OfferWall;
        if (!wall.IsConnected)
        {
            ConnectTapjoy();
            return;
        }
        m_placementTJID = eEItemType switch
        {
            EItemType.Coin => "Coin",
            EItemType.Cash => "Gold Bar",
            EItemType.Credit => "Credit",
            _ => m_placementTJID,
        };
        if (wall is OfflineOfferWall offline)
            offline.Screen ??= AdsVideoScreen.Create(GameServices.Host);
        var placement = wall.CreatePlacement(m_placementTJID);
        offerwallPlacement = placement;
        if (placement is null)
            return;
        placement.RequestSucceeded += OnRequestSuccess;
        placement.RequestFailed += OnRequestFailure;
        placement.ContentDismissed += OnContentDismiss;
        placement.PurchaseRequested += OnActionRequest;
        placement.RewardRequested += OnActionRequest;
        UIPopupPanelManager.Instance.SetInputDefenceLoadingIcon(nameof(ShowOfferwall), 0f, 0f);
        placement.RequestContent();
    }

    private void OnRequestSuccess(IOfferWallPlacement placement)
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        if (placement.IsContentAvailable && placement.Name == m_placementTJID)
            placement.ShowContent();
    }

    private void OnRequestFailure(IOfferWallPlacement placement, string reason) => UIPopupPanelManager.Instance.CloseTouchDefence();

    private void OnContentDismiss(IOfferWallPlacement placement) => OfferWallInformation();

    private static void OnActionRequest(IOfferWallPlacement placement, OfferWallActionRequest request) => request.Completed();

    /// <summary>The mediation layer's wall closed: the blocker closes and the notice may follow.</summary>
    public void OnMediationOfferWallClosed()
    {
        UIPopupPanelManager.Instance.CloseTouchDefence();
        OfferWallInformation();
    }

    private void OfferWallInformation()
    {
        if (OfferWallDismissCount >= DataManager.Instance.GetCommonConfig<int>("Offerwall_InfoCount"))
            return;
        OfferWallDismissCount++;
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.OfferWallAlert, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }
}
