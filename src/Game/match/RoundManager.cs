using Galloran.Shared;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Match;

/// <summary>The round of the current match: course, turns, stage modifiers and re-entry into a running match.</summary>
public partial class RoundManager : Singleton<RoundManager>
{
    private readonly List<(int StageID, bool IsPrevStage)> m_GolfStageCalls = [];

    /// <summary>The local player asked for a rematch; the next match set-up finds the mark.</summary>
    public bool m_isRematch;

    /// <summary>The stage remembered as the previous one; 0 when none.</summary>
    public int m_PrevStage;

    /// <summary>The current stage's row; null when none is set.</summary>
    public CRefStage? CurrStageData { get; private set; }

    /// <summary>The current stage's id; 0 when none is set.</summary>
    public int CurrStageID => CurrStageData?.stageID ?? 0;

    /// <summary>Every <see cref="SetGolfStage"/> call, in order.</summary>
    public IReadOnlyList<(int StageID, bool IsPrevStage)> GolfStageCalls => m_GolfStageCalls;

    /// <summary>How far the re-entry into a running match has got.</summary>
    public CommonDefine.ReEntryMatchingSteps m_ReEntryMatchingStep;

    /// <summary>The reward the shoot-out challenge's last shot earned; 0 when none.</summary>
    public int m_activatedReward;

    /// <summary>True while the round is played as a matched game rather than watched or replayed.</summary>
    public bool IsMatchingPlay { get; set; }

    /// <summary>True while a re-entry into a running match is in progress.</summary>
    public bool IsReEntryMatching => m_ReEntryMatchingStep != CommonDefine.ReEntryMatchingSteps.None;

    /// <summary>The current stage's modifier of a kind, a percentage; 0 when the stage has none.</summary>
    public int GetStageSuffixValue(ESuffixType type) => 0;

    /// <summary>Makes a stage current from its reference row, remembering it as the previous stage when asked.</summary>
    /// <returns>False, with nothing changed, when the stage has no row.</returns>
    public bool SetGolfStage(int stageID, bool isPrevStage)
    {
        m_GolfStageCalls.Add((stageID, isPrevStage));
        var row = DataManager.Instance.GetGolfStageData(stageID);
        if (row is null)
            return false;
        if (isPrevStage)
            m_PrevStage = stageID;
        CurrStageData = row;
        return true;
    }

    public void Clear(bool isReplay)
    {
    }

    public void ClearReEntryMatchingInfo(bool isAllClear)
    {
    }

    public void EndGame()
    {
    }

    public void CloseLight()
    {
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

    public void StartHideObject()
    {
    }

    public void InitRematchInfo()
    {
    }
}
