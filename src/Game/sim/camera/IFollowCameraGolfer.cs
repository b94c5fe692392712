using System.Numerics;

namespace GolfGame.Game.Sim;

/// <summary>What the follow camera reads from the golfer of a turn.</summary>
public interface IFollowCameraGolfer
{
    /// <summary>The height of the golfer's centre attach point; 0.92 when it has none.</summary>
    float GetCenterHeight();

    /// <summary>The world position of the golfer's head attach point; zero when it has none.</summary>
    Vector3 GetHeadPosition();

    /// <summary>True while the golfer's active club is the putter.</summary>
    bool IsPutterActive { get; }

    /// <summary>Forgets the club activated for the last shot.</summary>
    void ClearActivatedClub();

    /// <summary>The shortest and longest reach of the clubs usable from the ball's lie; false, with 0 and 0, when there is none.</summary>
    bool GetClubMinMaxRange(out float min, out float max);

    /// <summary>The reach of each usable club, shortest first.</summary>
    List<(float Min, float Max)> GetClubDistanceList();

    /// <summary>Puts the golfer back at its ball; true when the putter can be used there.</summary>
    bool Activates();
}
