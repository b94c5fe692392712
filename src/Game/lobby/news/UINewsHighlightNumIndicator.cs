using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.News;

/// <summary>One page mark under the highlight carousel.</summary>
public class UINewsHighlightNumIndicator : SceneBehaviourObject
{
    /// <summary>Shown while its page is centred.</summary>
    public SceneObject? m_on;

    /// <summary>Shown while another page is centred.</summary>
    public SceneObject? m_off;

    /// <summary>Switches the mark on or off.</summary>
    public void SetIndicator(bool isOn)
    {
        m_on?.SetActive(isOn);
        m_off?.SetActive(!isOn);
    }
}
