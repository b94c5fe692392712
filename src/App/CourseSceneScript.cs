using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;

namespace GolfGame.App;

/// <summary>Drives the course scene: the round's course load, then the view from above, then the golfer's view at the tee.</summary>
public sealed class CourseSceneScript : ScriptComponent
{
    /// <summary>From this frame on the camera stands at the tee.</summary>
    public const int GolferViewFrame = 150;

    private Camera? m_Camera;
    private int m_Frame;
    private bool m_Logged;

    /// <summary>Gives the script its camera.</summary>
    public void Setup(Camera camera) => m_Camera = camera;

    protected override void Start()
    {
        StartRoutine(RoundManager.Instance.LoadMapRoutine(CourseScene.Map));
        Place(new Vector3(0f, 300f, 110f), -Vector3.UnitY, Vector3.UnitZ);
    }

    protected override void Update()
    {
        m_Frame++;
        if (!m_Logged && RoundManager.Instance.IsMapLoaded)
        {
            m_Logged = true;
            Log.Info("Course", $"{CourseScene.Map} loaded at frame {m_Frame}");
            RoundManager.Instance.PlayRoundBGM();
        }
        if (m_Frame == GolferViewFrame)
        {
            // Eye height behind the tee, looking down the fairway at the flag.
            var eye = new Vector3(0f, 1.7f, -6f);
            Place(eye, new Vector3(0f, 1.2f, 210f) - eye, Vector3.UnitY);
        }
    }

    private void Place(Vector3 position, Vector3 forward, Vector3 up)
    {
        if (m_Camera is null)
            return;
        m_Camera.Transform.Position = position;
        m_Camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(forward), up);
    }
}
