using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The withdrawal popup opened from the settings by taps: it is drawn over the settings and takes every tap while open.
public class SettingsWithdrawPopupTests
{
    [Fact]
    public async Task WithdrawPopup_FromTheSettings_CoversTheSettings_AndTakesTheTapOnTheWithdrawButtonBelow()
    {
        await using var server = await StartupServer.StartAsync();
        using var settings = new TempFolder("golf-settings-withdraw");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);
        await client.TapAsync(input, TemplateManager.panelMainTop!.btnMainRight!, 30);
        await client.TapAsync(input, TemplateManager.panelMainRight!.m_btnSettings!, 30);
        var option = TemplateManager.panelPopupOption!;
        Assert.True(option.IsActive);
        var below = option.btnWithdraw!;
        await client.TapAsync(input, below, 10);
        var withdraw = TemplateManager.panelPopupAccountWithdraw!;
        Assert.True(withdraw.IsActive);

        // Nothing of the settings shows through the popup: no finding names one of its controls as covering the popup's.
        var findings = GameScreenCheck.Run(client.Host, "withdraw");
        Assert.DoesNotContain(findings, static f => f.ToString().Contains("covered PanelPopupOption/", StringComparison.Ordinal) || f.ToString().Contains("under PanelPopupOption/", StringComparison.Ordinal));
        Assert.True(withdraw.GetComponent<UIPanel>()!.Depth > option.GetComponent<UIPanel>()!.Depth,
            $"withdraw {withdraw.GetComponent<UIPanel>()!.Depth}, settings {option.GetComponent<UIPanel>()!.Depth}");

        // A tap where the settings' Withdraw button lies reaches the popup, not the button: the popup stays alone.
        input.MoveTo(below.GetComponent<UIWidget>() ?? below.GetComponentInChildren<UIWidget>()!).Press();
        client.Frame();
        input.Release();
        await client.PumpFramesAsync(10);
        Assert.True(withdraw.IsActive);
        Assert.Same(withdraw, UIPopupPanelManager.Instance.CurrentPopup);
        Assert.Empty(client.Failures);
    }
}
