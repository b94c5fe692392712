/*
 * Checks CVector's null handling, distance arithmetic, origin and text form, each fact building
 * its own vectors and sharing no state.
 */
using Galloran.Shared;

namespace GolfGame.Net.Tests.Catalogue;

public class CVectorTests
{
    [Fact]
    public void GetDistance_MissingVector_IsTheMostNegativeDouble()
    {
        var v = new CVector { X = 1 };
        // The number is double.MinValue, so a missing vector on either side yields a value below
        // every real distance instead of an exception.
        Assert.Equal(-1.7976931348623157e308, CVector.GetDistance(v, null));
        Assert.Equal(-1.7976931348623157e308, CVector.GetDistance(null, v));
    }

    [Fact]
    public void GetDistance_TwoVectors_IsEuclidean()
    {
        var a = new CVector { X = 1, Y = 2, Z = 3 };
        var b = new CVector { X = 4, Y = 6, Z = 15 };
        // The differences are 3, 4 and 12, so the squares sum to 9 + 16 + 144 = 169, whose root is
        // exactly 13.
        Assert.Equal(13.0, CVector.GetDistance(a, b));
    }

    [Fact]
    public void GetDistance_Differences_AreTakenInSinglePrecision()
    {
        // 16777215.5 has no single-precision form and rounds to 16777216; in double it would stay.
        var a = new CVector { X = 16777216f };
        var b = new CVector { X = 0.5f };
        Assert.Equal(16777216.0, CVector.GetDistance(a, b));
    }

    [Fact]
    public void Zero_EachCall_IsANewOrigin()
    {
        // Writing to one result and reading the property again shows a shared instance: that would
        // give X as 5.
        var zero = CVector.ZERO;
        zero.X = 5;
        Assert.Equal(0, CVector.ZERO.X);
        Assert.Equal("X:0 Y:0 Z:0", CVector.ZERO.ToString());
    }

    [Fact]
    public void ToString_Vector_NamesEachCoordinate()
    {
        Assert.Equal("X:1.5 Y:-2 Z:3", new CVector { X = 1.5f, Y = -2, Z = 3 }.ToString());
    }
}
