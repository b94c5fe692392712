/*
 * Drives a whole client by button clicks and checks the account's sponsorship items from two ends:
 * Shown reads the client's manager, Stored the server's service. Each click that needs a server
 * answer is followed by pumping frames until the client's state has changed, and only then are the
 * two lists compared. The popup, manager and account are reached through statics, so the two
 * clients run one after the other, the first disposed before the restart.
 */
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.UI;
using GolfGame.LocalServer.GameServer.Account;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Equipment;

// The sponsorship tab against the local server's sample account: the attached badge detached, a normal one attached
// into the empty slot, the rare one swapped back in; then four normal badges combined. What the client shows equals
// what the server stored, also after a restart.
public class SponsorshipEndToEndTests
{
    private static PanelPopupSponsor Popup => TemplateManager.panelPopupSponsor!;

    private static UIObjectSponserShipItemList List => Popup.sponsorShip!.uiItemList!;

    private static SponsorShipManager Ship => SponsorShipManager.Instance;

    /// <summary>
    /// Calls the click listener directly instead of going through input, so nothing else would stop
    /// a click on a hidden button; hence the check that the target is active in the hierarchy.
    /// </summary>
    private static void Tap(SceneObject? target)
    {
        Assert.NotNull(target);
        Assert.True(target.ActiveInHierarchy, $"{target.Name} is not shown");
        target.GetComponent<UIEventListener>()!.Click!(target);
    }

    /// <summary>
    /// Only active slots count as rows, and a slot without an item matches no ID. If no row shows
    /// the item, First throws and the test ends there.
    /// </summary>
    private static void TapRow(long id) => Tap(List.Slots.First(s => s.SceneObject.ActiveSelf && s.GetInfo?.SponsorshipID == id).SceneObject);

    /// <summary>
    /// Sorted by ID because Assert.Equal compares the lists element by element.
    /// </summary>
    private static List<(long ID, ESponsorshipSlot Slot, byte Grade)> Shown() =>
        Ship.GetListInfos.Select(i => (i.SponsorshipID, i.Slot, i.Grade)).OrderBy(i => i.SponsorshipID).ToList();

    /// <summary>
    /// Slot and grade are cast to the client's types so the tuples compare with Shown. The order is
    /// the service's own, so equality also needs it to list IDs ascending.
    /// </summary>
    private static List<(long ID, ESponsorshipSlot Slot, byte Grade)> Stored(StartupServer server, long pid) =>
        server.Game.Service.Sponsors.SponsorshipsOf(pid).Select(i => (i.ID, (ESponsorshipSlot)i.Slot, (byte)i.Grade)).ToList();

    [Fact]
    public async Task AttachSwapDetach_ThenCombineFour_MatchTheServer_AndSurviveARestart()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-sponsorship");
        // Declared outside the first client's block because the checks after the restart need
        // both.
        long pid;
        long made;
        using (var client = new StartupClient(server, settings.Path))
        {
            await client.ReachLobbyAsync();
            pid = StartupClient.Account.PID;
            // Reaching the lobby does not mean the items have arrived; comparing before this wait
            // could see an empty client list.
            await client.PumpUntilAsync(() => Ship.GetListInfos.Count > 0, "the pushed sponsorship items");
            Assert.Equal(Stored(server, pid), Shown());
            client.Host.Settings.SetInt(PanelPopupSponsor.TutorialKey, 1);
            UIPopupPanelManager.Instance.PlayPopup(Popup, false, UIPopupLevel.Bottom);
            await client.PumpFramesAsync(2);
            Tap(Popup.toggle!.m_listToggles[1]!.SceneObject);
            await client.PumpFramesAsync(2);

            // Needs an account that starts with a badge attached; otherwise First throws.
            long rare = Ship.GetListInfos.First(i => i.Slot == ESponsorshipSlot.Badge).SponsorshipID;
            long normal = List.ListInfo.Last(i => i.Grade == 1).SponsorshipID;
            TapRow(rare);
            Tap(List.btnRelease);
            // Waits for the equip button as well as the emptied slot, since the next step taps
            // that button.
            await client.PumpUntilAsync(() => Ship.GetInfo(rare)!.Slot == ESponsorshipSlot.None && List.btnEquip!.ActiveSelf, "the badge detached");
            Assert.Null(Popup.sponsorShip!.uiEquip!.uiEquipSlotList[0]!.Info);

            TapRow(normal);
            Tap(List.btnEquip);
            await client.PumpUntilAsync(() => Ship.GetInfo(normal)!.Slot == ESponsorshipSlot.Badge, "the normal badge attached");
            TapRow(rare);
            Tap(List.btnEquip);
            // One tap moves two items, so both ends of the swap are awaited before the lists are
            // compared.
            await client.PumpUntilAsync(() => Ship.GetInfo(rare)!.Slot == ESponsorshipSlot.Badge && Ship.GetInfo(normal)!.Slot == ESponsorshipSlot.None, "the swap");
            Assert.Equal(rare, Popup.sponsorShip.uiEquip.uiEquipSlotList[0]!.Info!.SponsorshipID);
            Assert.Equal(Stored(server, pid), Shown());

            Tap(Popup.sponsorShip.uiMainToggleController!.m_listToggles[1]!.SceneObject);
            await client.PumpFramesAsync(2);
            // ToList fixes the four IDs before the combine removes those items from the list; the
            // attached badge is left out by its slot.
            var four = List.ListInfo.Where(i => i.Grade == 1 && i.Slot == ESponsorshipSlot.None).Take(4).Select(i => i.SponsorshipID).ToList();
            foreach (long id in four)
            {
                TapRow(id);
                Tap(List.btnComposeSelect);
            }
            var compose = Popup.sponsorShip.uiCompose!;
            Tap(compose.btnCompose);
            var result = compose.uiComposePopup!;
            await client.PumpUntilAsync(() => result.SceneObject.ActiveSelf, "the result panel");

            made = Ship.GetCombineSponsorshipID;
            Assert.Equal(Ship.GetItemName(made), result.labelName!.Text);
            Assert.Equal("+" + UIUtility.GetNumberChange(Ship.GetCombineSponsorshipExp), result.labelExp!.Text);
            Assert.DoesNotContain(Ship.GetListInfos, i => four.Contains(i.SponsorshipID));
            Assert.Equal(Stored(server, pid), Shown());
            var wallet = server.Game.Accounts.Wallets.WalletOf(pid, AccountService.SAMPLE_COIN, AccountService.SAMPLE_CASH);
            // The client's coins stand on both sides of the pair, so one assertion checks them
            // against the expected sample amount less 100 and against the server's wallet.
            Assert.Equal((AccountService.SAMPLE_COIN - 100, wallet.Coin), (StartupClient.Account.Coin, StartupClient.Account.Coin));
            Assert.Equal(server.Game.Service.Sponsors.SponsorOf(pid).Exp, StartupClient.Account.SponsorExp);
            Assert.InRange(Ship.GetCombineSponsorshipExp, 5, 10);
            Tap(result.btnOK);
            await client.PumpFramesAsync(2);
            Assert.Empty(Ship.GetComposeListInfos);
            Assert.Empty(client.Failures);
        }

        await server.StopGameAsync();
        await server.RestartGameAsync();
        server.Game.Service.SampleAccount = true;
        using (var again = new StartupClient(server, settings.Path))
        {
            await again.ReachLobbyAsync();
            await again.PumpUntilAsync(() => Ship.GetListInfos.Count > 0, "the pushed sponsorship items");
            Assert.Equal(Stored(server, pid), Shown());
            Assert.NotNull(Ship.GetInfo(made));
            // Still 100 below the sample amount: a restart that granted the sample coins afresh
            // would fail here.
            Assert.Equal(AccountService.SAMPLE_COIN - 100, StartupClient.Account.Coin);
            Assert.Equal(server.Game.Service.Sponsors.SponsorOf(pid).Exp, StartupClient.Account.SponsorExp);
        }
    }
}
