/*
 * Opens the replay matching screen on a prepared replay and checks what it shows and where its
 * buttons lead. Open does the shared set-up, after which SetProgress moves the screen from loading
 * to ready once the value reaches 1. Clan, terms and font are set before Open where a test depends
 * on them. The last test skips Open and enters the ready phase without a record to reach the error
 * notice.
 */
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Engine.Localization;
using GolfGame.Game.Clan;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.Results.Replay;
using GolfGame.Game.Startup;
using GolfGame.Game.Tests.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.Account;
using static GolfGame.Game.Tests.Results.Replay.ReplayRecords;

namespace GolfGame.Game.Tests.Results.Replay;

// The replay matching screen: its gauge states, back only once loaded, the one-turn box's hole, and the share
// control in a clan and in none, by taps through the UI's hit path.
public sealed class ReplayMatchingScreenTests : ReplayScene
{
    /// <summary>
    /// The order matters: the map set-up looks up the recent entry and works on the accepted
    /// record, so both come first. Turn 0 opens the whole match and a positive turn the one-turn
    /// view. The ticks give the popup frames to run before a test reads it.
    /// </summary>
    private PanelMatchingReplay Open(int turn = 0)
    {
        Replays.SetReplayInfos(Recents(Recent(1)));
        Accept(Record(), turn);
        Assert.True(Replays.SetReplayMapInfo(false, 1, turn));
        var screen = TemplateManager.panelMatchingReplay!;
        Manager.PlayPopup(screen, false, UIPopupLevel.Bottom);
        Tick(2);
        return screen;
    }

    /// <summary>
    /// Below 1 the gauge takes the value as it is, even when that moves it back. From 1 on it keeps
    /// its last fill, here 0.6, while the loading part gives way to the play and back buttons; 999
    /// acts like 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, false)]
    [InlineData(0.4f, 0.4f, true, false)]
    [InlineData(0.99f, 0.99f, true, false)]
    [InlineData(1f, 0.6f, false, true)]
    [InlineData(999f, 0.6f, false, true)]
    public void Progress_MovesTheGaugeBelowOne_ShowsPlayAndBackFromOne(float value, float gauge, bool loading, bool ready)
    {
        var screen = Open();
        screen.SetProgress(0.6f);
        screen.SetProgress(value);

        Assert.Equal(value <= 0f ? 0f : value < 1f ? value : gauge, screen.m_sprGauge!.FillAmount, 3);
        Assert.Equal((loading, ready, ready), (Shown(screen.m_objLoading), Shown(screen.m_btnPlay), Shown(screen.m_btnReplayBack)));
    }

    // The rival's card comes in once its player is read, printing its texts no smaller than the type's floor on every
    // frame of the entrance: it stands at its full size in its place and fades in.
    [Fact]
    public void OpponentCardEntrance_EveryFramePrintsItsTextsAtTheTypeFloor()
    {
        Host.UI.DefaultFont = UIFont.Load(Path.Combine(TestArchives.SampleFolder(), "..", "fonts", "DejaVuSans.ttf"));
        var screen = Open();
        var card = screen.m_Player2!;
        var name = card.m_labelName!;
        screen.SetOpponentInfo(Rival, "P8", "KR", null, 1200, false);
        Assert.True(screen.IsOpponentAniPlaying);

        var alphas = new List<float>();
        // The cap of 120 frames keeps an entrance that never ends from hanging the test; the check
        // after the loop then fails.
        for (int frame = 0; frame < 120 && screen.IsOpponentAniPlaying; frame++)
        {
            Tick();
            // The check reports on the whole screen, so the findings are narrowed to small text
            // under the rival's card.
            var small = GameScreenCheck.Run(Host, "replay-matching")
                .Where(f => f.Rule == UIScreenRule.TextSmall && f.Path.Contains("/Player2/", StringComparison.Ordinal)).Select(f => f.ToString()).ToList();
            Assert.True(small.Count == 0, $"frame {frame}:\n" + string.Join("\n", small));
            Assert.Equal(System.Numerics.Vector3.One, card.Transform.LocalScale);
            alphas.Add(name.FinalAlpha);
        }

        Assert.False(screen.IsOpponentAniPlaying);
        // At least one frame must be caught half faded, which a card that simply pops in would not
        // give.
        Assert.Contains(alphas, a => a is > 0.2f and < 0.8f);
        Assert.Equal(1f, name.FinalAlpha, 3);
        Assert.Equal("P8", name.Text);
    }

    [Fact]
    public void Back_BeforeTheGaugeIsFull_DoesNothing_ThenLeavesForTheReplayPopup()
    {
        // The phase machine is there before the screen opens, as in the game.
        var phases = PhaseManager.Instance;
        Tick();
        var screen = Open();
        // Read after opening, so that the comparison covers the back press alone.
        var before = phases.m_currentPhase;
        screen.SetProgress(0.5f);
        PressBack();
        Assert.Equal(before, phases.m_currentPhase);
        Assert.True(screen.IsActive);

        screen.SetProgress(999f);
        // Lets a frame pass after the button is shown, before the tap has to hit it.
        Tick();
        Click(screen.m_btnReplayBack!);
        Assert.Equal(CommonDefine.Phase.GolfMain, phases.m_currentPhase);
        Assert.True(TemplateManager.panelPopupReplay!.IsActive);
    }

    /// <summary>
    /// Two shots make up a hole, so the hole is (turn + 1) / 2 in whole numbers: turns 1 and 2 give
    /// hole 1, turn 3 gives hole 2. Odd turns are the player's and even ones the rival's.
    /// </summary>
    [Theory]
    [InlineData(1, "Replay_TurnInfo_Player", 1)]
    [InlineData(2, "Replay_TurnInfo_Rival", 1)]
    [InlineData(3, "Replay_TurnInfo_Player", 2)]
    public void OneTurn_NamesWhoseShotOnWhichHole(int turn, string term, int hole)
    {
        var screen = Open(turn);
        // The player's own name comes from the account and not from the record; only the rival is
        // named as recorded.
        string name = turn == 2 ? "P8" : GolfAccountManager.Instance.NickName;

        Assert.Equal(LocalizeUtility.LocalizeFormat(term, name, hole), screen.m_labelPlayerName!.Text);
        Assert.Equal((true, false), (Shown(screen.m_objTurnInfo), Shown(screen.m_objReplayInfo)));
        Assert.Equal((false, true), (Shown(screen.m_objLikeOn), Shown(screen.m_objLikeOff)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Share_InAClanTheButton_InNoneTheUnavailableLookWithJoinClan(bool inClan)
    {
        ClanManager.Instance.m_activatedClan = inClan ? new CClanInfo() : null;
        var screen = Open();
        // While loading, neither look of the share control may appear, whatever the clan state.
        Assert.False(Shown(screen.m_btnClanShare) || Shown(screen.m_btnClanShareOff));
        screen.SetProgress(999f);
        Tick();

        Assert.Equal((inClan, !inClan), (Shown(screen.m_btnClanShare), Shown(screen.m_btnClanShareOff)));
        if (!inClan)
            Assert.Equal(LocalizeUtility.Localize("MatchingReplay_JoinClan"), screen.m_labelClanShareOffToolTip!.Text);
        else
        {
            Click(screen.m_btnClanShare!);
            var share = TemplateManager.panelPopupClanReplay!;
            // The share popup must receive the replay that is open: index 1 and turn 0, the whole
            // match.
            Assert.Equal((EClanChatType.ShareMatchReplay, 1, 0, true), (share.m_type, share.m_index, share.m_turn, share.IsActive));
        }
    }

    // The sample terms lack the tooltip's text; an empty dark box is not left on the screen.
    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "Join a clan to share")]
    public void Share_UnavailableTooltip_ShowsOnlyWithText(bool termKnown, string text)
    {
        // The term is imported before the screen opens, so that it is known by the time the
        // tooltip is filled.
        if (termKnown)
            CsvImport.Import(LocalizationManager.Of(Host).MainSource, $"Key,English (en)\nMatchingReplay_JoinClan,{text}\n");
        ClanManager.Instance.m_activatedClan = null;
        var screen = Open();
        screen.SetProgress(999f);
        Tick();

        Assert.True(Shown(screen.m_btnClanShareOff));
        // termKnown doubles as the expected visibility: without the term the text is empty and the
        // tooltip's root is hidden, though the button's unavailable look stays.
        Assert.Equal((termKnown, text), (Shown(screen.m_RootClanShareOffToolTip), screen.m_labelClanShareOffToolTip!.Text));
    }

    [Fact]
    public void ReadyPhase_WithoutARecord_ShowsTheReplayError_WhoseOkOpensTheReplayPopupInTheLobby()
    {
        // The set-up still holds its slot, so the match managers are cleared too: the ball's layer must exist.
        GameLayers.Register();
        var phases = PhaseManager.Instance;
        Tick();
        // The phase is attached to an object of its own and entered by a direct call, so the phase
        // machine does not have to reach it first.
        var ready = new SceneObject(Host, nameof(PhaseReplayReady)).AddComponent<PhaseReplayReady>();
        // Drops any current replay, which leaves the ready phase nothing to play and leads it to
        // the error.
        Replays.InitReplayData();
        ready.OnEnter();
        Tick(3);

        var notice = Assert.IsType<UIPopupNotice>(Manager.LastNotice);
        Assert.Equal(NoticeType.ReplayError, notice.Type);
        Assert.Equal(NoticeButtonType.Ok, notice.ButtonType);
        Assert.Equal(0f, TemplateManager.panelMatchingReplay!.m_ReplayProgress);
        // Runs the notice's action directly instead of tapping its button; it has to change the
        // phase and open the popup as well.
        notice.OkAction!();
        Assert.Equal(CommonDefine.Phase.GolfMain, phases.m_currentPhase);
        Assert.True(TemplateManager.panelPopupReplay!.IsActive);
    }
}
