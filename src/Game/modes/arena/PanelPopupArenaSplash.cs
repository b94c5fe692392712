using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using VORN.ReferenceTable;

namespace GolfGame.Game.Modes;

/// <summary>The arena hole's splash, shown while the hole is asked for and built: its hole number and map name.</summary>
public class PanelPopupArenaSplash : UIPopupPanel
{
    /// <summary>The hole number, from "ArenaHoleNo".</summary>
    public UILabel? labelHoleNumber;

    /// <summary>The map's name.</summary>
    public UILabel? labelMapName;

    /// <summary>The arena's emblem; its picture comes with the template.</summary>
    public UITexture? textureEmblem;

    /// <summary>Fills the splash for <paramref name="mapID"/>; a map without a row shows no name.</summary>
    public void SetData(int mapID)
    {
        if (labelHoleNumber is not null)
            labelHoleNumber.Text = LocalizeUtility.LocalizeFormat("ArenaHoleNo", ArenaManager.Instance.GetHoleNumber(mapID));
        if (labelMapName is not null)
            labelMapName.Text = CReferenceManager.Instance.FindRefMap(mapID) is { } map ? LocalizeUtility.Localize(map.mapName) : string.Empty;
    }
}
