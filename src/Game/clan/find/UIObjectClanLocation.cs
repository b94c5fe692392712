using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>One location of the location picker: flag and name; the enabled look marks the chosen one.</summary>
/// <remarks>Main thread only. Recycled by the picker's list.</remarks>
public sealed class UIObjectClanLocation : SceneBehaviourObject
{
    /// <summary>The flag.</summary>
    public UITexture? texLocation;

    /// <summary>The location's name.</summary>
    public UILabel? labelLocation;

    /// <summary>The row's look: enabled when chosen.</summary>
    public UIOnOffButton? scriptBtn;

    private Action<UIObjectClanLocation>? m_callback;
    private short m_index = short.MinValue;

    /// <summary>The row's own scene object.</summary>
    public SceneObject SelfObject => _sceneObject;

    /// <summary>The location code shown; <see cref="short.MinValue"/> when cleared.</summary>
    public short Index => m_index;

    /// <summary>True while the row shows as chosen.</summary>
    public bool IsSelected => scriptBtn?.m_bEnabled ?? false;

    /// <summary>Shows <paramref name="info"/>; a tap tells <paramref name="callback"/>.</summary>
    public void SetData(CRefClanLocation? info, bool is_selected, Action<UIObjectClanLocation>? callback)
    {
        _sceneObject.SetActive(true);
        if (info is not null)
        {
            SafeUtility.SafeSetData(labelLocation, LocalizeUtility.Localize(info.ClanLocationKey ?? string.Empty));
            SafeUtility.SafeSetData(texLocation, ResourceManager.GetFlag(info.ClanLocationFlag));
            m_index = info.ClanLocationCode;
        }
        m_callback = callback;
        ButtonEventUtility.SetSafeClickEvent(_sceneObject, _ => m_callback?.Invoke(this));
        SetSelect(is_selected);
    }

    /// <summary>Shows the row as chosen or not.</summary>
    public void SetSelect(bool is_selected) => scriptBtn?.SetEnable(is_selected);

    /// <summary>Turns the look off, hides and forgets the row.</summary>
    public void Clear()
    {
        SetSelect(false);
        _sceneObject.SetActive(false);
        m_callback = null;
        m_index = short.MinValue;
    }
}
