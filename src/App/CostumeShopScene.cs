using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>
/// The locker room's costume shop over the sample tables, without a server: the random-box tab with the sample's
/// costume-shop boxes, the daily box placed half an hour into its daily window so that its countdown runs, and the
/// both-shops box on a discount, so that its sale row shows. Its script saves the tab, then the daily-deal tab.
/// </summary>
public static class CostumeShopScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "costume-shop";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(Name, _ => Build(host));
    }

    private static void Build(EngineHost host)
    {
        ManageScene.LoadSample(host);
        LobbyLawn.Lay(play: false);
        var references = CReferenceManager.Instance;
        if (references.FindRefRandomBox2(3) is { } daily)
            daily.activeStart = CNetworkManager.Instance.ServerTime.AddMinutes(-30 - 1440 * 10);
        if (references.FindRefRandomBox2(1) is { } both)
        {
            both.discountPolicy = 2;
            both.priceDiscounted = 2100;
        }
        var locker = TemplateManager.panelCostume!;
        UIPopupPanelManager.Instance.Play(locker, UIPopupLevel.Bottom);
        locker.ActivateShopCostume();
        new SceneObject(host, "CostumeShopSceneScript").AddComponent<CostumeShopSceneScript>();
    }
}
