namespace GolfGame.Game.RefData;

public static partial class CommonDefine
{
    /// <summary>Kind of an owned item; SetItem stands for a costume set.</summary>
    public enum EquipTypes
    {
        None = 0,
        Club = 1,
        Ball = 2,
        Tee = 3,
        Character = 4,
        Costume = 5,
        Clubhouse = 6,
        Caddie = 7,
        Max = 8,
        SetItem = 9999,
    }

    /// <summary>Gender of a golfer, costume or caddie.</summary>
    public enum GenderTypes
    {
        None = 0,
        Male = 1,
        Female = 2,
    }

    /// <summary>Club values shown and improved by characters and costumes.</summary>
    public enum ClubStatTypes
    {
        None = 0,
        Power = 1,
        Accuracy = 2,
        TopSpin = 3,
        BackSpin = 4,
        SideSpin = 5,
        GuideLine = 6,
        Curl = 7,
    }

    /// <summary>Effects of equipment skills.</summary>
    public enum eSkillTypes
    {
        None = 0,
        ResistWind = 1,
        MorePower = 2,
        VerticalSpin = 3,
        TopSpin = 4,
        BackSpin = 5,
        HorizontalSpin = 6,
        LeftSpin = 7,
        RightSpin = 8,
        WindRead = 9,
        TeeClear = 10,
        FairwayClear = 11,
        FringeClear = 12,
        GreenClear = 13,
        RoughClear = 14,
        BunkerClear = 15,
        GuideLine = 16,
        CoveredClear = 17,
        Friction = 18,
        BouncinessInCrease = 19,
        NeedleSpeed = 20,
        Stability = 21,
        TurnTime = 22,
        LieAngle = 23,
        LoftAngle = 24,
        SweetSpot = 25,
        CurlRate = 26,
        Accuracy = 27,
        BouncinessDeCrease = 28,
        RiseWind = 29,
        CurlAdd = 30,
        LeafPass = 31,
    }

    /// <summary>Kinds of sponsorship stat bonuses.</summary>
    public enum SponsorShipStatTypeKind
    {
        None = 0,
        Club = 1,
        Power = 2,
        Coin = 3,
        SponsorCoolTime = 4,
        SponsorActiveTime = 5,
        Compose = 6,
    }

    /// <summary>Club values that a sponsorship stat can raise.</summary>
    public enum SponsorShipClubStatValueType
    {
        None = 0,
        Power = 1,
        Accuracy = 2,
        TopSpin = 3,
        BackSpin = 4,
        SideSpin = 5,
        GuideLine = 6,
        Curl = 7,
        NeedleSpeed = 8,
        Perfect = 9,
    }
}
