namespace GolfGame.App;

/// <summary>
/// Starts the aim scene's turn on its first frame, as the turn loop would: the golfer takes its address pose, the
/// camera its turn-start top view with the aim marker, and the ball controller draws the guide line to the marker.
/// </summary>
public sealed class AimVisualsSceneScript : GolferSceneScript
{
    private int m_Frame;

    protected override void Update()
    {
        if (!IsSetUp || ++m_Frame != 1)
            return;
        StartTurn();
        DrawGuideLine();
    }
}
