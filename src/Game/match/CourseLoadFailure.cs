using GolfGame.Engine.Diagnostics;
using GolfGame.Game.UI;

namespace GolfGame.Game.Match;

/// <summary>
/// A course that could not be built ends its set-up the same way in every mode: what was built of the round goes, the
/// loading blocker closes, and the error notice tells the player; its OK (or the back key) runs the mode's way back
/// to the lobby. Without this the set-up would wait for a course that never comes, behind a splash that takes no tap.
/// </summary>
public static class CourseLoadFailure
{
    private const string LogTag = "Course";

    /// <summary>Ends the set-up of <paramref name="mode"/>: clears the round and shows the notice whose buttons run <paramref name="back"/> once.</summary>
    public static void Show(string mode, Action back)
    {
        ArgumentNullException.ThrowIfNull(back);
        var round = RoundManager.Instance;
        Log.Warning(LogTag, $"{mode}: the course could not be built ({round.LoadFailReason}); back to the lobby");
        round.Clear(false);
        var popups = UIPopupPanelManager.Instance;
        popups.CloseTouchDefence();
        var done = false;
        void Once()
        {
            if (done)
                return;
            done = true;
            back();
        }

        popups.SetNoticePopup(NoticeType.ResourceErrorCode, NoticeButtonType.Ok, Once, Once, UIPopupLevel.Top);
    }
}
