namespace VORN.ReferenceTable;

/// <summary>A row of RefSponsorShipStatDetail: what a stat does and how it is named.</summary>
public class CRefSponsorShipStatDetail
{
    /// <summary>Stat id (key).</summary>
    public int StatType { get; set; }

    /// <summary>Effect, a CommonDefine.SponsorShipStatTypeKind value: 1 Club, 2 Power, 3 Coin, 4 SponsorCoolTime, 5 SponsorActiveTime, 6 Compose.</summary>
    public short StatTypeKind { get; set; }

    /// <summary>For the Club kind: the club kind that the stat improves, an EClubType value, 9 meaning every club; labelled with the localization key "SponsorShip_StatValue1_{0}" filled with the number.</summary>
    public short StatValue1 { get; set; }

    /// <summary>For the Club kind: the club value improved, a CommonDefine.SponsorShipClubStatValueType value (1 Power to 9 Perfect); labelled with the key "SponsorShip_StatValue2_{0}" filled with the number.</summary>
    public short StatValue2 { get; set; }

    /// <summary>Localization key of the stat's value text: for the Club kind a format with {0} the club label, {1} the value label and {2} the amount; for the other kinds a format with {0} the amount. The amount is the item's value / 100 written with the format "{0:0.#} ".</summary>
    public string? LocalID { get; set; }

    /// <summary>Localization key of the stat's name: for the Club kind a format with {0} the club label and {1} the value label; for the other kinds a plain key.</summary>
    public string? StatNameLocalID { get; set; }
}
