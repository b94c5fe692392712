using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>
/// Lets a clip's events call methods by name on another object: all names at each event, or, in index mode, the
/// next name at each event after the object was enabled.
/// </summary>
public class AnimationEventListener : ScriptComponent
{
    /// <summary>Send one name per event, in list order, instead of all of them.</summary>
    public bool m_isUseIndex;

    /// <summary>The object whose components receive the calls.</summary>
    public SceneObject? m_Target;

    /// <summary>The method names.</summary>
    public List<string> m_Functions = new();

    /// <summary>In index mode, the name the next event sends.</summary>
    public int index;

    /// <summary>Sends the next name (index mode) or every non-empty name to the target.</summary>
    public void DoEvent()
    {
        if (!m_Target.IsAlive())
            return;
        if (m_isUseIndex)
        {
            if (index < 0 || index >= m_Functions.Count || string.IsNullOrEmpty(m_Functions[index]))
                return;
            m_Target.SendMessage(m_Functions[index]);
            index++;
            return;
        }

        foreach (var name in m_Functions)
        {
            if (!string.IsNullOrEmpty(name))
                m_Target.SendMessage(name);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => index = 0;
}
