using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.ContentBuilder.RefData;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby;
using GolfGame.Game.Lobby.Select;
using GolfGame.Game.RefData;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.Tests.UI.Panels;
using GolfGame.Game.UI;

namespace GolfGame.Game.Tests.Lobby.Select;

/// <summary>
/// The lobby over the sample tables (stages 1 to 3, entry fees 100, 400 and 900), with helpers that open the stage
/// selection as the home screen does and record the phase moves.
/// </summary>
public abstract class SelectStageScene : PanelScene
{
    protected SelectStageScene()
    {
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive(TestArchives.Sample);
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
        LobbyScene.Build(Host);
        // Every course counts as on the device unless a test says otherwise.
        Services.CachingMapAssets = _ => null;
        PhaseManager.Instance.PhaseChanged += (_, to) => Phases.Add(to);
        // From the sample's sponsor stage on, the lobby's queue would offer the one-time sponsor invitation over the home screen.
        Host.Settings.SetInt(DisplayPopupManager.KeySponsorGoPopupExposed, 1);
        Tick();
    }

    /// <summary>
    /// Loads the sample tables again with the career path opening stage 2 at 1,000 trophies and stage 3 at 2,000,
    /// which the sample leaves to the player's unlocks.
    /// </summary>
    protected static void StageTrophyRoad()
    {
        var sources = RefSourceFile.ReadFolder(TestArchives.SampleFolder())
            .Select(f => f.FileName == "RefCareerPath.txt" ? f with { Text = f.Text.TrimEnd() + "\n10;1000;1;0;800;0;6;2\n11;2000;1;0;1500;0;6;3\n" } : f);
        var data = DataManager.Instance;
        data.ArchiveSource = new Archive(RefDataBuilder.BuildBytes(sources));
        data.Clear();
        Assert.True(data.Load(), data.LastArchiveError?.ToString());
    }

    /// <summary>The phases moved to, in order.</summary>
    protected List<CommonDefine.Phase> Phases { get; } = [];

    protected static GolfAccountManager Account => GolfAccountManager.Instance;

    protected static SelectStageServices Services => SelectStageServices.Instance;

    protected static PanelMain Main => TemplateManager.panelMain!;

    protected static PanelSelectStage Stage => TemplateManager.panelSelectStage!;

    protected static UIObjectPanelSelectMode Modes => Stage.m_uiSelectMode!;

    protected static UIObjectPanelSelectStage Stages => Stage.m_uiSelectStage!;

    /// <summary>The stage slot of <paramref name="stageID"/>.</summary>
    protected static PanelSelectStageSlot Slot(int stageID) => Stages.m_listSlots.OfType<PanelSelectStageSlot>().Single(s => s.m_StageID == stageID);

    /// <summary>The centred stage slot's stage, or 0.</summary>
    protected static int CentredStage => Stages.m_ScrollView!.CenteredObject?.GetComponent<PanelSelectStageSlot>()?.m_StageID ?? 0;

    /// <summary>Stage records: the highest unlocked stage and trophies on stage 1; the unlock counts as already presented.</summary>
    protected static void Records(int maxUnlock, int trophies = 0, int plays = 0, bool presented = true)
    {
        Account.SetStageInfos(new GS2CProtocolData.CNotifyStageRecordInfos
        {
            MaxUnlockStageID = maxUnlock,
            StageRecordInfos = [new CStageRecordInfo { StageID = 1, Trophy = trophies, WinCnt = plays }],
        });
        if (presented)
            Account.PrevMaxUnlockStageID = maxUnlock;
    }

    protected static void Coins(long coins) => Account.SetMoneyInfo(coins, 0, 0);

    /// <summary>The lobby with its home screen, tab bar and top bar, as the lobby phase opens it.</summary>
    protected void OpenLobby()
    {
        Manager.Play(Main, [TemplateManager.panelMainLeft!, TemplateManager.panelMainTop!]);
        Tick(2);
    }

    /// <summary>Home, then the play button, then frames until the carousel settles.</summary>
    protected void ClickPlay()
    {
        OpenLobby();
        Click(Main.m_btnPlayBig!);
        Tick(60);
    }

    /// <summary>The centred one-on-one slot's enter button, then frames until the stage carousel settles.</summary>
    protected void ClickEnter()
    {
        var mode = Modes.m_listSlots.OfType<PanelSelectStageStageModeSlot>().Single();
        Click(mode.btnEnter!);
        Tick(60);
    }

    private sealed class Archive(byte[] bytes) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => bytes;
    }
}
