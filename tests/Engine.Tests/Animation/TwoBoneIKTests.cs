using System.Numerics;
using GolfGame.Engine.Animation;

namespace GolfGame.Engine.Tests.Animation;

public class TwoBoneIKTests
{
    // Directions whose unit vectors, each normalised from the same line, dot to a little under 1 while they cross to
    // nothing: a foot already lying towards its goal gives such a pair to the thigh's turn.
    [Theory]
    [InlineData(0.8557608f, -0.7841842f, -0.93397343f, 1f)]
    [InlineData(0.05647385f, 0.74475527f, 0.15471077f, 1f)]
    [InlineData(0.8557608f, -0.7841842f, -0.93397343f, -1f)]
    public void FromTo_DirectionsOnOneLine_TurnByNothingOrHalfATurn_NeverByNoNumber(float x, float y, float z, float along)
    {
        var line = new Vector3(x, y, z);
        var from = Vector3.Normalize(line);
        var to = Vector3.Normalize(line * along);

        var turn = TwoBoneIK.FromTo(from, to);

        Assert.True(float.IsFinite(turn.X + turn.Y + turn.Z + turn.W), $"turn {turn}");
        Assert.True(Vector3.Distance(Vector3.Transform(from, turn), to) < 1e-4f, $"{from} turned by {turn} misses {to}");
    }
}
