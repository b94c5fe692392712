namespace GolfGame.Engine.Diagnostics;

/// <summary>A stand-in whose real type is built: the seam has outlived its reason.</summary>
/// <param name="StandIn">The seam.</param>
/// <param name="BuiltType">The real type found built, not itself a stand-in.</param>
public sealed record OutlivedStandIn(StandInEntry StandIn, Type BuiltType)
{
    /// <summary>Which stand-in, which built type, and what to do about it.</summary>
    public string Message =>
        $"{StandIn.Name} stands in for {StandIn.Mark.RealTypeName}, and {BuiltType.FullName} is built: the real type is built, so the seam must go";

    /// <inheritdoc />
    public override string ToString() => Message;
}
