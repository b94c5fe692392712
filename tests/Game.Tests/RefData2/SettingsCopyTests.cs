/*
 * Checks how configuration rows end up in the static settings of CommonDefine. The tests first put
 * a sentinel into a setting, then load an archive made of a few raw rows, and finally read the
 * setting back: a surviving sentinel means the load kept the old value. One theory tries edge
 * values a row at a time, and another test loads a long list of settings at once to catch mixed-up
 * keys. The remaining tests cover the default club list and the yard ratio. As the settings are
 * static, the sentinel has to be written before the load.
 */
using System.Reflection;
using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.TestSupport;

namespace GolfGame.Game.Tests.RefData2;

// Which settings the load replaces and which keep their value, one configuration row at a time.
public sealed class SettingsCopyTests : HostedTest
{
    /// <summary>
    /// Each case gives table, row, setting and expected value; for numeric settings an expected 7
    /// means the old value stays. HoleInEffectDelay ignores 0.1 but takes 0.11, and a turn time or
    /// chat count of 0 is ignored too. Unreadable text is not ignored: defaultBall "x" gives 0. A
    /// missing key keeps DefaultTarget1SizeRatio but sets TutorialMapID to 0. A count of 300 does
    /// not fit a byte and gives 0, not the 44 that wrapping would leave.
    /// </summary>
    public static TheoryData<string, string, string, object> Cases => new()
    {
        { "RefCommonConfig", "HoleInEffectDelay;0.1", nameof(CommonDefine.HoleInEffectDelay), 7f },
        { "RefCommonConfig", "HoleInEffectDelay;0.11", nameof(CommonDefine.HoleInEffectDelay), 0.11f },
        { "RefCommonConfig", "defaultTurnTime;0", nameof(CommonDefine.DefaultPlayerTurnTime), 7f },
        { "RefCommonConfig", "defaultTurnTime;25", nameof(CommonDefine.DefaultPlayerTurnTime), 25f },
        { "RefCommonConfig", "defaultStage;-2", nameof(CommonDefine.DefaultStageSelect), 7 },
        { "RefCommonConfig", "continueGameWhenDisconnected;0", nameof(CommonDefine.ReEntryMatchingType), CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching },
        { "RefCommonConfig", "continueGameWhenDisconnected;3", nameof(CommonDefine.ReEntryMatchingType), CommonDefine.ReEntryMatchingTypes.OKCancel },
        { "RefCommonConfig", "minTargetProjectorCorridorSize;2.5", nameof(CommonDefine.TargetProjectorMinSize), 2.5f },
        { "RefCommonConfig", "isFlagEnable;2", nameof(CommonDefine.IsFlagEnable), false },
        { "RefCommonConfig", "isFlagEnable;1", nameof(CommonDefine.IsFlagEnable), true },
        { "RefCommonConfig", "IsLoginPopUp1dayCheckEnable;1", nameof(CommonDefine.IsHomePopUp1dayCheckEnable), true },
        { "RefCommonConfig", "3SlotOnoff;1", nameof(CommonDefine.IsSlot3_OnOff), true },
        { "RefCommonConfig", "ABTestDelayTime;3", nameof(CommonDefine.ABTestDelayTime), 3 },
        { "RefEquipConfig", "defaultBall;x", nameof(CommonDefine.DefaultBallID), 0 },
        { "RefEquipConfig", "spinCurveRatio;2", nameof(CommonDefine.SpinCurveRatio), 2f },
        { "RefEquipConfig", "other;1", nameof(CommonDefine.DefaultTarget1SizeRatio), 7f },
        { "RefFTUEConfig", "FTUE_ALL_ON_OFF_Switch;2", nameof(CommonDefine.TutorialOnOff), false },
        { "RefFTUEConfig", "CostumeTutorialOnOff;1", nameof(CommonDefine.IsCostumeTutorialOnOff), true },
        { "RefFTUEConfig", "FirstGame_StageID;3", nameof(CommonDefine.TutorialStageID), 3 },
        { "RefFTUEConfig", "other;1", nameof(CommonDefine.TutorialMapID), 0 },
        { "RefFTUEConfig", "CostumeTutorial_RandomBoxID;2", nameof(CommonDefine.TutorialRandomBox), 2 },
        { "RefFTUEConfig", "Chest_ExceptionVictoryChests_Waiting_Reduction_Ratio;0", nameof(CommonDefine.VictoryChestReductionRatio), 7.0 },
        { "RefMatchingConfig", "ChatAllowCount;0", nameof(CommonDefine.ChatAllowCount), 7 },
        { "RefMatchingConfig", "ChatAllowCount;5", nameof(CommonDefine.ChatAllowCount), 5 },
        { "RefQuestPassConfig", "QuestPass_Premium_Perk_QueueChestUnlock_Cnt;300", nameof(CommonDefine.QueueChestUnlockCnt), (byte)0 },
        { "RefQuestPassConfig", "QuestPass_SubstituteCheck_On_Off_Switch;1", nameof(CommonDefine.QuestPassServerCheckSwitch), true },
    };

    /// <summary>
    /// A boolean case starts from the opposite of its expected value, so it passes only if the load
    /// writes the setting. Numeric cases start from 7, so a row expected to replace the value must
    /// not use 7 itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Load_OneConfigurationRow_KeepsOrReplacesTheSetting(string table, string row, string setting, object expected)
    {
        // Finds public static properties only. A setting turned into a plain field would come back
        // as null and make the next line throw.
        var field = typeof(CommonDefine).GetProperty(setting, BindingFlags.Public | BindingFlags.Static)!;
        field.SetValue(null, _Sentinel(field.PropertyType, expected));

        GameDataArchives.Loaded(GameDataArchives.Raw((table, [row])));

        // The expected value travels as an object, so its type has to match the property: a byte
        // setting needs (byte)0 and a double needs 7.0, not 7f.
        Assert.Equal(expected, field.GetValue(null));
    }

    /// <summary>
    /// The list names two drivers, 101 and 102, and one wood, 201. The entry "x" is no number and
    /// 999 has no club row; both are passed over without ending the loop, as 201 after them still
    /// takes effect.
    /// </summary>
    [Fact]
    public void Load_DefaultClubListingTwoDrivers_SettingTakesTheLaterLookTheFirst()
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Raw(
            ("RefEquipConfig", ["defaultClub;101,102,x,999,201"]),
            ("RefClub", ["101;-;1;1;1;Club_A", "102;-;1;1;1;Club_B", "201;-;1;1;2;Club_C"])));

        // Each driver overwrites the setting in turn, so 102 remains.
        Assert.Equal((102, 201), (CommonDefine.DefaultDriverID, CommonDefine.DefaultWoodID));
        // The look is kept from the first driver, 101, whose model name appears twice, joined by a
        // caret.
        Assert.Equal("Club_A^Club_A", data.m_dicDefaultClub[EClubType.Driver][DataManager.PartKeyModel]);
    }

    /// <summary>
    /// The configured number is divided by 100: 91.44 gives 0.9144. Text that is not a number
    /// counts as 0 and does not stop the load.
    /// </summary>
    [Theory]
    [InlineData("91.44", 0.9144f)]
    [InlineData("x", 0f)]
    public void Load_YardRatio_HundredthOfTheValue(string value, float expected)
    {
        var data = GameDataArchives.Loaded(GameDataArchives.Raw(("RefEquipConfig", [$"kestrel100PowerRatio;{value}", "turnTimeWarningThreshold;9"])));

        Assert.Equal(expected, data.m_toYardValue, 5);
    }

    // Every setting the load copies, each from a key of its own, in one archive: a misspelt key or a swapped target
    // shows up as the setting still holding its sentinel.
    private static readonly (string Table, string Row, string Setting, object Expected)[] s_EverySetting =
    [
        ("RefCommonConfig", "HoleInEffectDelay;0.75", nameof(CommonDefine.HoleInEffectDelay), 0.75f),
        ("RefEquipConfig", "defaultBall;105", nameof(CommonDefine.DefaultBallID), 105),
        ("RefCommonConfig", "minTargetProjectorCorridorSize;4.5", nameof(CommonDefine.TargetProjectorMinSize), 4.5f),
        ("RefEquipConfig", "spinPowerRatio;55", nameof(CommonDefine.SpinPowerRatio), 0.55f),
        ("RefEquipConfig", "spinCurveRatio;1.75", nameof(CommonDefine.SpinCurveRatio), 1.75f),
        ("RefEquipConfig", "target1SizeRatio;120", nameof(CommonDefine.DefaultTarget1SizeRatio), 1.2f),
        ("RefCommonConfig", "continueGameWhenDisconnected;1", nameof(CommonDefine.ReEntryMatchingType), CommonDefine.ReEntryMatchingTypes.NotReEntry),
        ("RefCommonConfig", "defaultTurnTime;33", nameof(CommonDefine.DefaultPlayerTurnTime), 33f),
        ("RefCommonConfig", "defaultStage;4", nameof(CommonDefine.DefaultStageSelect), 4),
        ("RefFTUEConfig", "FTUE_ALL_ON_OFF_Switch;1", nameof(CommonDefine.TutorialOnOff), true),
        ("RefFTUEConfig", "PlayFeatureIntro_MinCondition_Round;6", nameof(CommonDefine.TutorialIngamePlayCount), 6),
        ("RefFTUEConfig", "ShotTutorial_MapID;1105", nameof(CommonDefine.TutorialMapID), 1105),
        ("RefFTUEConfig", "FirstGame_StageID;1002", nameof(CommonDefine.TutorialStageID), 1002),
        ("RefFTUEConfig", "CostumeEquipTutorial_ActivateCondition_EquippedHat;1101", nameof(CommonDefine.TutorialDefaultCap), 1101),
        ("RefFTUEConfig", "CostumeTutorial_PrizeCostumeID;1102", nameof(CommonDefine.TutorialPrizeCostumeID), 1102),
        ("RefFTUEConfig", "Chest_ExceptionVictoryChests_Waiting_Reduction_Ratio;5000", nameof(CommonDefine.VictoryChestReductionRatio), 0.5),
        ("RefCommonConfig", "isCorrectTimeout;1", nameof(CommonDefine.isCorrectTimeout), true),
        ("RefCommonConfig", "EnableSoftPurchaseConfirm;1", nameof(CommonDefine.EnableSoftPurchaseConfirm), true),
        ("RefCommonConfig", "IsLoginPopUp1dayCheckEnable;1", nameof(CommonDefine.IsLoginPopUp1dayCheckEnable), true),
        ("RefCommonConfig", "isFlagEnable;1", nameof(CommonDefine.IsFlagEnable), true),
        ("RefFTUEConfig", "CostumeTutorial_RandomBoxID;7", nameof(CommonDefine.TutorialRandomBox), 7),
        ("RefFTUEConfig", "EquipMenuPointerGuide_RoundCnt;8", nameof(CommonDefine.EquipMenuPointerGuide), 8),
        ("RefQuestPassConfig", "QuestPass_SubstituteCheck_On_Off_Switch;1", nameof(CommonDefine.QuestPassServerCheckSwitch), true),
        ("RefQuestPassConfig", "QuestPass_Premium_Perk_QueueChestUnlock_Cnt;3", nameof(CommonDefine.QueueChestUnlockCnt), (byte)3),
        ("RefCommonConfig", "isBallSwapBtnEnable;1", nameof(CommonDefine.IsBallSwapBtnEnable), true),
        ("RefCommonConfig", "AdRewardInfoRefW;1", nameof(CommonDefine.IsAdRewardInfoRefW), true),
        ("RefCommonConfig", "IndicatorIngameGoogleLogOnoff;1", nameof(CommonDefine.IsInputDefFunctionNameGoogleAnalytic), true),
        ("RefCommonConfig", "IndicatorIngameOnoff;1", nameof(CommonDefine.IsIngameFirstTurnIndicatorOut), true),
        ("RefCommonConfig", "TeeZoneStandard;1", nameof(CommonDefine.IsTeeZoneStandard), true),
        ("RefCommonConfig", "3SlotOnoff;1", nameof(CommonDefine.IsSlot3_OnOff), true),
        ("RefCommonConfig", "ABTestDelayTime;9", nameof(CommonDefine.ABTestDelayTime), 9),
        ("RefCommonConfig", "EquipmentSelectOnOff;1", nameof(CommonDefine.IsEquipmentSelectOnOff), true),
        ("RefCommonConfig", "BackgroundInputCancelOnOff;1", nameof(CommonDefine.IsBackgroundInputCancelOnOff), true),
        ("RefFTUEConfig", "CostumeTutorialOnOff;1", nameof(CommonDefine.IsCostumeTutorialOnOff), true),
        ("RefCommonConfig", "AdjustSendPIDOnOff;1", nameof(CommonDefine.IsAdjustSendPIDOnOff), true),
        ("RefCommonConfig", "PutterRemindConfig;1", nameof(CommonDefine.IsPutterRemindConfig), true),
        ("RefMatchingConfig", "ChatAllowCount;4", nameof(CommonDefine.ChatAllowCount), 4),
    ];

    /// <summary>
    /// Some expected values differ from the row because the load rescales them: spinPowerRatio 55
    /// becomes 0.55 and target1SizeRatio 120 becomes 1.2, both hundredths, while the victory chest
    /// ratio of 5000 becomes 0.5, counted in ten-thousandths. spinCurveRatio is taken unscaled. An
    /// entry added to the list must expect something other than its sentinel, or it would pass
    /// without being copied.
    /// </summary>
    [Fact]
    public void Load_EveryCopiedSetting_TakesTheValueOfItsOwnKey()
    {
        // Element i belongs to entry i of s_EverySetting. The loop and the final comparison both
        // rely on the two staying in step.
        var fields = s_EverySetting.Select(s => typeof(CommonDefine).GetProperty(s.Setting, BindingFlags.Public | BindingFlags.Static)!).ToArray();
        // All sentinels are in place before the single load, so a row that writes to another
        // entry's setting leaves its own sentinel behind.
        for (int i = 0; i < fields.Length; i++)
            fields[i].SetValue(null, _Sentinel(fields[i].PropertyType, s_EverySetting[i].Expected));
        // This setting shares the key IsLoginPopUp1dayCheckEnable with another one, so it has no
        // entry in the list and is reset by hand. Starting from false makes the later check for
        // true meaningful.
        CommonDefine.IsHomePopUp1dayCheckEnable = false;
        // The two appended rows feed values held by the manager and not by CommonDefine. Grouping
        // then merges the rows of each table, so that a table is passed to Raw once with all its
        // rows.
        var tables = s_EverySetting.Select(s => (s.Table, s.Row))
            .Append(("RefEquipConfig", "kestrel100PowerRatio;50"))
            .Append(("RefCommonConfig", "turnTimeWarningThreshold;12"))
            .GroupBy(s => s.Item1, s => s.Item2)
            .Select(g => (g.Key, g.ToArray()))
            .ToArray();

        var data = GameDataArchives.Loaded(GameDataArchives.Raw(tables));

        // Equals on boxed values is strict about type, so an int 7 never matches a float 7f. Each
        // mismatch is reported with its setting and row, and the assertion below shows them
        // together.
        var wrong = s_EverySetting.Where((s, i) => !Equals(s.Expected, fields[i].GetValue(null))).Select(s => $"{s.Setting} from {s.Row}");
        Assert.Empty(wrong);
        // One row has to set both pop-up settings; the login one is covered by the list.
        Assert.True(CommonDefine.IsHomePopUp1dayCheckEnable);
        // The ratio is a hundredth of 50, while the warning time is copied as it stands.
        Assert.Equal((0.5f, 12), (data.m_toYardValue, data.m_timeWarningTime));
    }

    // A value the test can tell from both a replaced and a kept result.
    private static object _Sentinel(Type type, object expected) => type switch
    {
        _ when type == typeof(bool) => !(bool)expected,
        _ when type == typeof(int) => 7,
        _ when type == typeof(float) => 7f,
        _ when type == typeof(double) => 7.0,
        _ when type == typeof(byte) => (byte)7,
        _ when type.IsEnum => Enum.ToObject(type, 0),
        _ => throw new ArgumentException($"no sentinel for {type}"),
    };
}
