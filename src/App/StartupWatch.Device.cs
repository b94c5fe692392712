using GolfGame.Game.UI;

namespace GolfGame.App;

// The general toast changes no screen: each text it shows is photographed once, part-way through its time,
// "[Checkpoint] toast TEXT" then toast-N.png. The window's trip to the background is no screen either: when it comes
// back, "[Checkpoint] restored" then restored.png.
public sealed partial class StartupWatch
{
    // Frames into a toast's time before its picture: its strip has opened.
    private const int ToastFrames = 20;

    private string m_ToastText = string.Empty;
    private int m_ToastFrames;
    private int m_ToastShots;
    private bool m_WasInBackground;
    private bool m_RestoredDue;

    private void WatchDevice()
    {
        WatchToast();
        bool background = Host.IsPaused;
        if (background != m_WasInBackground)
        {
            m_WasInBackground = background;
            Console.WriteLine(background ? "[Checkpoint] background" : "[Checkpoint] restored");
            m_RestoredDue = !background;
        }
        if (m_RestoredDue && PendingScreenshot is null)
        {
            m_RestoredDue = false;
            PendingScreenshot = "restored.png";
        }
    }

    private void WatchToast()
    {
        var toast = TemplateManager.Instance_noneCreate?.FindCached(PanelPopupClanMsgNotiTemplate.Path) as PanelPopupClanMsgNoti;
        string text = toast is { IsIn: true, labelMsg: { } label } ? label.Text : string.Empty;
        if (text != m_ToastText)
        {
            m_ToastText = text;
            m_ToastFrames = 0;
        }
        if (text.Length == 0 || PendingScreenshot is not null || ++m_ToastFrames != ToastFrames)
            return;
        Console.WriteLine($"[Checkpoint] toast {text}");
        PendingScreenshot = $"toast-{++m_ToastShots}.png";
    }
}
