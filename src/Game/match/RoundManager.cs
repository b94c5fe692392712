using Galloran.Shared;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

/// <summary>
/// The round of the current match: stage and map rows, the course scene and its hole, stage modifiers and re-entry
/// into a running match. One per host, kept across scene loads.
/// </summary>
public partial class RoundManager : SceneObjectSingleton<RoundManager>
{
    /// <summary>The local player asked for a rematch; the next match set-up finds the mark.</summary>
    public bool m_isRematch;

    /// <summary>The entry fee of the next rematch; 0 when none.</summary>
    public int m_NextRematchCost;

    /// <summary>The server's prize for the match; above 0 it replaces the stage's prize.</summary>
    public int m_Prize;

    /// <summary>The stage remembered as the previous one; 0 when none.</summary>
    public int m_PrevStage;

    /// <summary>The current stage-modifier row; null when none.</summary>
    public CRefStageSuffix? m_CurrStageSuffix;

    /// <summary>The current stage's row; null when none is set.</summary>
    public CRefStage? CurrStageData { get; private set; }

    /// <summary>The current stage's id; 0 when none is set.</summary>
    public int CurrStageID => CurrStageData?.stageID ?? 0;

    /// <summary>The current map's id; 0 when none is set.</summary>
    public int CurrMapID => CurrMapData?.mapID ?? 0;

    /// <summary>The remembered previous stage.</summary>
    public int PrevStageID => m_PrevStage;

    /// <summary>The map row's name; empty without one.</summary>
    public string MapName => CurrMapData?.mapName ?? string.Empty;

    /// <summary>How far the re-entry into a running match has got.</summary>
    public CommonDefine.ReEntryMatchingSteps m_ReEntryMatchingStep;

    /// <summary>The reward the shoot-out challenge's last shot earned; 0 when none.</summary>
    public int m_activatedReward;

    /// <summary>True while a re-entry into a running match is in progress.</summary>
    public bool IsReEntryMatching => m_ReEntryMatchingStep != CommonDefine.ReEntryMatchingSteps.None;

    /// <summary>The server's match-start record of the running match; null when none is kept.</summary>
    public CNormalMatchInfo? NormalMatchInfo { get; set; }

    /// <inheritdoc/>
    public override void OnAwake()
    {
        _sceneObject.KeepAcrossLoads();
        _FindShaders();
        if (m_Checklayer == -1)
            m_Checklayer = OccluderLayers();
    }

    /// <summary>The value of the first stage-modifier pair of a kind; 0 when none matches or no modifier row is current.</summary>
    public int GetStageSuffixValue(ESuffixType type)
    {
        if (m_CurrStageSuffix is not { } row)
            return 0;
        if (row.suffixType1 == (byte)type)
            return row.suffuxValue1;
        if (row.suffixType2 == (byte)type)
            return row.suffuxValue2;
        if (row.suffixType3 == (byte)type)
            return row.suffuxValue3;
        return 0;
    }

    /// <summary>Makes a stage current from its reference row, remembering it as the previous stage when asked.</summary>
    /// <returns>False, with nothing changed, when the stage has no row.</returns>
    public bool SetGolfStage(int stageID, bool isPrevStage)
    {
        var row = DataManager.Instance.GetGolfStageData(stageID);
        if (row is null)
            return false;
        if (isPrevStage)
            m_PrevStage = stageID;
        CurrStageData = row;
        SetTutorialType(stageID);
        return true;
    }

    /// <summary>
    /// Makes a stage, its map and its modifiers current; each row may be absent.
    /// </summary>
    /// <returns>False, with nothing changed, when another stage is already current.</returns>
    public bool SetGolfMap(int stageID, int mapID)
    {
        if (CurrStageData is { } current && current.stageID != stageID)
            return false;
        CurrStageData = DataManager.Instance.GetGolfStageData(stageID);
        CurrMapData = DataManager.Instance.GetGolfMapData(mapID);
        m_CurrStageSuffix = DataManager.Instance.GetMapSuffix(stageID);
        SetTutorialType(stageID);
        return true;
    }

    /// <summary>
    /// Makes an arena map current with the stage that plays it: the map's arena stage, else the first stage of the
    /// table, else an empty stage; the modifiers are the chosen stage's.
    /// </summary>
    /// <returns>False when the map has no row; the map row is then cleared, so that no earlier course is built for it.</returns>
    public bool SetArenaGolfMap(int mapID)
    {
        var data = DataManager.Instance;
        CurrMapData = data.GetGolfMapData(mapID);
        if (CurrMapData is null)
            return false;
        var stage = data.FindArenaGolfStageData(mapID) ?? data.GetGolfStages().Values.FirstOrDefault();
        if (stage is null)
        {
            CurrStageData = new CRefStage();
            m_CurrStageSuffix = new CRefStageSuffix();
            return true;
        }

        CurrStageData = stage;
        m_CurrStageSuffix = data.GetMapSuffix(stage.stageID);
        return true;
    }

    /// <summary>Forgets the remembered previous stage.</summary>
    public void ClearPrevStageInfo() => m_PrevStage = 0;

    /// <summary>Clears the round after a match; a replay keeps its stage, map and rematch values.</summary>
    public void Clear(bool isReplay)
    {
        if (!isReplay)
        {
            CurrStageData = null;
            CurrMapData = null;
            m_CurrStageSuffix = null;
            m_isTutorialMap = CommonDefine.TutorialRoundType.None;
            ChallengeDifficulty = EShootOutChallengeDifficulty.None;
            InitRematchInfo();
            m_NextRematchCost = 0;
            m_Prize = 0;
        }

        m_AIUrl = string.Empty;
        m_AIUrl2 = string.Empty;
        m_ShootoutIndex = 0;
        m_TeeZoneIndex = 0;
        ClearReEntryMatchingInfo(false);
        ClearHideObject();
        ClearColorObject(false);
        ClearObstacle();
        StopAllRoutines();
        UnLoadRound();
        AssetManager.Instance_noneCreate?.ClearIngameAssets();
        NormalMatchInfo = null;
        Host.Application.CollectFully();
    }

    /// <summary>The match is over: the occluders get their look back, the marks and the obstacle list are forgotten.</summary>
    public void EndGame()
    {
        ClearHideObject();
        ClearColorObject(false);
        ClearObstacle();
    }

    /// <summary>Starts the round: the course music, then the occluder check.</summary>
    public void StartRound()
    {
        PlayRoundBGM();
        StartHideObject();
    }

    /// <summary>Switches every course light's object off (a cleared replay leaves no light on).</summary>
    public void CloseLight()
    {
        foreach (var light in m_listDirectionalLight)
        {
            if (light.IsAlive())
                light.SetActive(false);
        }
    }

    /// <summary>Sets every sound source of the loaded course to the effect volume.</summary>
    public void SetEffectVolume()
    {
        if (m_AddScene is not { IsLoaded: true })
            return;
        var volume = AudioManager.Instance.EffectVolume;
        foreach (var root in m_RootObjects)
        {
            if (!root.IsAlive())
                continue;
            foreach (var source in root.GetComponentsInChildren<AudioSource>(true))
                source.Volume = volume;
        }
    }

    /// <summary>Plays the course music and ambience on the music channel and starts the ambience emitters while effects are on.</summary>
    public void PlayRoundBGM()
    {
        var audio = AudioManager.Instance;
        if (m_clipRoundBGM is not null)
            audio.PlayBGMClip(m_clipRoundBGM, true);
        if (m_clipRoundAmb is not null)
            audio.PlayBGMClip(m_clipRoundAmb, true);
        if (!audio.IsOnAudioType(AudioType.Effect))
            return;
        foreach (var emitter in GetEnvSoundEmitters())
            emitter.Activate();
    }


    private void SetTutorialType(int stageID) =>
        m_isTutorialMap = stageID == CommonDefine.TutorialStageID ? CommonDefine.TutorialRoundType.AiMatching : CommonDefine.TutorialRoundType.None;
}
