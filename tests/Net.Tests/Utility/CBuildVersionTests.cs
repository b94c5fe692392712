using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Utility;

public class CBuildVersionTests
{
    [Theory]
    [InlineData("1.01.01", 1, 1, 1, 1, "1.01.01", "1.01.01.000001")]
    [InlineData("1.01.01.000094", 1, 1, 1, 94, "1.01.01", "1.01.01.000094")]
    [InlineData("2.3.4.5.6", 2, 3, 4, 5, "2.03.04", "2.03.04.000005")]
    [InlineData("255.255.32767.2147483647", 255, 255, 32767, 2147483647, "255.255.32767", "255.255.32767.2147483647")]
    [InlineData("1.2.-3.-4", 1, 2, -3, -4, "1.02.-03", "1.02.-03.-000004")]
    public void Create_ValidText_SetsPartsAndForms(string text, int pre, int major, int minor, int build, string shortForm, string detail)
    {
        var version = (CBuildVersion?)text;

        Assert.NotNull(version);
        Assert.Equal((pre, major, minor, build), (version.PreVersion, version.MajorVersion, (int)version.MinorVersion, version.BuildNum));
        Assert.Equal(shortForm, version.ToString());
        Assert.Equal(detail, version.ToDetailString());
    }

    [Theory]
    [InlineData("1.01")]
    [InlineData("1.256.01.5")]
    [InlineData("256.1.1")]
    [InlineData("1.1.32768")]
    [InlineData("1.1.1.2147483648")]
    [InlineData("-1.1.1")]
    [InlineData("1.x.1")]
    [InlineData("1.1.1.")]
    [InlineData(" 1.1.1")]
    [InlineData("1..1")]
    public void Conversion_NotAVersion_FailsWithText(string text)
    {
        var version = new CBuildVersion();
        Assert.False(version.Create(text));

        var error = Assert.Throws<FormatException>(() => (CBuildVersion?)text);
        Assert.Equal($"Invalid BuildVersion : {text}", error.Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Conversion_AbsentText_GivesNoVersion(string? text)
    {
        Assert.Null((CBuildVersion?)text);
    }

    [Fact]
    public void Create_RejectedText_LeavesVersionUnchanged()
    {
        var version = (CBuildVersion)"3.04.05.000006"!;

        Assert.False(version.Create("7.8.9.x"));

        Assert.Equal("3.04.05.000006", version.ToDetailString());
    }

    [Fact]
    public void ToInt64_KnownVersion_PacksParts()
    {
        var version = (CBuildVersion)"1.01.01.000094"!;

        Assert.Equal((1L << 56) + (1L << 48) + (1L << 32) + 94, version.ToInt64());
        Assert.Equal((1 << 24) + (1 << 16) + 1, version.ToInt32());
    }

    // Each pair is ordered lower, higher. The pre-version rows above 127 are where packing into one number wraps.
    [Theory]
    [InlineData("1.01.01.000094", "1.01.01.000095")]
    [InlineData("1.01.01.999999", "1.01.02.000000")]
    [InlineData("1.01.99.999999", "1.02.00.000000")]
    [InlineData("1.99.99.999999", "2.00.00.000000")]
    [InlineData("1.01.-1.000005", "1.01.00.000000")]
    [InlineData("1.01.01.-5", "1.01.01.000000")]
    [InlineData("127.255.32767.2147483647", "128.00.00.000000")]
    [InlineData("128.01.01", "200.01.01")]
    [InlineData("254.255.1.1", "255.0.0.0")]
    public void CompareTo_OrderedPair_OrdersPartByPart(string lower, string higher)
    {
        var low = (CBuildVersion)lower!;
        var high = (CBuildVersion)higher!;

        Assert.True(low.CompareTo(high) < 0);
        Assert.True(high.CompareTo(low) > 0);
        Assert.True(low < high && high > low && low <= high && high >= low && low != high);
    }

    [Theory]
    [InlineData("1.01.01.000094", "1.01.01.000095")]
    [InlineData("1.01.-1.000005", "1.01.00.000000")]
    [InlineData("1.01.01.-5", "1.01.01.000000")]
    [InlineData("99.99.99.999999", "100.00.00.000000")]
    public void CompareTo_VersionsBelowPre128_AgreesWithPackedNumber(string lower, string higher)
    {
        var low = (CBuildVersion)lower!;
        var high = (CBuildVersion)higher!;

        Assert.Equal(Math.Sign(low.ToInt64().CompareTo(high.ToInt64())), Math.Sign(low.CompareTo(high)));
    }

    [Fact]
    public void Equality_SameParts_EqualWhateverThePadding()
    {
        var padded = (CBuildVersion)"1.01.01.000001"!;
        var bare = (CBuildVersion)"1.1.1"!;

        Assert.True(padded == bare);
        Assert.Equal(padded.GetHashCode(), bare.GetHashCode());
        Assert.Equal(0, padded.CompareTo(bare));
        Assert.True(null < padded);
        Assert.False(padded == null);
    }

    [Fact]
    public void MinAndMaxValue_AreTheBoundVersions()
    {
        Assert.Equal("1.01.01.000001", CBuildVersion.MinValue.ToDetailString());
        Assert.Equal("99.99.99.999999", CBuildVersion.MaxValue.ToDetailString());

        // Each read is a fresh object, so changing one cannot move the bound.
        CBuildVersion.MinValue.Create("5.5.5");
        Assert.Equal("1.01.01.000001", CBuildVersion.MinValue.ToDetailString());
    }
}
