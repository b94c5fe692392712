/*
 * Numbers the camera views, course effects, shot qualities, sound clips, music tracks and sound
 * switches of a match and its interface. The types hold no logic and share no state; other code
 * passes their values around or uses them as list positions. Where a value is a list position, its
 * number is a contract with the order of that list, so inserting or reordering members shifts what
 * is played unless the list changes with them.
 */
namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Views of the follow camera; the view-change event carries these values.</summary>
    public enum FollowCameraState
    {
        None = 0,
        RoundStart = 1,
        RoundStartCharacterAnimation = 2,
        TurnStartTopView = 3,
        TopViewMove = 4,
        TopView = 5,
        PutterView = 6,
        NomalView = 7,
        ChaseBallZoomIn = 8,
        ChaseBallStep1 = 9,
        ChaseBallStep2 = 10,
        ChaseBallPutter = 11,
        StopBallHoleIn = 12,
        StopBallOnGreen = 13,
        StopBall = 14,
        ResultFocusCharacter = 15,
        BallSpinView = 16,
        ResultDraw = 17,
    }

    /// <summary>Course effects played where the ball hits or enters a surface.</summary>
    public enum EffectTypes
    {
        /// <summary>
        /// Sits below zero because 0 is a real effect; a field left at its default therefore holds
        /// Tee_Hit, not None.
        /// </summary>
        None = -1,
        Tee_Hit = 0,
        Fairway_Hit = 1,
        Rough_Hit = 2,
        Bunker_Hit = 3,
        Green_Hit = 4,
        WaterFallIn = 5,
        HoleIn = 6,
        /// <summary>
        /// The enter effects do not follow the order of the hit effects, so no fixed offset links
        /// them: Rough goes from 2 to 7, but Fairway from 1 to 10.
        /// </summary>
        Rough_Enter = 7,
        Bunker_Enter = 8,
        Green_Enter = 9,
        Fairway_Enter = 10,
        Ball_Tee_Shot = 11,
        HolePutting = 12,
        NormalView_HitGround = 13,
        /// <summary>
        /// One past the last effect, so it equals the count of the values 0 to 13 and must grow
        /// when an effect is added.
        /// </summary>
        Max = 14,
    }

    /// <summary>Quality of a shot, shown as a shot effect.</summary>
    public enum ShotEffectType
    {
        None = 0,
        Perfect = 1,
        Good = 2,
        Hook = 3,
        Slice = 4,
    }

    /// <summary>Index into the list of in-match sound clips.</summary>
    public enum GolfSoundTypes
    {
        SLOWSHOT = 0,
        HolePass = 1,
        APPLAUSE_FAIRWAY = 2,
        APPLAUSE_HOLEIN = 3,
        APPLAUSE_OB = 4,
        UISHOTREADY = 5,
        PUTT_DRIVER_HOOK = 6,
        PUTT_DRIVER_GOOD = 7,
        PUTT_DRIVER_PERPECT = 8,
        PUTT_DRIVER_OVER = 9,
        PUTT_FAIRWAY_HOOK = 10,
        PUTT_FAIRWAY_GOOD = 11,
        PUTT_FAIRWAY_PERPECT = 12,
        PUTT_BUNKER_HOOK = 13,
        PUTT_BUNKER_GOOD = 14,
        PUTT_BUNKER_PERPECT = 15,
        PUTT_WEDGE_HOOK = 16,
        PUTT_WEDGE_GOOD = 17,
        PUTT_WEDGE_PERPECT = 18,
        PUTT_GREEN_GOOD = 19,
        PUTT_GREEN_OUT = 20,
        APPLAUSE_GREEN = 21,
        APPLAUSE_ROUGH = 22,
        HIT_HOLECUP = 23,
        HOLECUP_IN = 24,
        FINISH_POSE = 25,
        SLOWSHOT_DISAPPOINT = 26,
        SLOWSHOT_CHEER = 27,
        /// <summary>
        /// Each voice quality has two neighbouring variants, so the second is the first plus one,
        /// as 28 and 29 here.
        /// </summary>
        VOICE_HOOK_01 = 28,
        VOICE_HOOK_02 = 29,
        VOICE_GOOD_01 = 30,
        VOICE_GOOD_02 = 31,
        VOICE_PERPECT_01 = 32,
        VOICE_PERPECT_02 = 33,
        /// <summary>
        /// From albatross to nice try the clips run in step with PointTable, as 38 minus the
        /// points: Eagle 2 gives 36, NiceTry -4 gives 42. HoleInOne is the marker 98 there and does
        /// not fit this sum.
        /// </summary>
        VOICE_HOLE_HOLEINONE = 34,
        VOICE_HOLE_ALBATROSS = 35,
        VOICE_HOLE_EAGLE = 36,
        VOICE_HOLE_BIRDIE = 37,
        VOICE_HOLE_PAR = 38,
        VOICE_HOLE_BOGEY = 39,
        VOICE_HOLE_2BOGEY = 40,
        VOICE_HOLE_3BOGEY = 41,
        VOICE_HOLE_NICETRY = 42,
        Max = 43,
    }

    /// <summary>Index into the list of interface sound clips.</summary>
    public enum GolfUISoundType
    {
        /// <summary>
        /// Zero is a real clip and there is no None member, so an unset value means this sound
        /// rather than silence.
        /// </summary>
        PlayTurn = 0,
        UnlockingStateChest = 1,
        MachingStart = 2,
        MatchingComplete = 3,
        ResultWin = 4,
        ResultLose = 5,
        ResultAppear = 6,
        ResultWinner = 7,
        ResultReward = 8,
        ResultTrophy = 9,
        MoveChip = 10,
        Buy = 11,
        ResultDraw = 12,
        ResultCrowdOB = 13,
        EquipClubSelect = 14,
        RankUp = 15,
        RankDown = 16,
        TimeCount = 17,
        TimeOver = 18,
        OpenStateChest = 19,
        ChallengeReward = 20,
        CrownSplash = 21,
        DailyGifts = 22,
        EquipAppear = 23,
        GoldenChallengeIn = 24,
        GoldenChallengeOut = 25,
        CardEpic = 26,
        CardLegend = 27,
        CardNormal = 28,
        CardRare = 29,
        GoldenChallengeClearGauge = 30,
        GoldenChallengeCountLife = 31,
        GoldenChallengeCountWin = 32,
        GoldenChallengeMatchEnd = 33,
        LvUp = 34,
        StageUnlock = 35,
        ResultStar = 36,
        GetFlag = 37,
    }

    /// <summary>Background music tracks.</summary>
    public enum GolfBGMSoundType
    {
        None = 0,
        LobbyBGM = 1,
        GoldenChallengeBGM = 2,
    }

    /// <summary>Sound switches kept in the stored key/value settings under the member's name.</summary>
    public enum ePlayerPrefType
    {
        None = 0,
        SoundSfx = 1,
        SoundBGMLobby = 2,
        SoundBGMRounding = 3,
    }
}
