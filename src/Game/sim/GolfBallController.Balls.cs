using GolfGame.Engine.Core;
using GolfGame.Game.Equipment;

namespace GolfGame.Game.Sim;

// The ball object of every player of the match, kept sorted by order index and looked up by player id.
public partial class GolfBallController
{
    /// <summary>The balls of the match, by order index.</summary>
    public List<GolfBall?> m_listGamePlayGolfBall = [];

    /// <summary>The player's ball, or a new one from the ball template; null when the template is missing.</summary>
    public GolfBall? CreateBall(long pid, BallEquipment? ballInfo, byte orderIndex)
    {
        var ball = GetGolfBall(pid);
        if (ball is null)
        {
            GolfBallTemplate.EnsureRegistered(Host);
            ball = Host.Templates.Instantiate(GolfBallTemplate.Path)?.GetComponent<GolfBall>();
            if (ball is null)
                return null;
            m_listGamePlayGolfBall.Add(ball);
            ball.m_BallTrail?.Initialize();
            ball.SetBallInfo(pid, orderIndex);
            // A smaller index sorts first, anything else after; only an entry compared with itself answers equal.
            m_listGamePlayGolfBall.Sort(static (a, b) =>
                ReferenceEquals(a, b) ? 0 : (a?.OrderIndex ?? 255) < (b?.OrderIndex ?? 255) ? -1 : 1);
        }
        else
        {
            ball.SetBallInfo(pid, orderIndex);
        }

        ball.SetActive(false);
        ChangerBallMaterial(pid, ballInfo);
        return ball;
    }

    public void ChangerBallMaterial(long pid, BallEquipment? ballInfo) => GetGolfBall(pid)?.ChangeBall(ballInfo);

    /// <summary>The player's ball, or null.</summary>
    public GolfBall? GetGolfBall(long pid) => m_listGamePlayGolfBall.Find(b => b.IsAlive() && b.m_PID == pid);

    /// <summary>The ball of the current turn's golfer.</summary>
    public GolfBall? GetCurrBall() => GetGolfBall(GolfPlayerManager.Instance.GetCurrentPlayerPID(0));

    public GolfBall? GetOrderGolfBall(byte orderIndex) =>
        orderIndex < m_listGamePlayGolfBall.Count && m_listGamePlayGolfBall[orderIndex].IsAlive() ? m_listGamePlayGolfBall[orderIndex] : null;

    public void HideGolfBall()
    {
        foreach (var ball in Balls())
            ball.SetActive(false);
    }

    public void StopBallRoutine()
    {
        foreach (var ball in Balls())
            ball.StopRoutines();
    }

    /// <summary>Points the chase object at a target and returns its transform; null without a chase object.</summary>
    public Transform? SetTragetBall(Transform? target)
    {
        if (m_ChaseBall is null)
            return null;
        m_ChaseBall.SetTarget(target);
        return m_ChaseBall._transform;
    }

    private void DestroyAllBalls()
    {
        m_ChaseBall?.Clear();
        foreach (var ball in Balls())
        {
            ball.Clear();
            ball.SceneObject.Destroy();
        }

        m_listGamePlayGolfBall.Clear();
    }

    private IEnumerable<GolfBall> Balls() => m_listGamePlayGolfBall.Where(b => b.IsAlive())!;
}
