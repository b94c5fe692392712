using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.Chests;

/// <summary>
/// The sample tables and account of <see cref="EquipScene"/> with helpers that start a chest opening and answer it
/// as the game server does, through the hub's own reply handler. Sample chest 1 allows one redraw for 10 gold bars.
/// </summary>
public abstract class ChestOpeningScene : EquipScene
{
    protected static ChestManager Chests => ChestManager.Instance;

    protected static GolfNetworkManager Hub => GolfNetworkManager.Instance;

    protected static PanelPopupOpenPack Pack => TemplateManager.panelPopupOpenPack!;

    protected static CRewardInfo Reward(EItemType type, int id, long amount) => new() { ItemType = type, ItemID = id, ItemValue = amount };

    /// <summary>The open requests raised so far.</summary>
    protected int OpenRequests => SentMessages.OfCurrentHost.Count(C2GSProtocol.OpenChestReq);

    /// <summary>Asks to open sample chest <paramref name="chestID"/> from slot 1, as a player past the tutorial's chest step.</summary>
    protected static void RequestChest(int chestID = 1, EChestOpenOption option = EChestOpenOption.None)
    {
        Account.TutorialStep = EFTUEStep.UnlockChest;
        Assert.True(Chests.SendChestOpen(chestID, option, 1));
    }

    /// <summary>The server's answer to the open request in progress: its draw, retries and next price.</summary>
    protected static void Answer(int chestID, int retries, int cost, params CRewardInfo[] rewards) =>
        Hub.OnOpenChestAck(new GS2CProtocolData.COpenChestAck
        {
            ChestRewardInfo = new CChestRewardInfo { ChestID = chestID, RemainRetryCnt = retries, NextRetryCost = cost, RewardInfos = [.. rewards] },
        });

    /// <summary>The server's refusal of the request in progress.</summary>
    protected static void Refuse(EErrorCode code) => Hub.OnOpenChestAck(new GS2CProtocolData.COpenChestAck { ErrorCode = code });

    /// <summary>Ticks until <paramref name="condition"/> holds, failing after <paramref name="frames"/> frames.</summary>
    protected void TickUntil(Func<bool> condition, string what, int frames = 1200)
    {
        for (int i = 0; i < frames && !condition(); i++)
            Tick();
        Assert.True(condition(), what);
    }
}
