namespace GolfGame.Game.Costume;

/// <summary>The costume part entries of the common parts of a body model.</summary>
public class CostumeSet : BaseCostumeSet
{
    public Parts[]? dataParts;

    public override PartsData[]? GetData() => dataParts;

    /// <summary>One entry, of kind Common.</summary>
    public class Parts : PartsData
    {
        public Parts()
            : base(CostumeDataType.Common)
        {
        }
    }
}
