namespace VORN.ReferenceTable;

/// <summary>A row of RefClubStatGroup: a club's playing values at one level; a group holds one row per level.</summary>
public class CRefClubStatGroup
{
    /// <summary>Stat group (key).</summary>
    public int groupID { get; set; }

    /// <summary>Club level that the row describes; the club's highest level is the largest level of its group.</summary>
    public int level { get; set; }

    /// <summary>Shot power at the weakest end of the club's power range.</summary>
    public float powerMin { get; set; }

    /// <summary>Shot power at the strongest end of the range, before stat bonuses.</summary>
    public float powerMax { get; set; }

    /// <summary>Length of the aiming guide line, in percent (the guide uses the value divided by 100).</summary>
    public float guideLine { get; set; }

    /// <summary>Sweet-spot angle of the club.</summary>
    public float sweetSpotAngle { get; set; }

    /// <summary>Accuracy angle of the club.</summary>
    public float accuracy { get; set; }

    /// <summary>Lie angle of the club.</summary>
    public float lieAngle { get; set; }

    /// <summary>Launch loft angle without spin.</summary>
    public float loftAngle { get; set; }

    /// <summary>Lowest loft angle after spin and modifiers.</summary>
    public float loftAngleMin { get; set; }

    /// <summary>Highest loft angle after spin and modifiers.</summary>
    public float loftAngleMax { get; set; }

    /// <summary>Curl (side curve) angle without side spin.</summary>
    public float curl { get; set; }

    /// <summary>Highest curl angle after spin and modifiers.</summary>
    public float curlAngleMax { get; set; }

    /// <summary>Largest top spin the player may set.</summary>
    public float topSpin { get; set; }

    /// <summary>Largest back spin the player may set.</summary>
    public float backSpin { get; set; }

    /// <summary>Largest side spin the player may set, to either side.</summary>
    public float sideSpin { get; set; }

    /// <summary>Effect of top and back spin on the loft angle, in percent.</summary>
    public float tdSpinMultiflier { get; set; }

    /// <summary>Effect of side spin on the curl angle, in percent.</summary>
    public float sideSpinMultiflier { get; set; }

    /// <summary>Power-needle value of the first speed stage; the needle speed is 1000 divided by it.</summary>
    public float needleSpeed50 { get; set; }

    /// <summary>Power-needle value of the second speed stage, as needleSpeed50.</summary>
    public float needleSpeed100 { get; set; }

    /// <summary>Power-needle value of the third speed stage, as needleSpeed50.</summary>
    public float needleSpeed150 { get; set; }

    /// <summary>Aim shake distance at the second speed stage.</summary>
    public float fanShake100 { get; set; }

    /// <summary>Aim shake distance at the third speed stage.</summary>
    public float fanShake150 { get; set; }

    /// <summary>Over-power allowance in percent: the highest power rate is 1 + value / 100, kept between 1 and 1.5.</summary>
    public float maxOverPower { get; set; }

    /// <summary>Lowest power rate in percent: value / 100, kept between 0.1 and 1.</summary>
    public float minUnderPower { get; set; }

    /// <summary>Angle of the perfect zone of the shot.</summary>
    public float perfectAngle { get; set; }
}
