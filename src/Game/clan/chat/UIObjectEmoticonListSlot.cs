using GolfGame.Engine.Core;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>One button of the emoticon picker: a tap tells the picker its number.</summary>
public class UIObjectEmoticonListSlot : SceneBehaviourObject
{
    /// <summary>The emoticon's number.</summary>
    public int m_index;

    /// <summary>The button.</summary>
    public SceneObject? btnSelect;

    /// <summary>Told the number on a tap.</summary>
    public Action<int>? m_callback;

    private bool m_isWired;

    /// <summary>Sets what a tap tells.</summary>
    public void SetCallback(Action<int>? callback)
    {
        m_callback = callback;
        if (m_isWired)
            return;
        m_isWired = true;
        ButtonEventUtility.SetSafeClickEvent(btnSelect ?? _sceneObject, _ => m_callback?.Invoke(m_index));
    }
}
