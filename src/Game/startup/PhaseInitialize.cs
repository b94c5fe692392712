using System.Collections;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;

namespace GolfGame.Game.Startup;

/// <summary>The first phase: sets the application's run-time settings once, stops every sound and hands over to the title a frame later.</summary>
public class PhaseInitialize : PhaseBase
{
    /// <summary>At or below this much system memory (MB) the lighter quality preset is used.</summary>
    public const int LowMemoryMegabytes = 4095;

    /// <summary>The quality preset of devices with little memory.</summary>
    public const int LowMemoryQualityLevel = 1;

    /// <inheritdoc />
    public override void OnInit()
    {
        var application = Host.Application;
        application.RunInBackground = true;
        application.TargetFrameRate = 60;
        application.VSyncCount = 0;
        application.NeverSleep = true;
        if (application.SystemMemorySize <= LowMemoryMegabytes)
            application.SetQualityLevel(LowMemoryQualityLevel);
    }

    /// <inheritdoc />
    public override void OnEnter()
    {
        AudioManager.Instance.StopAllAudioClip();
        StartRoutine(PhaseChangeRoutine());
    }

    /// <inheritdoc />
    public override void OnLeave()
    {
    }

    /// <summary>Waits one frame, then enters the title.</summary>
    public IEnumerator PhaseChangeRoutine()
    {
        yield return null;
        PhaseManager.Instance.ChangePhase(CommonDefine.Phase.GolfTitle, true, true, true);
    }
}
