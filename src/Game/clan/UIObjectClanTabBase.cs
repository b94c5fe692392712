using GolfGame.Engine.Core;

namespace GolfGame.Game.Clan;

/// <summary>The common base of the joined-clan sub-panel's tab contents: shown on activation, hidden when cleared.</summary>
/// <remarks>Main thread only.</remarks>
public class UIObjectClanTabBase : ScriptComponent
{
    private SceneObject? m_selfObject;

    /// <summary>The tab content's own scene object, looked up once.</summary>
    public SceneObject SelfObject => m_selfObject ??= SceneObject;

    /// <summary>Hides the tab content.</summary>
    public virtual void Clear() => SelfObject.SetActive(false);

    /// <summary>Shows the tab content.</summary>
    public virtual void Activate() => SelfObject.SetActive(true);
}
