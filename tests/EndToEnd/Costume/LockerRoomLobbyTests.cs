/*
 * Drives the locker room through a running client and a local server, then compares three views of
 * the same facts: what is drawn, what the client's account holds and what the server stored. Each
 * test starts the server, turns on its sample account before the client reaches the lobby, and
 * then alternates taps with waits that pump frames until a condition holds. Run gathers the taps
 * that several tests share, while FloorUnder and Soles measure posed meshes for the test of the
 * shoes' height. Panels and managers are reached through static members, so they are read only
 * once the client has got far enough to have created them.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Road;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Account;
using GolfGame.Game.Costume;
using GolfGame.Game.Lobby;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Costume;

// The locker room by taps against the local server's sample account: locked shoes tried on and unlocked for the
// server's price (request, pushes, acknowledgement; tile unlocked, popup closed), then worn; the female golfer by
// the character list; coins, pieces and worn items as the server stored them after a restart. Coins spent elsewhere
// before the unlock: the refusal's notice, the popup keeps its buttons, nothing changes on either side.
public class LockerRoomLobbyTests
{
    /// <summary>
    /// Taken from the server's own sample constant, so the slot tapped in the client and the row
    /// read from the server's store are the same item.
    /// </summary>
    private const int Shoes = GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_SHOES;

    /// <summary>
    /// Taps go through the scripted input the client was built with, so both must come from the
    /// same test. The panel properties keep nothing: they ask TemplateManager at each use, and
    /// using one before its panel exists fails with a null reference.
    /// </summary>
    private sealed class Run(StartupClient client, ScriptedInputSource input)
    {
        public static PanelCostume Locker => TemplateManager.panelCostume!;

        public static PanelCostumeInfoPopup Popup => Locker.m_popupCostumeInfo!;

        /// <summary>
        /// Only active lists and active slots are searched, so an item on a hidden tab is not found
        /// and First throws. Open the right tab first. The search runs anew at each call, so tests
        /// call it again after a change rather than keep a slot.
        /// </summary>
        public static PanelCosutmeSlot Slot(int id) =>
            Locker.m_listCostume.Where(l => l!.SceneObject.ActiveSelf).SelectMany(l => l!.m_listSlots).First(s => s!.SceneObject.ActiveSelf && s.ItemID == id)!;

        public async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 3);
        }

        /// <summary>
        /// Starts from the lobby with the left main panel present. The wait after the first tap
        /// matters because the toggles tapped next belong to the locker room. The shoes must still
        /// be locked for the popup to be the result of the last tap.
        /// </summary>
        public async Task OpenShoes()
        {
            await Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
            await client.PumpUntilAsync(() => Locker.IsActive, "the locker room");
            // The toggle is picked by the enum's number, so the panel's toggle list must stay in
            // the order of SubMenuTypes.
            await Click(Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.Shoes]!.SceneObject);
            await Click(Slot(Shoes).SceneObject);
            await client.PumpUntilAsync(() => Popup.SceneObject.ActiveSelf, "the shoes' popup");
        }

        /// <summary>
        /// Needs the shoes' popup open and EnableSoftPurchaseConfirm on, because it waits for the
        /// confirmation before it can tap its button. It returns straight after that tap, without
        /// waiting for the server's answer, so the caller waits for the outcome it expects, be it
        /// an unlock or a refusal.
        /// </summary>
        public async Task BuyConfirmed()
        {
            await Click(Popup.m_btnBuy!.SceneObject);
            var notice = TemplateManager.panelPopupCommon!;
            await client.PumpUntilAsync(() => notice.IsActive, "the confirmation");
            await Click(notice.m_RightOkBtn!);
        }
    }

    // The lobby golfer's shoes are drawn on the clubhouse room's floor, soles on what lies under its stand point, and
    // the shoes tried on in the locker room take their place on the same floor.
    [Fact]
    public async Task LobbyGolfersShoes_StandOnTheClubhouseFloor_AndTheShoesTriedOnAreTheOnesDrawn()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        RoadContent.Serve(server);
        using var settings = new TempFolder("golf-locker-shoes");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        var golfer = GolfPlayerManager.Instance.MyCharacter!;
        // Measuring needs the golfer visible, its parts loaded and the stand point present: Soles
        // reads the shoes' mesh and FloorUnder starts from the point.
        await client.PumpUntilAsync(() => golfer.SceneObject.ActiveSelf && golfer.IsLoadComplete() && LobbyManager.Instance.GetCharacterPos() is not null, "the lobby golfer dressed");
        var floor = FloorUnder(LobbyManager.Instance.GetCharacterPos()!.Position);
        var worn = Soles(golfer);
        // The soles may sink 0.005 into the floor or hover 0.03 above it. With the floor at 0.1, a
        // lowest point from 0.095 to 0.13 passes.
        Assert.InRange(worn.Lowest, floor - 0.005f, floor + 0.03f);

        var run = new Run(client, input);
        await run.Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
        await client.PumpUntilAsync(() => Run.Locker.IsActive && GolfPlayerManager.Instance.CostumePlayer is { } c && c.SceneObject.ActiveInHierarchy
            && c.IsLoadComplete() && c.m_loaderParts.IsLoadComplete(), "the locker room's golfer dressed");
        var dressed = GolfPlayerManager.Instance.CostumePlayer!;
        var own = Soles(dressed);
        Assert.InRange(own.Lowest, floor - 0.005f, floor + 0.03f);
        // Before anything is tried on, the locker room's golfer must wear what the lobby golfer
        // wears. This look is also the baseline that the wait for the new shoes compares against.
        Assert.Equal(worn.Look, own.Look);

        await run.Click(Run.Locker.m_SubMenuToggleController!.ListToggles[(int)PanelCostume.SubMenuTypes.Shoes]!.SceneObject);
        await run.Click(Run.Slot(Shoes).SceneObject);
        // A completed load may still be that of the old shoes, so the look must have changed as
        // well. The order matters: Soles asserts that the slot is drawn, and && keeps it from
        // running while parts are still loading.
        await client.PumpUntilAsync(() => dressed.m_loaderParts.IsLoadComplete() && Soles(dressed).Look != own.Look, "the shoes tried on drawn");
        var tried = Soles(dressed);
        Assert.InRange(tried.Lowest, floor - 0.005f, floor + 0.03f);
        Assert.Empty(client.Failures);
    }

    // The top of the drawn clubhouse room under a point: its highest corner within a stride of it and below the knee.
    private static float FloorUnder(System.Numerics.Vector3 at)
    {
        // The room is searched for under the stand point's parent, and Single demands exactly one
        // skinned mesh named Room there.
        var room = LobbyManager.Instance.GetCharacterPos()!.Parent!.SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>().Single(r => r.SceneObject.Name == "Room");
        // Corners are tested, not triangles, so at least one corner must fall in the 1.2 by 1.2
        // square around the point. The height limit keeps walls and furniture from counting as
        // floor: for a point at height 0.1, only corners below 0.4 are considered.
        var under = room.GetPosedVertices().Where(v => MathF.Abs(v.X - at.X) < 0.6f && MathF.Abs(v.Z - at.Z) < 0.6f && v.Y < at.Y + 0.3f).ToList();
        Assert.NotEmpty(under);
        return under.Max(v => v.Y);
    }

    // The shoes' slot as drawn: its lowest posed point and what it draws.
    private static (float Lowest, string Look) Soles(GolfPlayer golfer)
    {
        var shoes = golfer.m_dicShapes[GolfPlayer.ShapePartsType.Shoes];
        // A hidden slot could still give vertices to measure, so visibility is checked first.
        Assert.True(shoes.Enabled && shoes.SceneObject.ActiveInHierarchy, "the shoes' slot is not drawn");
        var posed = shoes.GetPosedVertices();
        Assert.NotEmpty(posed);
        // Mesh name and colour together form the look, so two pairs that share a mesh but differ
        // in colour still compare as different. Without a material the colour part is simply
        // empty.
        return (posed.Min(v => v.Y), $"{shoes.SharedMesh!.Name} {shoes.SharedMaterial?.Color}");
    }

    /// <summary>
    /// Two client sessions run over one server and one settings folder. The first is disposed at
    /// the end of its using block, before the server stops, and only the account's id is carried
    /// over to compare the second session with the store.
    /// </summary>
    [Fact]
    public async Task SampleAccount_ShoesUnlockedAndWorn_ThenTheFemaleGolfer_AsTheServerStored_AlsoAfterARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-locker");
        var input = new ScriptedInputSource();
        long pid;
        using (var client = new StartupClient(server, settings.Path, input))
        {
            await client.ReachLobbyAsync();
            await client.PumpFramesAsync(3);
            // Set before the purchase, since BuyConfirmed waits for the confirmation notice.
            CommonDefine.EnableSoftPurchaseConfirm = true;
            var account = GolfAccountManager.Instance;
            pid = account.PID;
            var run = new Run(client, input);
            await run.OpenShoes();
            // Tried on: the preview wears them, the account does not.
            Assert.True(CostumeManager.Instance.GetCostumeEquipment(Shoes)!.IsAttach);
            Assert.False(account.GetCostumeEquipment(Shoes)!.IsAttach);

            // Remembering the count lets the later check look only at requests received from the
            // purchase on, not at those of the way into the lobby.
            int before = server.Game.Service.Received.Count;
            await run.BuyConfirmed();
            // The unlocked flag and the closing of the popup are separate effects of the answer,
            // so both are awaited before anything is compared.
            await client.PumpUntilAsync(() => account.GetCostumeEquipment(Shoes)!.IsUnLock && !Run.Popup.SceneObject.ActiveSelf, "the shoes unlocked");
            Assert.Contains(C2GSProtocol.UnlockCostumeReq, server.Game.Service.Received.Skip(before));
            Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, account.Coin);
            // Agreement between client and server would also hold if neither had charged anything,
            // so the price of 7520 is checked against the starting coins too.
            Assert.Equal(AccountService.SAMPLE_COIN - 7520, account.Coin);
            Assert.False(Run.Slot(Shoes).m_objLock!.ActiveSelf);

            // Owned now: a tap asks the server to put them on.
            await run.Click(Run.Slot(Shoes).SceneObject);
            await client.PumpUntilAsync(() => account.GetCostumeEquipment(Shoes)!.IsAttach, "the shoes worn");
            // Read from the server's own record, so the worn flag is shown to be stored and not
            // merely displayed.
            Assert.True(server.Game.Service.Shop.CostumesOf(pid).Single(c => c.ID == Shoes).IsAttached);

            // The female golfer from the character list: her costume lists follow her gender.
            await run.Click(Run.Locker.m_SubCharacterToggleController!.ListToggles[(int)PanelCostume.SubCharacterMenuTypes.Character]!.SceneObject);
            await run.Click(Run.Slot(GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_FEMALE_CHARACTER).SceneObject);
            // The gender follows the pushed character, which can come a frame after the worn flag.
            await client.PumpUntilAsync(() => account.GetCharacterEquipment(GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_FEMALE_CHARACTER)!.IsAttach
                && CostumeManager.Instance.m_CurrGenderType == CommonDefine.GenderTypes.Female, "her worn, and her gender");
            await run.Click(Run.Locker.m_SubCharacterToggleController!.ListToggles[(int)PanelCostume.SubCharacterMenuTypes.Costume]!.SceneObject);
            // Hidden lists and slots are left out: the rule is about what the player can see.
            Assert.All(Run.Locker.m_listCostume.Where(l => l!.SceneObject.ActiveSelf).SelectMany(l => l!.m_listSlots).Where(s => s!.SceneObject.ActiveSelf),
                s => Assert.Equal(CommonDefine.GenderTypes.Female, LockerItemRow.GenderOf(s!.EquipImentInfo)));
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        // Set again for the restarted game before the next client signs in, in the same order as
        // at the first start.
        server.Game.Service.SampleAccount = true;
        using var again = new StartupClient(server, settings.Path);
        await again.ReachLobbyAsync();
        // The manager is fetched anew rather than reusing the first session's account, so the
        // values compared are those loaded after the restart.
        var restarted = GolfAccountManager.Instance;
        Assert.Equal(server.Game.Service.Wallet.InventoryOf(pid).Coin, restarted.Coin);
        // The server's rows lead the comparison: an item that it stored but the client lacks fails
        // at the lookup instead of being passed over.
        foreach (var stored in server.Game.Service.Shop.CostumesOf(pid))
        {
            var held = restarted.GetCostumeEquipment(stored.ID)!;
            Assert.Equal((stored.PieceAmount, stored.IsUnlocked, stored.IsAttached), (held.Amount, held.IsUnLock, held.IsAttach));
        }
        foreach (var stored in server.Game.Service.Shop.CharactersOf(pid))
            Assert.Equal(stored.IsAttached, restarted.GetCharacterEquipment(stored.ID)!.IsAttach);
        Assert.Empty(again.Failures);
    }

    [Fact]
    public async Task SampleAccount_TheFemaleGolferWorn_StandsOnTheClubhousesCharacterPoint_BackHome()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        // The sample bundles served: the clubhouse and its character point, and the golfers' bodies.
        Road.RoadContent.Serve(server);
        using var settings = new TempFolder("golf-locker-home");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        var players = GolfPlayerManager.Instance;
        await client.PumpUntilAsync(() => players.MyCharacter is { } me && me.SceneObject.ActiveSelf && me.IsLoadComplete() && LobbyManager.Instance.GetCharacterPos() is not null, "the lobby golfer dressed");
        var run = new Run(client, input);
        // Kept as a reference, because the wait after the return home recognises the new golfer by
        // its being a different object from this one.
        var home = players.MyCharacter!;
        var point = LobbyManager.Instance.GetCharacterPos()!;
        Assert.Equal(point.Position, home.Transform.Position);

        await run.Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Costume]);
        await client.PumpUntilAsync(() => Run.Locker.IsActive, "the locker room");
        await run.Click(Run.Locker.m_SubCharacterToggleController!.ListToggles[(int)PanelCostume.SubCharacterMenuTypes.Character]!.SceneObject);
        await run.Click(Run.Slot(GolfGame.LocalServer.GameServer.Locker.LockerService.SAMPLE_FEMALE_CHARACTER).SceneObject);
        await client.PumpUntilAsync(() => GolfAccountManager.Instance.m_GenderType == CommonDefine.GenderTypes.Female, "her worn");
        await run.Click(TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Home]);
        // Three things must hold at once: the locker room closed, a golfer visible, and that
        // golfer not the earlier one. Without the last, the wait could end on the golfer about to
        // be replaced.
        await client.PumpUntilAsync(() => !Run.Locker.IsActive && players.MyCharacter is { SceneObject.ActiveInHierarchy: true } golfer && golfer != home, "her golfer at home");
        await client.PumpFramesAsync(10);

        // Remade for her gender, she stands where the one before stood, turned as the point is.
        var her = players.MyCharacter!;
        Assert.Equal(CommonDefine.GenderTypes.Female, her.GetGenderType());
        Assert.Equal(point.Position, her.Transform.Position);
        // Position is read from the golfer's own transform but the turn from transRotate, the
        // transform that carries it.
        Assert.Equal(point.Rotation, her.transRotate!.Rotation);
        Assert.Empty(client.Failures);
    }

    /// <summary>
    /// The client must believe it can pay, or the request might never be sent. The coins are
    /// therefore lowered only in the server's store, after the popup is open.
    /// </summary>
    [Fact]
    public async Task SampleAccount_CoinsSpentElsewhereBeforeTheUnlock_ShowsTheRefusal_AndChangesNothing()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-locker-coins");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        CommonDefine.EnableSoftPurchaseConfirm = true;
        var account = GolfAccountManager.Instance;
        var run = new Run(client, input);
        await run.OpenShoes();

        var inventory = server.Game.Service.Wallet.InventoryOf(account.PID);
        // 100 is far below the price of 7520, so the server has to refuse.
        inventory.Coin = 100;
        server.Game.Accounts.Wallets.StoreInventory(account.PID, inventory);
        // The client has not been told of the change, so this is still the larger, older amount,
        // and it is expected to stay as it is through the refusal.
        long coin = account.Coin;

        await run.BuyConfirmed();
        // The notice is recognised by its text key, Error_ followed by the error code's number, so
        // the check does not depend on the displayed language.
        await client.PumpUntilAsync(() => UIPopupPanelManager.Instance.LastNotice?.Term == "Error_" + (int)EErrorCode.NOT_ENOUGH_COIN, "the refusal's notice");

        Assert.True(Run.Popup.SceneObject.ActiveSelf && Run.Popup.m_btnBuy!.SceneObject.ActiveSelf);
        Assert.True(Run.Slot(Shoes).m_objLock!.ActiveSelf);
        Assert.Equal((coin, false), (account.Coin, account.GetCostumeEquipment(Shoes)!.IsUnLock));
        // The two sides are meant to differ here: the client keeps its earlier amount while the
        // server keeps exactly 100, which shows that the refused purchase took nothing from
        // either.
        Assert.Equal((100L, false), (server.Game.Service.Wallet.InventoryOf(account.PID).Coin, server.Game.Service.Shop.CostumesOf(account.PID).Single(c => c.ID == Shoes).IsUnlocked));
    }
}
