namespace GolfGame.Game.Costume;

/// <summary>The costume part entries of a hair model's variants.</summary>
public class HairCostumeSet : BaseCostumeSet
{
    public Parts[]? dataParts;

    public override PartsData[]? GetData() => dataParts;

    /// <summary>One entry, of kind Hair.</summary>
    public class Parts : PartsData
    {
        public Parts()
            : base(CostumeDataType.Hair)
        {
        }
    }
}
