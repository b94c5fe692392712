/*
 * Checks how tutorial progress is merged between the device's settings and the server's notices,
 * and what a confirmed step sets off. Main steps are held as one number that only rises until a
 * reset, and sub-steps as a list kept in settings as comma-separated text. Tests prepare the
 * settings or the account first, then send a notice or an acknowledgement, and compare memory, the
 * settings and the fixture's log of service calls. That log shows both what was reported to the
 * server and which screen or flow was started.
 */
using Galloran.Protocol;
using Galloran.Shared;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Tests.Account2;

public sealed class TutorialProgressTests : IDisposable
{
    private readonly DetailFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    /// <summary>
    /// "absent" gives null, a notice without a sub-step list, while empty text gives an empty list,
    /// so the rows can tell the two apart.
    /// </summary>
    private static List<int>? Ids(string text) => text == "absent" ? null : text.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();

    [Theory]
    // device sub-steps | server sub-steps | reported to the server | recorded at the end
    [InlineData("101,105", "101,102", "105", "101,105,102")]
    [InlineData("101,104", "absent", "101,104", "101,104")]
    [InlineData("", "101,102", "", "101,102")]
    [InlineData("102", "102", "", "102")]
    public void FirstNotice_SubSteps_EndAsTheUnionOnBothSides(string device, string server, string reported, string recorded)
    {
        var account = m_Fixture.Account;
        // The device's steps must be in place before the first notice, which is when they are
        // compared with the server's.
        account.SaveSubTutorialData(Ids(device));

        account.SetTutorialInfo(new GS2CProtocolData.CNotifyTutorialInfo { StepID = 1, SubStepIDs = Ids(server) });

        // Only steps the server lacks are reported. Device 101,105 against server 101,102 sends
        // 105, and the record keeps the device's order with 102 added at the end.
        Assert.Equal(reported.Length == 0 ? [] : ["SubTutorial " + reported], m_Fixture.Services.Calls);
        Assert.Equal(Ids(recorded), account.SubTutorialSteps);
        // Reported steps are stored before they leave, with everything recorded by then, so a restart loads the union.
        if (reported.Length == 0)
            return;
        var restarted = m_Fixture.Restart();
        restarted.LoadTutorialData();
        Assert.Equal(Ids(recorded), restarted.SubTutorialSteps);
    }

    [Theory]
    // stored main step | server's step | step afterwards (memory and stored)
    [InlineData(1, 5, 5)]
    [InlineData(5, 5, 5)]
    [InlineData(3, 1, 3)]
    [InlineData(0, 0, 0)]
    public void FirstNotice_MainStep_RisesToTheServersAndNeverFalls(int stored, int server, int expected)
    {
        // The stored step is set before the account handles its first notice, so that the merge
        // can take the higher of the two: 1 and 5 give 5, 3 and 1 give 3.
        m_Fixture.Settings.SetInt("tutorialmain", stored);

        m_Fixture.Account.SetTutorialInfo(new GS2CProtocolData.CNotifyTutorialInfo { StepID = server });

        Assert.Equal((EFTUEStep)expected, m_Fixture.Account.TutorialStep);
        Assert.Equal(expected, m_Fixture.Settings.GetInt("tutorialmain"));
    }

    [Fact]
    public void LaterNotice_OnlyRaisesAndAddsInMemory()
    {
        var account = m_Fixture.Account;
        account.SetTutorialInfo(new GS2CProtocolData.CNotifyTutorialInfo { StepID = 4, SubStepIDs = [101] });

        // Step 2 is below the recorded 4 and is ignored, yet sub-step 103 from the same notice is
        // still added. The two parts are merged independently.
        account.SetTutorialInfo(new GS2CProtocolData.CNotifyTutorialInfo { StepID = 2, SubStepIDs = [103] });

        Assert.Equal(EFTUEStep.UnlockChest, account.TutorialStep);
        Assert.Equal([101, 103], account.SubTutorialSteps);
        Assert.Empty(m_Fixture.Services.Calls);
    }

    /// <summary>
    /// With step 3 recorded, step 4 is the next one and answers 0 with or without the check. Steps
    /// 2 and 3 are already done and answer 1, and step 6 skips ahead and answers -1 under the
    /// check.
    /// </summary>
    [Theory]
    [InlineData(4, true, 0)]
    [InlineData(6, true, -1)]
    [InlineData(4, false, 0)]
    [InlineData(3, false, 1)]
    [InlineData(2, true, 1)]
    public void ValidCompleteMainTutorial_StepThreeRecorded_AnswersByDistance(int step, bool isPrevCheck, int expected)
    {
        m_Fixture.Account.TutorialStep = EFTUEStep.FirstStageWithAI;

        Assert.Equal(expected, m_Fixture.Account.ValidCompleteMainTutorial(step, isPrevCheck));
    }

    [Fact]
    public void TutorialsOff_EveryStepCountsAsDoneAndNothingIsSent()
    {
        // The switch is static, not part of the account, and is turned off before any of the calls
        // below.
        CommonDefine.TutorialOnOff = false;
        var account = m_Fixture.Account;

        // Main and sub-steps have different "done" answers here: int.MaxValue for a main step and
        // 255 for a sub-step.
        Assert.Equal(int.MaxValue, account.ValidCompleteMainTutorial(EFTUEStep.AgreePolicy, true));
        Assert.Equal(255, account.ValidCompleteSubTutorial(EFTUESubStep.ChangeClub));
        account.NextMainTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = 2 }, true);
        account.UnlockContent(EUnlockContentType.EquipSlot, 2, true);

        Assert.Empty(m_Fixture.Services.Calls);
    }

    [Fact]
    public void TutorialStep_Lower_IsIgnored()
    {
        m_Fixture.Account.TutorialStep = EFTUEStep.StageOneClear;
        // The setter drops a lower step without an error, so both memory and the setting stay at
        // 5.
        m_Fixture.Account.TutorialStep = EFTUEStep.FirstStageWithAI;

        Assert.Equal(EFTUEStep.StageOneClear, m_Fixture.Account.TutorialStep);
        Assert.Equal(5, m_Fixture.Settings.GetInt("tutorialmain"));
    }

    /// <summary>
    /// Columns are the stored text, the steps loaded and the text left in storage. Empty pieces and
    /// "x" are skipped and the second 101 is loaded once, but the text itself is left as it was.
    /// Text made of separators alone is rewritten as empty.
    /// </summary>
    [Theory]
    [InlineData("101,,104,x,101,", "101,104", "101,,104,x,101,")]
    [InlineData(",,,", "", "")]
    [InlineData("101,104,", "101,104", "101,104,")]
    public void LoadTutorialData_StoredText_SkipsBadPiecesAndRewritesSeparatorsOnly(string stored, string loaded, string storedAfter)
    {
        m_Fixture.Settings.SetString("tutorialsub", stored);

        m_Fixture.Account.LoadTutorialData();

        Assert.Equal(Ids(loaded), m_Fixture.Account.SubTutorialSteps);
        Assert.Equal(storedAfter, m_Fixture.Settings.GetString("tutorialsub"));
    }

    /// <summary>
    /// Step 2 loads an AI match. If that succeeds the game moves to GolfReady unless it is there
    /// already; if it fails, the Tutorial phase returns to Main and GolfMain stays put. Step 4
    /// opens the chest only when isDefence is true, while steps 6 and 8 act here with it false.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, CommonDefine.Phase.GolfMain, "LoadTutorialAIMatching|GolfReady OneVsOne")]
    [InlineData(2, true, true, CommonDefine.Phase.GolfReady, "LoadTutorialAIMatching")]
    [InlineData(2, true, false, CommonDefine.Phase.Tutorial, "LoadTutorialAIMatching|Main")]
    [InlineData(2, true, false, CommonDefine.Phase.GolfMain, "LoadTutorialAIMatching")]
    [InlineData(4, true, true, CommonDefine.Phase.GolfMain, "TutorialChest")]
    [InlineData(4, false, true, CommonDefine.Phase.GolfMain, "")]
    [InlineData(6, false, true, CommonDefine.Phase.GolfMain, "TutorialRandomBox")]
    [InlineData(8, false, true, CommonDefine.Phase.GolfMain, "FinishEquipCostume")]
    [InlineData(5, true, true, CommonDefine.Phase.GolfMain, "")]
    public void NextMainTutorial_ConfirmedStep_StartsWhatFollows(int step, bool isDefence, bool matchLoads, CommonDefine.Phase phase, string expected)
    {
        m_Fixture.Services.TutorialMatchLoads = matchLoads;
        m_Fixture.Services.CurrentPhase = phase;

        // All rows send error code 1, so the expected calls are shown for that code only.
        m_Fixture.Account.NextMainTutorial(new GS2CProtocolData.CCompleteTutorialAck { StepID = step, ErrorCode = (EErrorCode)1 }, isDefence);

        // Joining the calls checks their order as well, and an empty string means that nothing was
        // called.
        Assert.Equal(expected, string.Join("|", m_Fixture.Services.Calls));
    }

    [Fact]
    public void InitTutorialData_RecordedProgress_IsDroppedInMemoryAndStored()
    {
        var account = m_Fixture.Account;
        account.SetTutorialInfo(new GS2CProtocolData.CNotifyTutorialInfo { StepID = 5, SubStepIDs = [101] });

        // A reset is the way back down: it reaches None although assigning a lower step is
        // ignored, and it clears both settings so that old progress is not loaded again.
        account.InitTutorialData();

        Assert.Equal(EFTUEStep.None, account.TutorialStep);
        Assert.Empty(account.SubTutorialSteps);
        Assert.Equal(0, m_Fixture.Settings.GetInt("tutorialmain"));
        Assert.Equal("", m_Fixture.Settings.GetString("tutorialsub"));
    }
}
