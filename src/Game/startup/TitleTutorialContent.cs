using Galloran.Shared;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Startup;

/// <summary>
/// The tutorial content the title may load instead of the lobby: the tutorial course and the first match against
/// the computer, both through the round manager. A test may set the answers in its place.
/// </summary>
/// <remarks>Main thread only; one per host.</remarks>
public sealed class TitleTutorialContent
{
    private bool? m_isLoadComplete;

    /// <summary>The host's instance.</summary>
    public static TitleTutorialContent Instance => GameServices.Get<TitleTutorialContent>();

    /// <summary>Whether the tutorial course loads, in place of the round manager's answer; null asks the round manager.</summary>
    public bool? CanLoadTutorialMap { get; set; }

    /// <summary>Whether the first match against the computer loads, in place of the round manager's answer; null asks the round manager.</summary>
    public bool? CanLoadTutorialAIMatching { get; set; }

    /// <summary>Whether the loaded round and its players are ready; a value set stands in place of theirs.</summary>
    public bool IsLoadComplete
    {
        get => m_isLoadComplete ?? (RoundManager.Instance.IsLoadComplete && GolfPlayerManager.Instance.IsLoadComplete(false));
        set => m_isLoadComplete = value;
    }

    /// <summary>The round's course could not be built; never while a value set stands in for the load.</summary>
    public bool IsLoadFailed => m_isLoadComplete is null && RoundManager.Instance.IsLoadFailed;

    /// <summary>Makes the first match against the computer's stage current; false when it cannot.</summary>
    public bool LoadTutorialAIMatching() => CanLoadTutorialAIMatching ?? RoundManager.Instance.LoadTutorialAIMatching();

    /// <summary>Loads the tutorial course of step <paramref name="stage"/> (again when <paramref name="isReplay"/>); false when it cannot.</summary>
    public bool LoadTutorialMap(int stage, bool isReplay)
    {
        if (CanLoadTutorialMap is { } answer)
            return answer;
        // The course is seen only through the match camera's rig, and the round gives it the tutorial's camera clips
        // as it is made: the rig comes first, as a matching builds it.
        if (PhaseManager.Instance_noneCreate?.GetPhaseBase(CommonDefine.Phase.GolfReady) is PhaseGolfReady ready)
            ready.EnsureCameraRig();
        return RoundManager.Instance.LoadTutorialMap((EFTUEStep)stage, isReplay);
    }
}
