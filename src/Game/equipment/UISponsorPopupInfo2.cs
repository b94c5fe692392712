using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>The sponsor help's level page: one row per sponsor level, rebuilt each time the page shows.</summary>
public class UISponsorPopupInfo2 : SceneBehaviourObject
{
    /// <summary>Lays out the rows.</summary>
    public UIGrid? grid;

    /// <summary>The row template, hidden.</summary>
    public UISponsorPopupInfo2SlotInfo? slotTemplate;

    /// <summary>The rows made, in table order.</summary>
    public readonly List<SceneObject> slotGOList = new();

    private IEnumerator? respositionRoutine;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        UITools.SetActive(slotTemplate?.SceneObject, false);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        SetSlot();
    }

    /// <summary>Rebuilds the rows from the sponsor table; nothing without a sponsor notice or the table.</summary>
    public void SetSlot()
    {
        var sponsor = SponsorSystemManager.Instance;
        if (sponsor.SponsorInfo is null || sponsor.SponsorTable() is not { } rows)
            return;
        foreach (var old in slotGOList)
        {
            if (!old.IsAlive())
                continue;
            // Hidden at once: the grid lays out in the coming frame, before the copy is gone.
            old.SetActive(false);
            old.Destroy();
        }
        slotGOList.Clear();
        if (slotTemplate is null || grid is null)
            return;
        foreach (var row in rows)
        {
            var copy = slotTemplate.SceneObject.Clone(grid.Transform);
            copy.Transform.LocalScale = Vector3.One;
            if (row is null || copy.GetComponent<UISponsorPopupInfo2SlotInfo>() is not { } slot)
            {
                copy.Destroy();
                continue;
            }
            slot.SetData(row);
            copy.SetActive(true);
            copy.Name = UIUtility.GetSortName(row.SponsorLevel);
            slotGOList.Add(copy);
        }
        if (_sceneObject.ActiveInHierarchy)
            UtilRoutine.PlayRoutine(ref respositionRoutine, RepositionRoutine(), this);
    }

    private IEnumerator RepositionRoutine()
    {
        yield return null;
        grid?.Reposition();
        respositionRoutine = null;
    }
}
