using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Match;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Sim;

/// <summary>
/// The wind of the current turn: from the server's list per total turn, from a recorded turn, or drawn within the
/// hole's range through the match's shared random values, so both players and a later replay get the same wind.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class WindManager : SceneObjectSingleton<WindManager>
{
    /// <summary>The wind direction; horizontal, of length 1 for a drawn wind, as sent for a server or recorded one.</summary>
    public Vector3 m_WindDir;

    /// <summary>The wind power.</summary>
    public float m_WindPower;

    /// <summary>The server's winds of the match by total turn − 1, or null.</summary>
    public List<CWindInfo>? m_listWindInfos;

    public Vector3 WindDir => m_WindDir;

    /// <summary>The wind lives for the whole run, through every scene load.</summary>
    public override void OnAwake() => _sceneObject.KeepAcrossLoads();

    public float WindPower => m_WindPower;

    public void InitWind()
    {
        m_WindDir = Vector3.Zero;
        m_WindPower = 0f;
        m_listWindInfos?.Clear();
        m_listWindInfos = null;
    }

    public void SetServerWindInfos(List<CWindInfo>? _list) => m_listWindInfos = _list;

    /// <summary>The server's wind of a total turn; a random wind when the list has none for it.</summary>
    public void SetServerWind(int turn)
    {
        var index = turn - 1;
        if (index >= 0 && m_listWindInfos is { } list && index < list.Count && list[index] is { } wind)
        {
            SetWindValue(wind.Power / 10f, new Vector3(wind.PosX / 10f, 0f, wind.PosY / 10f));
            return;
        }

        SetRandomWind();
    }

    /// <summary>A wind within the hole's range; the order of the draws is what both sides of a match agree on.</summary>
    public void SetRandomWind()
    {
        var round = RoundManager.Instance;
        var power = Utility.RandomRange(round.GetWindMin(), round.GetWindMax());
        var dir = Vector3.Zero;
        if (power > 0f)
        {
            var x = Sign(Utility.RandomRange(0, 2)) * Utility.RandomRange(0.1f, 1f);
            var z = Sign(Utility.RandomRange(0, 2)) * Utility.RandomRange(0.1f, 1f);
            dir = VectorMath.SafeNormalize(new Vector3(x, 0f, z));
        }

        m_WindPower = power;
        m_WindDir = dir;
        round.SetWindDirHoleFlag(power * dir);
    }

    public void SetWindValue(float power, Vector3 winddir)
    {
        m_WindDir = winddir;
        m_WindPower = power;
        RoundManager.Instance.SetWindDirHoleFlag(power * winddir);
    }

    private static float Sign(int draw) => draw == 0 ? -1f : 1f;
}
