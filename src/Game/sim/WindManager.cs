using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>The wind of the current match.</summary>
public class WindManager : Singleton<WindManager>
{
    /// <summary>The wind direction; the simulation normalizes it.</summary>
    public System.Numerics.Vector3 m_WindDir;

    /// <summary>The current wind power.</summary>
    public float WindPower;

    public void InitWind()
    {
        WindPower = 0f;
        m_WindDir = System.Numerics.Vector3.Zero;
    }
}
