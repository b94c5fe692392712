using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using VORN.ReferenceTable;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform.DevTools;

/// <summary>A row of the developer's map list: the map's name and its reference values.</summary>
public class UIMapSelectMapSlot : ScriptComponent
{
    /// <summary>The map's name.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The map's values.</summary>
    public UILabel? m_labelDesc;

    /// <summary>No effect.</summary>
    public SceneObject? m_BtnPlay;

    /// <summary>The stage the row belongs to.</summary>
    public int stageID = 1;

    /// <summary>The map's reference row.</summary>
    public CRefMap? mapInfo;

    /// <inheritdoc />
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(m_BtnPlay, OnClickFunction);

    /// <summary>Shows <paramref name="map"/>'s name and values.</summary>
    public void SetSlotData(int stageID, CRefMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        if (m_labelTitle is null || m_labelDesc is null)
            return;
        mapInfo = map;
        this.stageID = stageID;
        m_labelTitle.Text = LocalizeUtility.LocalizeFormat(map.mapName);
        m_labelDesc.Text = string.Create(CultureInfo.InvariantCulture,
            $"MapID: {map.mapID}\nMapAssetName: {map.mapAssetName}\nParRound: {map.parRound}\nMaxRound: {map.maxRound}");
    }

    /// <summary>Does nothing.</summary>
    public void OnClickFunction(SceneObject go) => _ = go;
}
