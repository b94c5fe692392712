using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.Equipment;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Equipment;

// The slot picker of the equipment screen against the local server's sample account, its slot tapped by the UI's
// hit path: the tap sends one attach request, the club lands in the slot, and no "This club is already equipped."
// follows from a second run of the same tap.
public sealed class SlotPickerTapTests
{
    private static PanelEquip Equip => TemplateManager.panelEquip!;

    [Fact]
    public async Task SlotTappedInThePicker_AttachesOnce_WithNoAlreadyEquippedNotice()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-equip-picker-tap");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        TemplateManager.panelMainLeft!.OnClickTab(CommonDefine.MainStateTypes.Equip);
        await client.PumpFramesAsync(3);
        var account = StartupClient.Account;
        var entry = Equip.EquipClubList!.ListClubSlot.First(s => s is not null && s.SceneObject.ActiveSelf && s.ClubID == 103)!;
        Assert.NotEqual(2, account.GetClubEquipment(103)!.SlotIndex);

        // 103 compared, its equip button opens the picker; the picker's slot 2 is tapped.
        Equip.OnClickClubSlot(entry);
        var equip = Equip.EquipClubCompare!.m_SelectClubInfo!.m_btnEquip!;
        equip.GetComponent<UIEventListener>()!.Click!(equip);
        var slot = Equip.m_EquipSelectSlot!.m_listEquipSlots[1]!;
        var noticeBefore = StartupClient.Popups.LastNotice;
        await client.TapAsync(input, slot.SceneObject);
        await client.PumpUntilAsync(() => account.GetClubEquipment(103)!.SlotIndex == 2, "103 in slot 2");
        await client.PumpUntilAsync(() => !StartupClient.Popups.IsInputDefence, "every answer in");
        await client.PumpFramesAsync(10);

        Assert.Single(server.Game.Service.Requests, r => r.ID == C2GSProtocol.AttachClubReq);
        // No notice since the tap: "This club is already equipped." is what a second run of it brought.
        Assert.Same(noticeBefore, StartupClient.Popups.LastNotice);
        Assert.Equal(103, account.GetEquippedClubSlot(EClubType.Driver, 2)?.ItemID);
        Assert.Empty(client.Failures);
    }
}
