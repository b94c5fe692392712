using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The expired-clubhouse popup over the management panel and the sample tables, without a server: the rentals of
/// clubhouses 2 and 3 have ended, and the popup, switched on for up to three, offers both again.
/// </summary>
public static class ExpiredClubhouseScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "expired-clubhouse";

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
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(10000, 1000, 0);
        account.SaveDeleteClubhouse([3, 2]);
        UIPopupPanelManager.Instance.PlayPopup(TemplateManager.panelManage, false, UIPopupLevel.Bottom);
    }
}
