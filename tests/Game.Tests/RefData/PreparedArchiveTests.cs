using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

// An archive read ahead of its load: registered only by a load of the very same bytes, and only once.
public class PreparedArchiveTests
{
    private static readonly byte[] s_BallsOneTwo = TestArchives.Raw(("RefBall.ref", "1;Ball_A##2;Ball_B"));
    private static readonly byte[] s_BallThree = TestArchives.Raw(("RefBall.ref", "3;Ball_C"));

    private static byte[] Copy(byte[] bytes) => (byte[])bytes.Clone();

    public static TheoryData<string, byte[], byte[]> PreparedThenLoaded => new()
    {
        { "the same bytes, another array", s_BallsOneTwo, Copy(s_BallsOneTwo) },
        { "other bytes", s_BallsOneTwo, s_BallThree },
        { "the same length, one byte of the data changed", s_BallsOneTwo, Flipped(s_BallsOneTwo, 60) },
        { "empty bytes", s_BallsOneTwo, [] },
    };

    [Theory]
    [MemberData(nameof(PreparedThenLoaded))]
    public void Load_AfterPrepare_RegistersWhatTheLoadedBytesHold(string situation, byte[] prepared, byte[] loaded)
    {
        var refs = new CReferenceManager();
        var plain = new CReferenceManager();
        Assert.True(refs.Load(s_BallThree) && plain.Load(s_BallThree));
        refs.Prepare(prepared);

        bool result = refs.Load(loaded);

        Assert.Equal(plain.Load(loaded), result);
        Assert.Equal(plain.GetRefBalls().Keys.Order(), refs.GetRefBalls().Keys.Order());
        Assert.True(plain.LastLoadError?.ToString() == refs.LastLoadError?.ToString(), situation);
    }

    [Fact]
    public void Load_OfAPreparedArchiveThatDoesNotRead_FailsAsWithoutAndKeepsTheTables()
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(s_BallThree));
        byte[] bad = TestArchives.Raw(("RefBall.ref", "2;Ball_B##12a;Ball_C"));
        refs.Prepare(bad);

        Assert.False(refs.Load(Copy(bad)));

        Assert.Equal([3], refs.GetRefBalls().Keys);
        Assert.Equal(("RefBall", 2, 1), (refs.LastLoadError!.Table, refs.LastLoadError.Row, refs.LastLoadError.Column));
    }

    [Fact]
    public void Prepare_ServesOneLoad_LaterLoadsOfTheSameBytesReadThemAgain()
    {
        var refs = new CReferenceManager();
        refs.Prepare(s_BallsOneTwo);
        Assert.True(refs.Load(s_BallsOneTwo));
        var first = refs.FindRefBall(1);

        Assert.True(refs.Load(s_BallThree));
        Assert.True(refs.Load(s_BallsOneTwo));

        Assert.Equal([1, 2], refs.GetRefBalls().Keys.Order());
        // Rows of a new load are new rows: the first load's objects are not handed out twice.
        Assert.NotSame(first, refs.FindRefBall(1));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = Copy(bytes);
        copy[at] ^= 0x5A;
        return copy;
    }
}
