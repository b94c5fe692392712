using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim.Golfer;

/// <summary>Changes the physics step while it exists and puts back the one it replaced when destroyed.</summary>
public class FixedUpdateDeltaTimeChangeObject : SceneBehaviourObject
{
    public float changeTime = 0.02f;
    public float m_fAwakeFixedUpdateDeltaTime;

    protected override void Wake()
    {
        m_fAwakeFixedUpdateDeltaTime = Host.Time.FixedDeltaTime;
        Host.Time.FixedDeltaTime = changeTime;
    }

    protected override void OnDestroy() => Host.Time.FixedDeltaTime = m_fAwakeFixedUpdateDeltaTime;
}
