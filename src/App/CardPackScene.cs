using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;

namespace GolfGame.App;

/// <summary>
/// The card-pack opening over the home screen and the sample tables, without a server: a sample chest answered with
/// a draw of eight cards of every kind and one redraw left. Its script saves the first card, the end state and the cards in flight.
/// </summary>
public static class CardPackScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "card-pack";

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
        var account = GolfAccountManager.Instance;
        account.SetMoneyInfo(12345, 250, 40);
        account.SetClubInfos([new CClubInfo { ID = 102, Level = 2, CardAmount = 25, Slot = EClubSlot.Driver1 }]);
        account.TutorialStep = EFTUEStep.UnlockChest;
        ChestManager.Instance.SendChestOpen(2, EChestOpenOption.None, 1);
        GolfNetworkManager.Instance.OnOpenChestAck(new GS2CProtocolData.COpenChestAck
        {
            ChestRewardInfo = new CChestRewardInfo { ChestID = 2, RemainRetryCnt = 1, NextRetryCost = 10, RewardInfos = Draw() },
        });
        new SceneObject(host, "CardPackSceneScript").AddComponent<CardPackSceneScript>();
    }

    // One of each kind the flight sends somewhere else: coins, gold bars, clubs, a ball, a golfer, a costume, club points.
    private static List<CRewardInfo> Draw() =>
    [
        new() { ItemType = EItemType.Coin, ItemValue = 850 },
        new() { ItemType = EItemType.Cash, ItemValue = 12 },
        new() { ItemType = EItemType.Club, ItemID = 102, ItemValue = 6 },
        new() { ItemType = EItemType.Club, ItemID = 203, ItemValue = 2 },
        new() { ItemType = EItemType.Ball, ItemID = 103, ItemValue = 1 },
        new() { ItemType = EItemType.Character, ItemID = 2, ItemValue = 1 },
        new() { ItemType = EItemType.Costume, ItemID = 1101, ItemValue = 1 },
        new() { ItemType = EItemType.EpicClubPoint, ItemValue = 5 },
    ];
}
