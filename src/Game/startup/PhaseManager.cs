namespace GolfGame.Game.Startup;

/// <summary>The phase machine of the application.</summary>
public class PhaseManager : Singleton<PhaseManager>
{
    public void ChangePhase(CommonDefine.Phase phase, bool isSound, bool isEffectSoundStop, bool close_all_panels)
    {
    }
}
