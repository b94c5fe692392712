using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.Sim;

namespace GolfGame.App;

/// <summary>The golfer of the camera scene: a figure beside the ball with a driver's reach, or a putter's.</summary>
public sealed class SceneGolfer(Transform figure) : IFollowCameraGolfer
{
    /// <summary>True for the putt.</summary>
    public bool Putter { get; set; }

    /// <inheritdoc />
    public bool IsPutterActive => Putter;

    /// <inheritdoc />
    public float GetCenterHeight() => 0.92f;

    /// <inheritdoc />
    public Vector3 GetHeadPosition() => figure.Position + new Vector3(0f, 0.8f, 0f);

    /// <inheritdoc />
    public void ClearActivatedClub()
    {
    }

    /// <inheritdoc />
    public bool GetClubMinMaxRange(out float min, out float max)
    {
        (min, max) = Putter ? (0f, 30f) : (20f, 200f);
        return true;
    }

    /// <inheritdoc />
    public List<(float Min, float Max)> GetClubDistanceList() => Putter ? [(0f, 30f)] : [(20f, 120f), (100f, 200f)];

    /// <inheritdoc />
    public bool Activates() => Putter;
}
