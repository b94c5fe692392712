using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>The developer's list of a stage's maps, one row per map with its reference values.</summary>
public class PanelPopupMapSelect : UIPopupPanel
{
    /// <summary>The row template, hidden.</summary>
    public SceneObject? m_mapSlotTemplate;

    /// <summary>Closes the popup.</summary>
    public SceneObject? m_btnClose;

    /// <summary>Scrolls the rows.</summary>
    public UIScrollView? m_mapPanel;

    /// <summary>Lays the rows out.</summary>
    public UITable? m_mapSlotTable;

    /// <summary>The rows of the last fill.</summary>
    public List<UIMapSelectMapSlot> m_mapSlotList = [];

    /// <summary>A text field; what is submitted is not used.</summary>
    public UICustomInput? input;

    /// <summary>The stage of the last fill.</summary>
    public int m_stageID;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        m_mapSlotTemplate?.SetActive(false);
        if (input is not null)
            input.OnSubmit += OnSumit;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        if (SceneObject.ActiveSelf)
            StartRoutine(RepositionMapSlotList());
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        DeleteData();
    }

    private IEnumerator RepositionMapSlotList()
    {
        yield return null;
        if (m_mapSlotTable is null || m_mapPanel is null)
            yield break;
        m_mapSlotTable.Reposition();
        m_mapPanel.ResetPosition();
    }

    /// <summary>Destroys every row and empties the list.</summary>
    public void DeleteData()
    {
        foreach (var slot in m_mapSlotList)
        {
            if (slot.IsAlive())
                slot.SceneObject.Destroy();
        }
        m_mapSlotList.Clear();
    }

    /// <summary>Adds one row per map of <paramref name="stageID"/>, in the stage's order.</summary>
    public void SetData(int stageID)
    {
        if (m_mapSlotTemplate is null || m_mapPanel is null || m_mapSlotTable is null)
            return;
        m_stageID = stageID;
        var maps = DataManager.Instance.GetMapListFromStage(stageID);
        if (maps is null)
            return;
        foreach (var map in maps)
        {
            var row = m_mapSlotTemplate.Clone(m_mapSlotTable.Transform);
            row.SetActive(true);
            row.Transform.LocalScale = System.Numerics.Vector3.One;
            if (row.GetComponent<UIMapSelectMapSlot>() is { } slot)
            {
                slot.SetSlotData(stageID, map);
                m_mapSlotList.Add(slot);
            }
        }
    }

    /// <summary>Reads the field's text and empties the field; the text is not used.</summary>
    public void OnSumit()
    {
        if (input is null)
            return;
        _ = input.Value;
        input.Value = string.Empty;
    }

    /// <summary>Does nothing.</summary>
    public void ExecuteCommand(string? originalData) => _ = originalData;

    /// <summary>The close button closes the popup at once.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnClose)
            OutNow();
    }
}
