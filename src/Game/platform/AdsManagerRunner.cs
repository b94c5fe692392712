using System.Collections;
using GolfGame.Engine.Core;

namespace GolfGame.Game.Platform;

/// <summary>Runs the ads manager's routines and passes the application's pause on to the mediation layer.</summary>
public sealed class AdsManagerRunner : ScriptComponent
{
    /// <summary>Starts <paramref name="routine"/> on this object.</summary>
    public void Run(IEnumerator routine) => StartRoutine(routine);

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused) => AdsManager.Service.SetPause(paused);

    /// <inheritdoc />
    protected override void OnApplicationQuit() => AdsManager.RewardGiftThreadStop();
}
