using Galloran.Protocol;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using static Galloran.Protocol.C2GSProtocolData;

namespace GolfGame.EndToEnd.Tests.Hub;

public class SettingsPushTests
{
    [Fact]
    public async Task PushStep_ThreeClicksFromAllOn_SendTheirPoliciesToTheLocalServer()
    {
        await using var hub = await HubHarness.StartAsync();
        await hub.LoginAsync();
        // A new account starts without night pushes; the step starts here from all on.
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.Push, 1);
        CommonDefine.UpdateLocalConfig(EPlayerConfigType.NightTimePush, 1);
        var popup = TemplateManager.panelPopupOption!;
        popup.Open(UIPopupLevel.Middle);
        await hub.PumpFramesAsync(1);
        SceneObject?[] buttons = [popup.btnAllNotiOn, popup.btnNightNotiOff, popup.btnAllNotiOff];
        Assert.Same(popup.btnAllNotiOn, buttons.Single(b => b!.ActiveSelf));
        int before = hub.Server.Service.Requests.Count;

        for (int i = 0; i < 3; i++)
        {
            popup.OnClickBtn(buttons.Single(b => b!.ActiveSelf)!);
            await hub.PumpUntilAsync(() => Policies(hub, before).Count == i + 1, "push policy " + (i + 1));
            await hub.PumpUntilAsync(() => !HubHarness.Popups.IsInputDefence, "the blocker closed by the reply");
        }

        Assert.Equal([(true, false), (false, false), (true, true)], Policies(hub, before));
        Assert.Same(popup.btnAllNotiOn, buttons.Single(b => b!.ActiveSelf));
    }

    private static List<(bool, bool)> Policies(HubHarness hub, int before) =>
    [
        .. hub.Server.Service.Requests.Skip(before)
            .Where(r => r.ID == C2GSProtocol.NotifyChangePushPolicy)
            .Select(r => (CNotifyChangePushPolicy)r.Record!)
            .Select(p => (p.AllowPush, p.AllowNightPush)),
    ];
}
