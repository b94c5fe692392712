using GolfGame.Game.RefData;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Modes;

/// <summary>The golden challenge mode.</summary>
public class GoldenChallengeManager : Singleton<GoldenChallengeManager>
{
    /// <summary>The golden challenge's stage, from its configuration.</summary>
    public int StageID() => DataManager.Instance.GetGoldenChallengeConfig<int>("GoldenChallengeStageID");

    /// <summary>The lobby is moving to the golden challenge's stage selection.</summary>
    public bool IsGoldenChallengeStageSelectMove { get; set; }

    /// <summary>The golden challenge's main panel is open.</summary>
    public bool IsGoldenChallengeMainPanelOn { get; set; }
}
