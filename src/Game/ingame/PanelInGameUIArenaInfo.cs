namespace GolfGame.Game.InGame;

/// <summary>The arena score panel of the match screen; it comes with the profile cards.</summary>
public class PanelInGameUIArenaInfo : RecordingWidget
{
    public void SetData() => Record("SetData()");

    public void Clear() => Record("Clear()");
}
