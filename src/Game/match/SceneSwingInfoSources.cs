using System.Numerics;
using Galloran.Shared;
using GolfGame.Game.InGame;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>The swing record's values as the running match holds them: ball controller, wind manager and match screen.</summary>
public sealed class SceneSwingInfoSources : ISwingInfoSources
{
    /// <summary>Reads the current golfer's wind power; null when there is no current golfer. Unset, there is none.</summary>
    public Func<float?>? CurrentGolferWindPowerReader { get; set; }

    /// <inheritdoc/>
    public float ShotIndicatorAngle => TemplateManager.panelInGameUI?.m_CurrShotIndicatorAngle ?? 0f;

    /// <inheritdoc/>
    public EBallState BallStopState => GolfBallController.Instance.GetBallStopState();

    /// <inheritdoc/>
    public float? CurrentGolferWindPower => CurrentGolferWindPowerReader?.Invoke();

    /// <inheritdoc/>
    public Vector3 WindDirection => WindManager.Instance.m_WindDir;

    /// <inheritdoc/>
    public float SpinPower => GolfBallController.Instance.m_SpinPower;

    /// <inheritdoc/>
    public float GetSpinRate(bool isTopDown) => GolfBallController.Instance.GetSpinRate(isTopDown);

    /// <inheritdoc/>
    public IReadOnlyList<SimulateInfo?> SimulatedPath => GolfBallController.Instance.m_listSimulateResult;

    /// <inheritdoc/>
    public IReadOnlyDictionary<int, List<SimulateEvent>> SimulatedEvents => GolfBallController.Instance.m_dicSimulateEvent;
}
