using System.Globalization;
using GolfGame.Engine.UI;
using GolfGame.Game.InGame.Tutorial;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

// The shot tutorial's screens for a scripted run: each guide step is a screen of its own; while a drag is held the
// needle's entering and leaving the perfect window (tee) or the bulls-eye (putt) is printed, so that a driver can
// release on those lines; and, once a step's drag opens, the pull lengths of the active gauge in window pixels and the
// rectangles of the widgets that take presses.
public sealed partial class StartupWatch
{
    private bool? m_NeedleIn;
    private PanelInGameUITutorial.TutorialSingleSteps m_GaugeStep;

    private static string TutorialScreen(CommonDefine.Phase? phase) =>
        phase == CommonDefine.Phase.Tutorial && TemplateManager.panelInGameTutorial is { } screen
            ? string.Create(CultureInfo.InvariantCulture, $"-Step{(int)screen.TutorialSingleStep}-{screen.TutorialSingleStep}")
            : string.Empty;

    private void WatchTutorialNeedle()
    {
        if (TemplateManager.Instance_noneCreate is null || TemplateManager.panelInGameTutorial is not { IsActive: true } screen)
            return;
        PrintGauge(screen);
        if (!screen.IsUpdateInputUI || !screen.m_isValidPower)
        {
            m_NeedleIn = null;
            return;
        }
        var putt = screen.m_activatedUIData == screen.inputDataPutters;
        var inside = putt
            ? screen.m_activatedUIData?.GetActivatedIndicator() is { BullsEyeActivated: true }
            : screen.CalcShotEff(screen.GetInputAngle()) == CommonDefine.ShotEffectType.Perfect;
        if (inside == m_NeedleIn)
            return;
        m_NeedleIn = inside;
        Console.WriteLine($"[Needle] {(putt ? "bullseye" : "perfect")} {(inside ? "in" : "out")}");
    }

    // Once a step opens its drag: the pixels from the handle's rest to full power, to the longest pull and to the end of
    // the dead zone.
    private void PrintGauge(PanelInGameUITutorial screen)
    {
        var step = screen.TutorialSingleStep;
        if (step == m_GaugeStep || !screen.m_isTurnStart || screen.m_activatedUIData is not { } set
            || set.clickArea?.GetComponent<UIWidget>() is not { } handle || TemplateManager.Instance.UI2DCamera is not { } camera)
            return;
        m_GaugeStep = step;
        var corners = handle.WorldCorners;
        var high = MathF.Abs(camera.WorldToScreenPoint(corners[2]).Y - camera.WorldToScreenPoint(corners[0]).Y);
        var scale = handle.Height > 0 ? high / handle.Height : 1f;
        var full = (set.cancelLength + set.powerLength) * scale;
        var longest = screen.GetMaxPullPower() * scale;
        var cancel = set.cancelLength * scale;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Gauge] step {(int)step} full {full:F0} max {longest:F0} cancel {cancel:F0}"));
        // The handle takes presses now: where it stands.
        PrintClickable(m_Screen);
    }
}
