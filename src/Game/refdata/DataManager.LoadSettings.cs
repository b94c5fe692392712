/*
 * Reads configuration rows from the registry and turns them into values the game uses at run time:
 * mostly static settings on CommonDefine, plus two fields kept here. Load calls _LoadConfigValues
 * after the archive step, so the lookups see whichever tables the registry then holds, including
 * the previous set when a new archive was refused. _CopySettings does the bulk of the copying and
 * hands the default club list to _CopyDefaultClubIds, which checks each id against the registry's
 * clubs. Clear resets the two fields but leaves CommonDefine alone, so a setting guarded by a test
 * carries its last accepted value through a reload.
 */
using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// The configuration step of the load: lie rules, the settings copied into CommonDefine, colours and emoticons, then
// the managers that read their own configuration.
public sealed partial class DataManager
{
    /// <summary>
    /// Switches compare for equality with this value, so 0, 2 or a negative number all read as off.
    /// </summary>
    private const int SwitchOn = 1;

    /// <summary>Factor from world distance to yards; 1 until loaded and after <see cref="Clear"/>.</summary>
    internal float m_toYardValue = 1f;

    /// <summary>Turn-timer warning threshold; 0 until loaded and after <see cref="Clear"/>.</summary>
    internal int m_timeWarningTime;

    private void _LoadConfigValues()
    {
        _BuildAvailableClubs();
        _BuildMapConfig();
        _CopySettings();
        _LoadColours();
        _BuildEmoticons();
        int chatAllowCount = GetMatchingConfig<int>("ChatAllowCount");
        if (chatAllowCount > 0)
            CommonDefine.ChatAllowCount = chatAllowCount;
        // The hooks come after the copying, so the managers can already read the new CommonDefine
        // values. Load is still in progress here: IsLoadTable is false, and the ignored-collision
        // lies and costume-shop lists are rebuilt only afterwards.
        Hooks.QuestManagerLoadData();
        Hooks.ShopManagerLoadData();
        Hooks.ReplayManagerLoadData();
    }

    // A setting copied "always" takes the getter's result even for a missing key (then 0 or false); the others keep
    // their value unless the configuration passes the test beside them. Ratios are integers in the tables and are
    // divided in floating point.
    private void _CopySettings()
    {
        // The table holds a percentage: 100 gives a factor of 1 and 110 gives 1.1. A missing key
        // gives 0, not the field's initial 1.
        m_toYardValue = GetEquipConfig<float>("kestrel100PowerRatio") * 0.01f;

        float holeInEffectDelay = GetCommonConfig<float>("HoleInEffectDelay");
        // The limit is 0.1 rather than 0, so a small positive delay such as 0.05 is ignored as
        // well.
        if (holeInEffectDelay > 0.1f)
            CommonDefine.HoleInEffectDelay = holeInEffectDelay;

        _CopyDefaultClubIds();
        CommonDefine.DefaultBallID = GetEquipConfig<int>("defaultBall");
        CommonDefine.TargetProjectorMinSize = GetCommonConfig<float>("minTargetProjectorCorridorSize");
        // Dividing by 100f keeps the fraction: 150 becomes 1.5, where an integer division would
        // give 1.
        CommonDefine.SpinPowerRatio = GetEquipConfig<int>("spinPowerRatio") / 100f;
        CommonDefine.SpinCurveRatio = GetEquipConfig<float>("spinCurveRatio");
        // The test is on the row, not on its value, so a configured 0 is copied while an absent
        // row leaves the ratio as it was.
        if (m_RefManager.FindRefEquipConfig("target1SizeRatio") is not null)
            CommonDefine.DefaultTarget1SizeRatio = GetEquipConfig<int>("target1SizeRatio") / 100f;
        m_timeWarningTime = GetCommonConfig<int>("turnTimeWarningThreshold");

        // Set before the key is read, so that a reload whose table has 0 or no row returns to
        // forced re-entry instead of keeping the mode of the previous load.
        CommonDefine.ReEntryMatchingType = CommonDefine.ReEntryMatchingTypes.ForceReEntryMatching;
        int reEntry = GetCommonConfig<int>("continueGameWhenDisconnected");
        if (reEntry > 0)
            CommonDefine.ReEntryMatchingType = (CommonDefine.ReEntryMatchingTypes)reEntry;
        int turnTime = GetCommonConfig<int>("defaultTurnTime");
        if (turnTime > 0)
            CommonDefine.DefaultPlayerTurnTime = turnTime;
        int defaultStage = GetCommonConfig<int>("defaultStage");
        if (defaultStage > 0)
            CommonDefine.DefaultStageSelect = defaultStage;

        CommonDefine.TutorialOnOff = GetTutorialConfig<int>("FTUE_ALL_ON_OFF_Switch") == SwitchOn;
        CommonDefine.TutorialIngamePlayCount = GetTutorialConfig<int>("PlayFeatureIntro_MinCondition_Round");
        CommonDefine.TutorialMapID = GetTutorialConfig<int>("ShotTutorial_MapID");
        CommonDefine.TutorialStageID = GetTutorialConfig<int>("FirstGame_StageID");
        CommonDefine.TutorialDefaultCap = GetTutorialConfig<int>("CostumeEquipTutorial_ActivateCondition_EquippedHat");
        CommonDefine.TutorialPrizeCostumeID = GetTutorialConfig<int>("CostumeTutorial_PrizeCostumeID");
        int reductionRatio = GetTutorialConfig<int>("Chest_ExceptionVictoryChests_Waiting_Reduction_Ratio");
        // This ratio is in ten-thousandths, not hundredths like those above: 2500 becomes 0.25.
        if (reductionRatio > 0)
            CommonDefine.VictoryChestReductionRatio = reductionRatio / 10000.0;

        CommonDefine.isCorrectTimeout = _CommonSwitch("isCorrectTimeout");
        CommonDefine.EnableSoftPurchaseConfirm = _CommonSwitch("EnableSoftPurchaseConfirm");
        CommonDefine.IsLoginPopUp1dayCheckEnable = _CommonSwitch("IsLoginPopUp1dayCheckEnable");
        // The home pop-up has no key of its own here; it copies the login value, so it must stay
        // after the line that sets that one.
        CommonDefine.IsHomePopUp1dayCheckEnable = CommonDefine.IsLoginPopUp1dayCheckEnable;
        CommonDefine.IsFlagEnable = _CommonSwitch("isFlagEnable");
        CommonDefine.TutorialRandomBox = GetTutorialConfig<int>("CostumeTutorial_RandomBoxID");
        CommonDefine.EquipMenuPointerGuide = GetTutorialConfig<int>("EquipMenuPointerGuide_RoundCnt");
        CommonDefine.QuestPassServerCheckSwitch = GetQuestPassConfig<int>("QuestPass_SubstituteCheck_On_Off_Switch") == SwitchOn;
        CommonDefine.QueueChestUnlockCnt = GetQuestPassConfig<byte>("QuestPass_Premium_Perk_QueueChestUnlock_Cnt");
        CommonDefine.IsBallSwapBtnEnable = _CommonSwitch("isBallSwapBtnEnable");
        CommonDefine.IsAdRewardInfoRefW = _CommonSwitch("AdRewardInfoRefW");
        CommonDefine.IsInputDefFunctionNameGoogleAnalytic = _CommonSwitch("IndicatorIngameGoogleLogOnoff");
        CommonDefine.IsIngameFirstTurnIndicatorOut = _CommonSwitch("IndicatorIngameOnoff");
        CommonDefine.IsTeeZoneStandard = _CommonSwitch("TeeZoneStandard");
        CommonDefine.IsSlot3_OnOff = _CommonSwitch("3SlotOnoff");
        CommonDefine.ABTestDelayTime = GetCommonConfig<int>("ABTestDelayTime");
        CommonDefine.IsEquipmentSelectOnOff = _CommonSwitch("EquipmentSelectOnOff");
        CommonDefine.IsBackgroundInputCancelOnOff = _CommonSwitch("BackgroundInputCancelOnOff");
        CommonDefine.IsCostumeTutorialOnOff = GetTutorialConfig<int>("CostumeTutorialOnOff") == SwitchOn;
        CommonDefine.IsAdjustSendPIDOnOff = _CommonSwitch("AdjustSendPIDOnOff");
        CommonDefine.IsPutterRemindConfig = _CommonSwitch("PutterRemindConfig");
    }

    // A later id of a club type overrides an earlier one; parts that are no number, name no club or name a club of
    // no ordinary type are skipped.
    private void _CopyDefaultClubIds()
    {
        // _BuildDefaultClubs reads the same key but keeps the first club of a type, while the ids
        // here keep the last. With two drivers listed as "5,9", the default look comes from 5 and
        // DefaultDriverID becomes 9.
        string? value = GetEquipConfig<string>("defaultClub");
        if (CommonDefine.IsNullString(value))
            return;
        foreach (string part in value!.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // The number test must come first, because the lookup uses the id it yields; the
            // pattern then rejects a null row and names the club for the switch.
            if (!CRefCellConverter.TryInt(part, out int id) || m_RefManager.FindRefClub(id) is not { } club)
                continue;
            switch ((EClubType)club.type)
            {
                case EClubType.Driver: CommonDefine.DefaultDriverID = id; break;
                case EClubType.Wood: CommonDefine.DefaultWoodID = id; break;
                case EClubType.LongIron: CommonDefine.DefaultLongIronID = id; break;
                case EClubType.ShortIron: CommonDefine.DefaultShortIronID = id; break;
                case EClubType.Wedge: CommonDefine.DefaultWedgeID = id; break;
                case EClubType.RoughIron: CommonDefine.DefaultRoughIronID = id; break;
                case EClubType.SandWedge: CommonDefine.DefaultSandWedgeID = id; break;
                case EClubType.Putter: CommonDefine.DefaultPutterID = id; break;
            }
        }
    }

    private bool _CommonSwitch(string key) => GetCommonConfig<int>(key) == SwitchOn;
}
