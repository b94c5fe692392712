/*
 * Steps the result screen through its sequence on simulated frames and checks which steps it
 * takes, how long they last, what a tap changes and when the closing callback runs. Fill writes
 * the match result into the shared round state and hands the screen its data; only then may Run or
 * Manager.Play open it. Run ticks until the buttons or the arena step and returns the steps with
 * their start times, which are compared with the table in Sequences. The callback tests carry on
 * ticking from that resting step.
 */
using Galloran.Shared;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Results;
using GolfGame.Game.UI;
using Step = GolfGame.Game.Results.PanelGolfResult.Step;
using T = GolfGame.Game.Results.ResultTemplates;

namespace GolfGame.Game.Tests.Results;

// The result screen's step sequence on game time, per outcome and match kind, its speed-up tap and the callback.
public sealed class ResultStepTests : ResultsScene
{
    /// <summary>
    /// Allowed lateness of a step change: changes are seen once per tick, so a step of 1 s may
    /// measure up to 1 s plus four frames.
    /// </summary>
    private const float Tolerance = 4 * Frame;

    private PanelGolfResult Screen => TemplateManager.panelGolfResult!;

    public enum Outcome { Win, Loss, Draw }

    /// <summary>
    /// A win gives Me 12 trophies and 200 coins and Rival -8 and 0; a loss swaps these. On a draw
    /// win is false, so Me gets the losing amounts although both rows say Draw, the winner id is 0,
    /// and Me still takes the winner's place in SetData.
    /// </summary>
    private void Fill(Outcome outcome, Action? callback = null)
    {
        var (mine, rival) = Golfers2();
        bool win = outcome == Outcome.Win;
        Round.m_MatchResultInfos =
        [
            Result(Me, outcome == Outcome.Draw ? EMatchResultType.Draw : win ? EMatchResultType.Win : EMatchResultType.Lose, win ? 12 : -8, win ? 200 : 0),
            Result(Rival, outcome == Outcome.Draw ? EMatchResultType.Draw : win ? EMatchResultType.Lose : EMatchResultType.Win, win ? -8 : 12, win ? 0 : 200, 5, false),
        ];
        // Set for each outcome, so the chest step missing from the Loss and Draw rows comes from
        // the outcome and not from a missing chest.
        Round.m_MatchResultInfos[0].VictoryChestInfo = new CVictoryChestInfo { ChestID = 1, Slot = 1 };
        Round.m_WinnerPID = outcome == Outcome.Draw ? 0 : win ? Me : Rival;
        var winner = outcome == Outcome.Loss ? rival : mine;
        var loser = outcome == Outcome.Loss ? mine : rival;
        Screen.SetData(Round.CurrMapData, winner, loser, outcome == Outcome.Draw, false, callback);
    }

    /// <summary>Opens the screen and logs each step with the game time it began, until the resting step.</summary>
    private List<(Step Step, float At)> Run(float seconds = 12f)
    {
        var log = new List<(Step, float)>();
        float start = Now;
        Manager.Play(Screen);
        log.Add((Screen.m_step, 0f));
        // The frame limit ends the loop even if the sequence gets stuck; the log then lacks the
        // later steps and the comparison with the table fails.
        for (int i = 0; i < seconds / Frame && Screen.m_step is not (Step.Btns or Step.Arena); i++)
        {
            Tick();
            if (Screen.m_step != log[^1].Item1)
                log.Add((Screen.m_step, Now - start));
        }
        return log;
    }

    private const float Stage = T.StageInfoLength, Intro = T.PlayerInfoIntroLength, Slot = T.SlotResultLength, Prize = T.PrizeEntranceLength, Chest = T.ChestEntranceLength;

    /// <summary>
    /// A row has one duration fewer than steps, as the resting step has no end: the OneVsOne win
    /// has 8 steps and 7 durations. The draw's Winner lasts 0 s but still has to be seen on a tick
    /// of its own.
    /// </summary>
    public static TheoryData<CommonDefine.MatchTypes, Outcome, Step[], float[]> Sequences => new()
    {
        // kind, outcome, the steps in order, how long each but the last lasts
        { CommonDefine.MatchTypes.OneVsOne, Outcome.Win,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.Trophy, Step.ShowPrize, Step.GainPrize, Step.VictoryChest, Step.Btns],
            [Stage, Intro, Slot, 1f, Prize, 1.5f, Chest] },
        { CommonDefine.MatchTypes.OneVsOne, Outcome.Loss,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.Trophy, Step.ShowPrize, Step.GainPrize, Step.Btns],
            [Stage, Intro, Slot, 1f, Prize, 1.5f] },
        { CommonDefine.MatchTypes.OneVsOne, Outcome.Draw,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.Trophy, Step.ShowPrize, Step.GainPrize, Step.Btns],
            [Stage, Intro, 0f, 1f, Prize, 1.5f] },
        { CommonDefine.MatchTypes.Tournament, Outcome.Win,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.Tournament, Step.ShowPrize, Step.GainPrize, Step.VictoryChest, Step.Btns],
            [Stage, Intro, Slot, 1f, Prize, 1.5f, Chest] },
        // the golden prize box has no entrance clip: 1.5 s; its gain waits 1.5 s and goes to the buttons
        { CommonDefine.MatchTypes.GoldenChallenge, Outcome.Win,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.GoldenChallenge, Step.ShowPrize, Step.GainPrize, Step.Btns],
            [Stage, Intro, Slot, 2f, 1.5f, 1.5f] },
        // no previous kingdom fee: the prize box stays hidden for 0.5 s; the count runs 1.2 s; the hidden chest still waits its clip
        { CommonDefine.MatchTypes.Kingdom, Outcome.Win,
            [Step.StageIntro, Step.PlayerIntro, Step.Winner, Step.Trophy, Step.ShowPrize, Step.GainPrize, Step.VictoryChest, Step.Btns],
            [Stage, Intro, Slot, 1f, 0.5f, 1.2f, Chest] },
        // the arena step follows the player's card entrance
        { CommonDefine.MatchTypes.Arena, Outcome.Win,
            [Step.PlayerIntro, Step.Arena],
            [T.ArenaCardLength] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Sequence_RunsItsStepsForTheirGameTimes(CommonDefine.MatchTypes kind, Outcome outcome, Step[] steps, float[] durations)
    {
        Kind(kind);
        Fill(outcome);

        var log = Run();

        Assert.Equal(steps, log.Select(l => l.Step));
        for (int i = 0; i < durations.Length; i++)
            Assert.InRange(log[i + 1].At - log[i].At, durations[i] - 0.001f, durations[i] + Tolerance);
    }

    [Fact]
    public void Tap_SpeedsClipsToThree_AndTheTrophyWaitToAThird_ASecondTapDoesNothing()
    {
        Fill(Outcome.Win);
        Manager.Play(Screen);
        TickFor(0.2f);
        Assert.Equal(Step.StageIntro, Screen.m_step);

        // The tap goes through the UI's hit path while the first clip is running. It disables the
        // screen's collider, so the later tap finds nothing there to hit.
        Click(Screen.SceneObject);

        Assert.True(Screen.m_isAnimationSkip);
        Assert.False(Screen.m_BoxCollider!.Enabled);
        Assert.Equal(3f, Screen.ani!.GetState(T.StageInfoClip)!.Speed);
        TickUntil(() => Screen.m_step == Step.PlayerIntro, 1f, "player intro");
        Assert.Equal(3f, Screen.ani!.GetState(T.PlayerInfoIntroClip)!.Speed);
        TickUntil(() => Screen.m_step == Step.Trophy, 2f, "trophy");
        // Timing starts at the trophy step: with the skip on, its wait is SkipWait instead of the
        // 1 s in Sequences, and the second tap must not shorten it further.
        float start = Now;
        Click(Screen.SceneObject);
        TickUntil(() => Screen.m_step == Step.ShowPrize, 2f, "prize");
        Assert.InRange(Now - start, PanelGolfResult.SkipWait - 0.001f, PanelGolfResult.SkipWait + Tolerance);
        Assert.True(Screen.m_isAnimationSkip);
    }

    [Fact]
    public void CardCaptions_FollowALanguageChange()
    {
        var language = LocalizationManager.Of(Host);
        language.CurrentLanguage = "English";
        Fill(Outcome.Win);
        Manager.Play(Screen);
        Tick();
        var captions = Screen.playerData[0]!.normalBase!.Transform;
        UILabel Caption(string value) => captions.Find(value + "/Caption")!.SceneObject.GetComponent<UILabel>()!;
        Assert.Equal(("Trophies", "Coins"), (Caption("Trophy").Text, Caption("Coin").Text));

        // No tick follows the change, so the captions have to be rewritten by the change itself
        // and not on a later frame.
        language.CurrentLanguage = "German";

        Assert.Equal(("Trophäen", "Münzen"), (Caption("Trophy").Text, Caption("Coin").Text));
    }

    [Fact]
    public void FirstOpening_KeepsTheCardVariantThatSetDataChose()
    {
        Fill(Outcome.Win);
        Manager.Play(Screen);
        Tick();
        Assert.True(Screen.playerData[0]!.normalBase!.ActiveSelf);
        Assert.Same(Screen.playerData[0]!.labelNormal_Coin, Screen.playerData[0]!.labelTargetCoin);
    }

    [Fact]
    public void Callback_Runs013sAfterTheButtons_Once()
    {
        int calls = 0;
        Fill(Outcome.Loss, () => calls++);
        Run();
        // Run returns on the tick that first shows the buttons, so the delay is counted from
        // there, with one frame of earliness allowed. The extra second of ticks would expose a
        // repeated call.
        float at = Now;
        TickUntil(() => calls == 1, 1f, "callback");
        Assert.InRange(Now - at, PanelGolfResult.CallbackDelay - Frame, PanelGolfResult.CallbackDelay + Tolerance);
        TickFor(1f);
        Assert.Equal(1, calls);
        Assert.True(Screen.objRootBtns!.ActiveSelf);
    }

    [Fact]
    public void Callback_WithServerOffers_StillRunsWhereAdsAreForbidden()
    {
        // An offer is registered but no scripted video is installed, unlike in
        // Callback_WaitsWhileAnOfferIsShown, so the popup stays hidden and nothing holds the
        // callback back.
        int calls = 0;
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.LoseCoin }] });
        Fill(Outcome.Loss, () => calls++);
        Run();
        TickFor(0.5f);
        Assert.Equal(1, calls);
        Assert.False(Screen.panelpopupBonusBase!.ActiveSelf);
    }

    [Fact]
    public void Callback_WaitsWhileAnOfferIsShown()
    {
        int calls = 0;
        // With the scripted video in place, the same loss and the same offer bring up the popup,
        // and half a second after the buttons the callback is still held.
        var video = Tests.Platform.ScriptedVideo.Install();
        VideoAdsManager.Instance.SetVideoAdsInfo(new() { VideoAdsInfos = [new Galloran.Shared.CVideoAdsInfo { ID = (byte)VideoAdsType.LoseCoin }] });
        Fill(Outcome.Loss, () => calls++);
        Run();
        TickFor(0.5f);
        Assert.Equal(0, calls);
        Assert.True(Screen.panelpopupBonusBase!.ActiveSelf);
        Assert.True(Screen.objEntryFee_PopupBonus!.ActiveSelf);
    }

    [Fact]
    public void Sequence_WithoutItsOptionalWidgets_StillReachesTheButtons()
    {
        // The clip player is the one member set here, and it is given no clips, so the steps have
        // to cope with null widgets and still reach the buttons within 8 s.
        var bare = Panel<PanelGolfResult>("BareResult");
        bare.ani = bare.SceneObject.AddComponent<Engine.Animation.ClipPlayer>();
        var (mine, rival) = Golfers2();
        Round.m_MatchResultInfos = [Result(Me, EMatchResultType.Win, 5, 100), Result(Rival, EMatchResultType.Lose, -5, 0)];
        bare.SetData(Round.CurrMapData, mine, rival, false, false, null);
        Manager.Play(bare);
        TickUntil(() => bare.m_step == Step.Btns, 8f, "buttons");
    }
}
