using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.App;

/// <summary>
/// Drives the course scene: the round's course load, then the view from above, then the golfer's view at the tee, and
/// for a hole of the map table last the view of the green from its front.
/// </summary>
public sealed class CourseSceneScript : ScriptComponent
{
    /// <summary>From this frame on the camera stands at the tee.</summary>
    public const int GolferViewFrame = 150;

    /// <summary>From this frame on the camera looks at the green.</summary>
    public const int GreenViewFrame = 300;

    private string m_Map = CourseScene.Map;

    private Camera? m_Camera;
    private int m_Frame;
    private bool m_Logged;

    /// <summary>Gives the script its camera.</summary>
    public void Setup(Camera camera, string map)
    {
        m_Camera = camera;
        m_Map = map;
    }

    protected override void Start()
    {
        StartRoutine(RoundManager.Instance.LoadMapRoutine(m_Map));
        Place(new Vector3(0f, 300f, 110f), -Vector3.UnitY, Vector3.UnitZ);
    }

    protected override void Update()
    {
        m_Frame++;
        if (!m_Logged && RoundManager.Instance.IsMapLoaded)
        {
            m_Logged = true;
            Log.Info("Course", $"{m_Map} loaded at frame {m_Frame}");
            RoundManager.Instance.PlayRoundBGM();
            if (m_Map != CourseScene.Map && Points() is var (tee, flag))
            {
                var middle = (tee + flag) / 2f;
                float length = Vector3.Distance(tee, flag);
                Place(middle + new Vector3(0f, length * 0.95f + 40f, 0f), -Vector3.UnitY, Vector3.Normalize(flag - tee));
            }
        }
        if (m_Map != CourseScene.Map && (m_Frame == GolferViewFrame || m_Frame == GreenViewFrame) && Points() is var (from, to))
        {
            var ahead = Vector3.Normalize(to - from);
            var eye = m_Frame == GolferViewFrame ? from - ahead * 6f + new Vector3(0f, 1.7f, 0f) : to - ahead * 22f + new Vector3(0f, 4f, 0f);
            Place(eye, to + new Vector3(0f, 1.2f, 0f) - eye, Vector3.UnitY);
        }
        else if (m_Frame == GolferViewFrame)
        {
            // Eye height behind the tee, looking down the fairway at the flag.
            var eye = new Vector3(0f, 1.7f, -6f);
            Place(eye, new Vector3(0f, 1.2f, 210f) - eye, Vector3.UnitY);
        }
    }

    // The loaded hole's tee and flag.
    private (Vector3 Tee, Vector3 Flag)? Points()
    {
        var info = Host.FindFirst<RoundBasePosInfo>();
        if (info?.m_StartPoints.FirstOrDefault() is not { } start || info.m_HoleFlag is not { } flag)
            return null;
        return (start.Position, flag.Transform.Position);
    }

    private void Place(Vector3 position, Vector3 forward, Vector3 up)
    {
        if (m_Camera is null)
            return;
        m_Camera.Transform.Position = position;
        m_Camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), up);
    }
}
