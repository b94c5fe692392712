namespace GolfGame.Game.InGame;

/// <summary>The first matches' hints on the match screen; the hints themselves come with the guide checker.</summary>
public class UIObjectTutorialChecker : RecordingWidget
{
    /// <summary>The hints of the match screen.</summary>
    public enum TutoType
    {
        TopView_ProjectorMove = 0,
        TopView_ToNormalView = 1,
        NormalView_DragClub = 2,
        PutterView_DragClub = 3,
        NormalView_ReleaseNoti = 4,
        PutterView_ReleaseNoti = 5,
    }

    public void PlayTutorial(TutoType type) => Record($"PlayTutorial({type})");

    public void PlayTutorialShot() => Record("PlayTutorialShot()");

    public void PlayTutorialPutting() => Record("PlayTutorialPutting()");

    public void HideTutorial(TutoType type) => Record($"HideTutorial({type})");

    public void UpdateTutorial(TutoType type, bool set_hide) => Record($"UpdateTutorial({type},{set_hide})");

    public void SetTutorialTurn(int turn) => Record($"SetTutorialTurn({turn})");

    public void HideClubDragTutorial() => Record("HideClubDragTutorial()");

    public void AllHideTutorial() => Record("AllHideTutorial()");

    public void Clear() => Record("Clear()");
}
