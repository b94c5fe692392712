using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The pay-back notice is a full-screen panel whose count changes no screen: two moments of it are photographed, its
// gauge part-way through the count and full once the count has ended, each once: "[Checkpoint] NAME LABEL", then NAME.png.
public sealed partial class StartupWatch
{
    // Frames into the count before its picture: a few half-percent steps past where it started.
    private const int PayBackCountFrames = 12;

    private int m_PayBackCountFrames;
    private bool m_PayBackCountShot;
    private bool m_PayBackFullShot;

    private void WatchPayBackNotice()
    {
        if (TemplateManager.Instance_noneCreate?.FindCached(PayBackTemplates.NotiPath) is not PanelPayBackNoti { IsActive: true } notice)
        {
            m_PayBackCountFrames = 0;
            return;
        }
        if (PendingScreenshot is not null)
            return;
        if (notice.IsCounting && !m_PayBackCountShot && ++m_PayBackCountFrames >= PayBackCountFrames)
        {
            m_PayBackCountShot = true;
            Console.WriteLine($"[Checkpoint] payback-counting {notice.labelGauge?.Text}");
            PendingScreenshot = "payback-counting.png";
        }
        else if (m_PayBackCountShot && !m_PayBackFullShot && !notice.IsCounting && notice.m_CurrStep == CommonDefine.PopupNotiStep.Intro)
        {
            m_PayBackFullShot = true;
            Console.WriteLine($"[Checkpoint] payback-full {notice.labelGauge?.Text}");
            PendingScreenshot = "payback-full.png";
        }
    }
}
