using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The expired-clubhouse popup over the management panel and the sample tables, without a server: the rentals of
/// clubhouses 2 (30 days) and 3 (7 days) have ended, and the popup, switched on for up to three, offers both again.
/// </summary>
public static class ExpiredClubhouseScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "expired-clubhouse";

    /// <summary>The sample clubhouse sold outright that the scene rents.</summary>
    public const int RentedOutright = 2;

    /// <summary>The days the scene rents it for.</summary>
    public const short RentalDays = 30;

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        LobbyLawn.Lay();
        // The sample tables switch the popup off.
        if (DataManager.Instance.RefManager.FindRefCommonConfig(PanelPopupExpiredClubhouse.LimitKey) is { } limit)
            limit.value = "3";
        // Only a rental ends: the sample tables sell clubhouse 2 outright (no rental days), so here it is a rental.
        if (DataManager.Instance.RefManager.FindRefClubhouse(RentedOutright) is { rewardDurationDay: <= 0 } row)
            row.rewardDurationDay = RentalDays;
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(10000, 1000, 0);
        account.SaveDeleteClubhouse([3, 2]);
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelManage, false, UIPopupLevel.Bottom);
    }
}
