using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Engine.UI;
using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Game.Account;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.EndToEnd.Tests.Clan;

// One whole client in the clan runs: reads and acts on its own host, and taps a widget only once it is shown, takes
// taps and has no popup over it.
internal sealed class ClanSide(StartupClient client, ScriptedInputSource input)
{
    public StartupClient Client { get; } = client;

    public T Read<T>(Func<T> read)
    {
        Client.Host.Activate();
        return read();
    }

    public void Do(Action act) => Read(() =>
    {
        act();
        return 0;
    });

    public long Pid => Read(() => GolfAccountManager.Instance.PID);

    public PanelPopupClan Screen => Read(() => TemplateManager.panelPopupClan!);

    public UIObjectSubPanelNotJoined Half => Read(() => Screen.scriptNotJoined!);

    // Waits until the target is shown with no input blocker and no other popup over it, then taps it.
    public async Task TapAsync(Func<SceneObject?> target, string label)
    {
        await Client.PumpUntilAsync(() => Read(() => IsFree(target())), label + " to take taps");
        Do(() => input.MoveTo(target()!.GetComponent<UIWidget>()!).Press());
        Client.Frame();
        input.Release();
        Client.Frame();
    }

    public async Task TypeAsync(Func<UICustomInput?> field, string text, string label)
    {
        await TapAsync(() => field()?.SceneObject, label);
        Do(() => field()!.Value = text);
        Client.Frame();
    }

    private static bool IsFree(SceneObject? target)
    {
        if (target is not { ActiveInHierarchy: true } || target.GetComponent<UIWidget>() is null || UIPopupPanelManager.Instance.IsInputDefence)
            return false;
        // The common notice stands above every popup; otherwise the last popup opened is on top (toasts take no taps).
        var popups = UIPopupPanelManager.Instance.OpenPopups.Where(p => p.IsAlive() && p.IsActive && p is not PanelPopupClanMsgNoti).ToList();
        var top = popups.Find(p => p == TemplateManager.panelPopupCommon) ?? popups.LastOrDefault();
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (top is null || t == top.Transform)
                return true;
        }
        return false;
    }

    // The Clan tab, past its first visit's help.
    public async Task OpenClanAsync()
    {
        Do(() => GolfAccountManager.Instance.SaveClanEntered());
        await TapAsync(() => TemplateManager.panelMainLeft!.m_dicTabs[CommonDefine.MainStateTypes.Clan], "the Clan tab");
        await Client.PumpUntilAsync(() => Read(() => Screen.IsActive), "the clan screen");
    }
}
