namespace VORN.ReferenceTable;

/// <summary>A row of RefMap: one row per course map; a map is one hole.</summary>
public class CRefMap
{
    /// <summary>Map id (key).</summary>
    public int mapID { get; set; }

    /// <summary>Localization key of the map name.</summary>
    public string? mapName { get; set; }

    /// <summary>Scene of the map: the match loads the scene of this name; also the key of the map's RefMapAsset row.</summary>
    public string? mapAssetName { get; set; }

    /// <summary>Par of the hole (a match without a map uses 5).</summary>
    public byte parRound { get; set; }

    /// <summary>Most strokes allowed on the hole (an arena match uses the limit of its arena map instead).</summary>
    public byte maxRound { get; set; }

    /// <summary>Lowest covered rate, in percent, of a ball on the tee: the lie penalty range from which a shot's covered value is taken.</summary>
    public float teeCoveredMin { get; set; }

    /// <summary>Highest covered rate on the tee, in percent.</summary>
    public float teeCoveredMax { get; set; }

    /// <summary>Lowest covered rate on the fairway.</summary>
    public float fariwayCoveredMin { get; set; }

    /// <summary>Highest covered rate on the fairway.</summary>
    public float fairwayCoveredMax { get; set; }

    /// <summary>Lowest covered rate on the fringe.</summary>
    public float fringeCoveredMin { get; set; }

    /// <summary>Highest covered rate on the fringe.</summary>
    public float fringeCoveredMax { get; set; }

    /// <summary>Lowest covered rate on the green.</summary>
    public float greenCoveredMin { get; set; }

    /// <summary>Highest covered rate on the green.</summary>
    public float greenCoveredMax { get; set; }

    /// <summary>Lowest covered rate in the rough.</summary>
    public float roughCoveredMin { get; set; }

    /// <summary>Highest covered rate in the rough.</summary>
    public float roughCoveredMax { get; set; }

    /// <summary>Lowest covered rate in a bunker.</summary>
    public float bunkerCoveredMin { get; set; }

    /// <summary>Highest covered rate in a bunker.</summary>
    public float bunkerCoveredMax { get; set; }

    /// <summary>Friction on the tee in percent of the configured base friction of that lie.</summary>
    public short teeFriction { get; set; }

    /// <summary>Friction on the fairway, as teeFriction.</summary>
    public short fairwayFriction { get; set; }

    /// <summary>Friction on the fringe.</summary>
    public short fringeFriction { get; set; }

    /// <summary>Friction on the green.</summary>
    public short greenFriction { get; set; }

    /// <summary>Friction in the rough.</summary>
    public short roughFriction { get; set; }

    /// <summary>Friction in a bunker.</summary>
    public short bunkerFriction { get; set; }

    /// <summary>Friction out of bounds.</summary>
    public short obFriction { get; set; }

    /// <summary>Bounciness on the tee in percent of the configured base bounciness of that lie.</summary>
    public short teeBounciness { get; set; }

    /// <summary>Bounciness on the fairway, as teeBounciness.</summary>
    public short fairwayBounciness { get; set; }

    /// <summary>Bounciness on the fringe.</summary>
    public short fringeBounciness { get; set; }

    /// <summary>Bounciness on the green.</summary>
    public short greenBounciness { get; set; }

    /// <summary>Bounciness in the rough.</summary>
    public short roughBounciness { get; set; }

    /// <summary>Bounciness in a bunker.</summary>
    public short bunkerBounciness { get; set; }

    /// <summary>Bounciness out of bounds.</summary>
    public short obBounciness { get; set; }

    /// <summary>Box that bounds the camera: six whole numbers separated by ",", first the centre x, y and z, then the half-extents along x, y and z, in world units; empty or "-": no bounds.</summary>
    public string? CameraBounds { get; set; }

    /// <summary>Lowest covered rate in the second rough.</summary>
    public float rough2CoveredMin { get; set; }

    /// <summary>Highest covered rate in the second rough.</summary>
    public float rough2CoveredMax { get; set; }

    /// <summary>Friction in the second rough.</summary>
    public short rough2Friction { get; set; }

    /// <summary>Bounciness in the second rough.</summary>
    public short rough2Bounciness { get; set; }

    /// <summary>Radius, in hundredths of a world unit, around the ball within which obstacles are ignored when the ball lies in a surface listed for ignoring collisions.</summary>
    public short IgnrDistance { get; set; }

    /// <summary>Tee position index (from 1) used when CommonDefine.IsTeeZoneStandard is set; otherwise the stage's value is used.</summary>
    public short teeZoneLocation { get; set; }

    /// <summary>Shoot-out position index (from 1) used when CommonDefine.IsTeeZoneStandard is set; otherwise the stage's value is used.</summary>
    public short shootOutLocation { get; set; }
}
