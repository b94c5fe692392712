using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Diagnostics;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>
/// What a course scene stores of a hole beyond its <see cref="RoundBase"/>'s own fields: the camera bounds and the
/// follow camera's intro clips (clip text, since a scene bundle holds no assets), given to the hole when it wakes.
/// </summary>
public class RoundBaseContent : SceneBehaviourObject
{
    private const string LogTag = "Map";

    /// <summary>The bounds' centre.</summary>
    public Vector3 m_Center;

    /// <summary>The bounds' half sizes.</summary>
    public Vector3 m_Extents;

    /// <summary>The intro clips of the follow camera, each in the clip file's JSON form.</summary>
    public string[] m_CameraClips = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        if (GetComponent<RoundBase>() is not { } round)
            return;
        round.m_Bounds = new CameraBounds(m_Center, m_Extents);
        foreach (string text in m_CameraClips)
        {
            try
            {
                round.m_listCameraAniClip.Add(ClipFile.Read(text));
            }
            catch (FormatException e)
            {
                Log.Warning(LogTag, $"\"{SceneObject.Name}\": an intro clip cannot be read: {e.Message}");
            }
        }
    }
}
