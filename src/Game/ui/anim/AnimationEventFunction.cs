using GolfGame.Engine.Core;

namespace GolfGame.Game.UI.Anim;

/// <summary>Lets a clip's indexed events call methods by name on another object.</summary>
public class AnimationEventFunction : ScriptComponent
{
    /// <summary>The object whose components receive the calls.</summary>
    public SceneObject? m_Target;

    /// <summary>The method names, by event index.</summary>
    public List<string> m_Functions = new();

    /// <summary>Calls the method named at <paramref name="index"/> on the target; an index outside the list or an empty name calls nothing.</summary>
    public void DoEvent(int index)
    {
        if (index < 0 || index >= m_Functions.Count || string.IsNullOrEmpty(m_Functions[index]) || !m_Target.IsAlive())
            return;
        m_Target.SendMessage(m_Functions[index]);
    }
}
