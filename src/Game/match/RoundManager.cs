using Galloran.Shared;

namespace GolfGame.Game.Match;

/// <summary>The round of the current match: course, turns, stage modifiers and re-entry into a running match.</summary>
public class RoundManager : Singleton<RoundManager>
{
    /// <summary>How far the re-entry into a running match has got.</summary>
    public CommonDefine.ReEntryMatchingSteps m_ReEntryMatchingStep;

    /// <summary>True while a re-entry into a running match is in progress.</summary>
    public bool IsReEntryMatching => m_ReEntryMatchingStep != CommonDefine.ReEntryMatchingSteps.None;

    /// <summary>The current stage's modifier of a kind, a percentage; 0 when the stage has none.</summary>
    public int GetStageSuffixValue(ESuffixType type) => 0;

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

    public void PlayRoundBGM()
    {
    }

    public void StartHideObject()
    {
    }

    public void InitRematchInfo()
    {
    }
}
