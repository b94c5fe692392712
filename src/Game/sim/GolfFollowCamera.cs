using Galloran.Shared;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The in-match follow camera; until its views land, it records the calls the ball makes.</summary>
public class GolfFollowCamera : Singleton<GolfFollowCamera>
{
    /// <summary>Every stop-ball view asked for: the lie and the remaining time.</summary>
    public List<(EBallState Lie, float RemainTime)> StopBallCalls { get; } = [];

    /// <summary>How often the first bounce was marked.</summary>
    public int OneBounceCount { get; private set; }

    public void Clear(bool isReplay)
    {
    }

    public void GameEnd()
    {
    }

    public void InitTouchInfo()
    {
    }

    /// <summary>Switches to the stop view of the lie.</summary>
    public void StartStopBall(EBallState lie, float remain_time) => StopBallCalls.Add((lie, remain_time));

    /// <summary>Marks the ball's first bounce.</summary>
    public void SetOneBounce() => OneBounceCount++;
}
