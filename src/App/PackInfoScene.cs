using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;

namespace GolfGame.App;

/// <summary>
/// The shop's package popup for the sample silver card pack over the home screen and the sample tables, without a
/// server, then the chest content popup of the gold chest with a division bonus of 25 %. Its script saves both.
/// </summary>
public static class PackInfoScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "pack-info";

    /// <summary>The sample card pack's offer row and the chest tab it is sold on.</summary>
    public const int ProductID = 1001, ChestTab = 4;

    /// <summary>The chest the content popup shows.</summary>
    public const int ChestID = 3;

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
        GolfAccountManager.Instance.SetMoneyInfo(12345, 250, 40);
        GolfAccountManager.Instance.DivisionID = 5;
        ShopManager.Instance.ShowPackageInfo(ChestTab, DataManager.Instance.RefManager.FindRefShopOffer(ProductID)!);
        new SceneObject(host, "PackInfoSceneScript").AddComponent<PackInfoSceneScript>();
    }
}
