using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.Account;
using GolfGame.Game.Chests;
using GolfGame.Game.Tests.Equipment;
using GolfGame.Game.UI;
using VORN.Engine.NetClient;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Game.Tests.Chests;

/// <summary>
/// The sample tables and account of <see cref="EquipScene"/> with helpers that buy a random box and answer with the
/// server's draw, sent through the client's network layer as the server's message. The account owns character 3
/// (10 pieces to complete) and costume 1101 (5 pieces), both complete, and character 1, whose row asks for no pieces.
/// </summary>
public abstract class RandomBoxOpeningScene : EquipScene
{
    /// <summary>The shop tab the boxes are bought on.</summary>
    protected const int BoxTab = 500;

    protected RandomBoxOpeningScene()
    {
        Account.SetCharacterInfos(
        [
            new CCharacterInfo { CharID = 1, IsAttached = true, IsUnlocked = true },
            new CCharacterInfo { CharID = 3, IsUnlocked = true, PieceAmount = 0 },
        ]);
        Account.SetCostumeInfos([new CCostumeInfo { CostumeID = 1101, IsUnlocked = true }]);
    }

    protected static ChestManager Chests => ChestManager.Instance;

    protected static PanelPopupOpenRandomBox Opening => TemplateManager.panelPopupOpenRandomBox!;

    protected static CRewardInfo Reward(EItemType type, int id, long amount) => new() { ItemType = type, ItemID = id, ItemValue = amount };

    /// <summary>One drawn reward with its substitute.</summary>
    protected static CRandomBoxRewardInfo Pair(EItemType type, int id, long amount, CRewardInfo? substitute = null) =>
        new() { RewardInfo = Reward(type, id, amount), SubstituteRewardInfo = substitute };

    /// <summary>Buys sample box <paramref name="boxID"/> as a player past the tutorial: the purchase check goes out.</summary>
    protected static void Buy(int boxID = 1, ECostType cost = ECostType.Coin, int price = 3000) =>
        Assert.True(Chests.SendRandomBoxOpen(BoxTab, boxID, cost, price, false));

    /// <summary>The server's draw message, through the network layer's own decoding and handlers.</summary>
    protected static void Draw(params CRandomBoxRewardInfo[] pairs)
    {
        Assert.True(CProtocolMethodManager.Initialize(typeof(CNetworkManager).Assembly, out string error), error);
        var frame = new CMessage(GS2CProtocol.NotifyRandomBoxRewardInfos);
        frame.FromProtocolData(new GS2CProtocolData.CNotifyRandomBoxRewardInfos { RandomBoxRewardInfos = [.. pairs] }, null);
        CProtocolMethodManager.Dispatch(CNetworkManager.Instance, new CMessage(frame.ToArray()), null);
    }

    /// <summary>
    /// The server's side of the purchase in progress as it answers a box: the check allowed, then the draw, then the
    /// purchase's acknowledgement, which lifts the input blocker.
    /// </summary>
    protected static void Answer(int boxID, params CRandomBoxRewardInfo[] pairs)
    {
        var hub = GolfNetworkManager.Instance;
        hub.OnCheckPurchaseProductAck(new GS2CProtocolData.CCheckPurchaseProductAck { ShopTabID = BoxTab, ProductID = boxID });
        Draw(pairs);
        hub.OnPurchaseProductAck(new GS2CProtocolData.CPurchaseProductAck { ShopTabID = BoxTab, ProductID = boxID });
    }

    /// <summary>Buys box 1 and answers with <paramref name="pairs"/>; the opening is showing.</summary>
    protected void OpenBox(params CRandomBoxRewardInfo[] pairs)
    {
        Buy();
        Answer(1, pairs);
        Assert.True(Opening.IsActive);
        Assert.False(Manager.IsInputDefence);
        Tick(2);
    }

    /// <summary>Ticks until <paramref name="condition"/> holds, failing after <paramref name="frames"/> frames.</summary>
    protected void TickUntil(Func<bool> condition, string what, int frames = 1500)
    {
        for (int i = 0; i < frames && !condition(); i++)
            Tick();
        Assert.True(condition(), what);
    }

    protected void TickToEndState()
    {
        TickUntil(() => Opening.m_isAllCardOpen, "the end state");
        Tick();
    }

    protected static int LaidCards => Opening.m_listOpenPackSlot.Count(s => s is not null && s.SceneObject.ActiveSelf);
}
