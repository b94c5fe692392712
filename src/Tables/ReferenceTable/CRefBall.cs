namespace VORN.ReferenceTable;

/// <summary>A row of RefBall: one row per ball; the item id of a ball item is its ID.</summary>
public class CRefBall
{
    /// <summary>Ball id (key); the data manager's ball list is sorted by it, ascending.</summary>
    public int ID { get; set; }

    /// <summary>Localization key of the ball name.</summary>
    public string? name { get; set; }

    /// <summary>Rarity grade, an ERarity value, shown with its grade name.</summary>
    public byte grade { get; set; }

    /// <summary>Material name of the ball: the key of its CRefMaterialData_Ball row.</summary>
    public string? assetID { get; set; }

    /// <summary>Asset name of the ball icon.</summary>
    public string? assetIconID { get; set; }

    /// <summary>The ball can be used without limit (the owned-ball record is marked unlimited).</summary>
    public bool isUnlimitedUsable { get; set; }

    /// <summary>Hide the ball when not owned (not read by the client).</summary>
    public bool isInvisibleWhenNotOwn { get; set; }

    /// <summary>First skill of the ball: a RefEquipSkill id; an id without a skill row is ignored.</summary>
    public int skill1ID { get; set; }

    /// <summary>Second skill, as skill1ID.</summary>
    public int skill2ID { get; set; }

    /// <summary>Third skill, as skill1ID.</summary>
    public int skill3ID { get; set; }

    /// <summary>Position of the ball in the ball selection lists, ascending.</summary>
    public int DisplayOrder { get; set; }

    /// <summary>The ball can come from the normal random box (not read by the client).</summary>
    public bool IsInNormalRandomBox { get; set; }

    /// <summary>The ball can come from the premium random box (not read by the client).</summary>
    public bool IsInPremiumRandomBox { get; set; }

    /// <summary>The ball can come from the promotion random box (not read by the client).</summary>
    public bool IsInPromotionRandomBox { get; set; }
}
