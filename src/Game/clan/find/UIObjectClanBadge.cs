using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>One badge of the badge picker; the selected one cannot be tapped again.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class UIObjectClanBadge : SceneBehaviourObject
{
    /// <summary>The badge.</summary>
    public UISprite? sprBadge;

    /// <summary>The selection mark.</summary>
    public SceneObject? objSelected;

    private Action<UIObjectClanBadge>? m_callback;
    private short m_index = short.MinValue;

    /// <summary>The item's own scene object.</summary>
    public SceneObject SelfObject => _sceneObject;

    /// <summary>The item's collider.</summary>
    public BoxColliderUI? SelfCollider => _sceneObject.GetComponent<BoxColliderUI>();

    /// <summary>The badge shown; <see cref="short.MinValue"/> when cleared.</summary>
    public short Index => m_index;

    /// <summary>True while selected.</summary>
    public bool IsSelected => objSelected.IsAlive() && objSelected.ActiveSelf;

    /// <summary>Shows badge <paramref name="index"/>; a tap tells <paramref name="callback"/>.</summary>
    public void SetData(short index, bool is_selected, Action<UIObjectClanBadge>? callback)
    {
        _sceneObject.SetActive(true);
        if (sprBadge.IsAlive())
            sprBadge.SpriteName = CommonDefine.GetClanBadgeName(index);
        m_callback = callback;
        m_index = index;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ => m_callback?.Invoke(this));
        SetSelect(is_selected);
    }

    /// <summary>The mark shows when selected; only an unselected badge takes taps.</summary>
    public void SetSelect(bool is_selected)
    {
        UITools.SetActive(objSelected, is_selected);
        if (SelfCollider is { } collider)
            collider.Enabled = !is_selected;
    }

    /// <summary>Deselects, hides and forgets the item.</summary>
    public void Clear()
    {
        SetSelect(false);
        _sceneObject.SetActive(false);
        m_callback = null;
        m_index = short.MinValue;
    }
}
