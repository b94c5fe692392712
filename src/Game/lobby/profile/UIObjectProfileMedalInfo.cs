using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby.Profile;

/// <summary>The profile's tournament medals, one slot each in list order, or the no-medal look.</summary>
public class UIObjectProfileMedalInfo : SceneBehaviourObject
{
    /// <summary>At most this many medals are centred; more align to the right edge.</summary>
    public const int CentredMedals = 4;

    /// <summary>The medal section.</summary>
    public SceneObject? objSelf;

    /// <summary>Shown without medals.</summary>
    public SceneObject? objEmptyMedal;

    /// <summary>The medal list's scroll view.</summary>
    public UIScrollView? scroll;

    /// <summary>The medal grid.</summary>
    public UIGrid? uiGrid;

    /// <summary>The details popup the slots share.</summary>
    public UIObjectProfileMedalPopup? uiProfileMedalPopup;

    /// <summary>The slot template.</summary>
    public SceneObject? objOrigin;

    /// <summary>The medals shown.</summary>
    public List<CTournamentMedalInfo>? m_listinfo;

    /// <summary>The slots made.</summary>
    public readonly List<UIObjectProfileMedalSlot> m_listMedalSlots = [];

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(objOrigin, false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        Relay();
    }

    /// <summary>Shows <paramref name="medals"/> in their order; none shows the no-medal look.</summary>
    public void SetData(List<CTournamentMedalInfo>? medals)
    {
        m_listinfo = medals;
        foreach (var slot in m_listMedalSlots)
        {
            if (!slot.IsAlive())
                continue;
            slot.SceneObject.SetActive(false);
            slot.SceneObject.Destroy();
        }
        m_listMedalSlots.Clear();
        if (uiProfileMedalPopup.IsAlive() && uiProfileMedalPopup.SceneObject.ActiveSelf)
            uiProfileMedalPopup.SceneObject.SetActive(false);
        if (medals is not { Count: > 0 })
        {
            UITools.SetActive(objEmptyMedal, true);
            UITools.SetActive(objSelf, false);
            return;
        }
        UITools.SetActive(objSelf, true);
        if (objOrigin.IsAlive() && uiGrid.IsAlive())
        {
            for (int i = 0; i < medals.Count; i++)
            {
                var copy = objOrigin.Clone(uiGrid.Transform);
                copy.Transform.LocalScale = Vector3.One;
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Name = UIUtility.GetSortName(i);
                copy.SetActive(true);
                if (copy.GetComponent<UIObjectProfileMedalSlot>() is not { } slot)
                    continue;
                slot.Init(medals[i]);
                m_listMedalSlots.Add(slot);
            }
        }
        UITools.SetActive(objEmptyMedal, false);
        Relay();
    }

    /// <summary>The scroll content's pivot for <paramref name="count"/> medals.</summary>
    public static UIPivot PivotFor(int count) => count <= CentredMedals ? UIPivot.Center : UIPivot.Right;

    private void Relay()
    {
        if (m_listinfo is not { Count: > 0 } list || !IsActiveAndEnabled)
            return;
        uiGrid?.Reposition();
        if (scroll.IsAlive())
        {
            scroll.ContentPivot = PivotFor(list.Count);
            scroll.ResetPosition();
        }
    }
}
