using GolfGame.EndToEnd.Tests.Startup;
using GolfGame.Engine.Core;
using GolfGame.Engine.Input;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.TestSupport;

namespace GolfGame.EndToEnd.Tests.Lobby;

// The road to a match against the local server's sample account, by the UI's hit path: the home play button, the
// mode carousel's enter button, the stage carousel's play button, up to the one-on-one ready phase.
public class StageSelectionTests
{
    [Fact]
    public async Task SampleAccount_PlayEnterPlay_SetsTheCentredStage_AndMovesToTheReadyPhase()
    {
        await using var server = await StartupServer.StartAsync();
        server.Game.Service.SampleAccount = true;
        using var settings = new TempFolder("golf-stage-select");
        var input = new ScriptedInputSource();
        using var client = new StartupClient(server, settings.Path, input);
        await client.ReachLobbyAsync();
        await client.PumpFramesAsync(3);

        async Task Click(SceneObject target)
        {
            await client.TapAsync(input, target, 1);
        }

        await Click(TemplateManager.panelMain!.m_btnPlayBig!);
        var panel = TemplateManager.panelSelectStage!;
        var modes = panel.m_uiSelectMode!;
        await client.PumpUntilAsync(() => modes.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageStageModeSlot>() is not null && modes.m_ScrollView.isScroll, "the mode carousel on the one-on-one slot");

        await Click(modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single().btnEnter!);
        var stages = panel.m_uiSelectStage!;
        await client.PumpUntilAsync(() => stages.m_ScrollView!.CenteredObject is not null && stages.m_ScrollView.isScroll, "the stage carousel centred");
        var slot = stages.m_ScrollView!.CenteredObject!.GetComponent<PanelSelectStageSlot>()!;
        // The sample account: 12,345 coins, stages 1 and 2 unlocked; the dearest it covers is stage 2.
        Assert.Equal(2, slot.m_StageID);
        Assert.Equal([false, false, true], stages.m_listSlots.Select(s => s.m_isLock));

        var phases = new List<CommonDefine.Phase>();
        PhaseManager.Instance.PhaseChanged += (_, to) => phases.Add(to);
        // This server carries no course bundles: the stage's course stays queued, so the tap only starts its download.
        var stageBefore = RoundManager.Instance.CurrStageData;
        await Click(slot.m_btnEntryFee!);
        await client.PumpFramesAsync(30);
        Assert.Empty(phases);
        Assert.Same(stageBefore, RoundManager.Instance.CurrStageData);

        // The download has nothing to fetch here: its failure's notice is closed first, as it takes every tap while open.
        var notice = TemplateManager.panelPopupCommon!;
        if (notice.IsActive)
            await Click(notice.m_CenterOkBtn!);

        // With the course on the device the same tap starts the match.
        SelectStageServices.Instance.CachingMapAssets = _ => null;
        await Click(slot.m_btnEntryFee!);
        await client.PumpUntilAsync(() => phases.Count > 0, "the ready phase");

        Assert.Equal(CommonDefine.Phase.GolfReady, phases[0]);
        Assert.Equal(2, RoundManager.Instance.CurrStageID);
        Assert.Equal(2, RoundManager.Instance.m_PrevStage);
        Assert.Equal(CommonDefine.MatchTypes.OneVsOne, GolfPlayerManager.Instance.m_MatchType);
    }
}
