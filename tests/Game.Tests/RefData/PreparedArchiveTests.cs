/*
 * Checks that reading an archive early with Prepare or PrepareInBackground does not change what a
 * later Load yields. Each theory runs both ways through the local Prepare helper, which returns
 * when the reading is over. The main theory compares a manager that prepared with one that did
 * not; the other two cover an archive with a bad cell and repeated loads.
 */
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

// An archive read ahead of its load: registered only by a load of the very same bytes, and only once.
public class PreparedArchiveTests
{
    /// <summary>
    /// The two archives share no key, so the keys present after a load tell which one was
    /// registered. The arrays are shared by all cases and must not be changed in place.
    /// </summary>
    private static readonly byte[] s_BallsOneTwo = TestArchives.Raw(("RefBall.ref", "1;Ball_A##2;Ball_B"));
    private static readonly byte[] s_BallThree = TestArchives.Raw(("RefBall.ref", "3;Ball_C"));

    /// <summary>
    /// Equal content under another reference, so a load with the copy cannot be matched by
    /// comparing array references.
    /// </summary>
    private static byte[] Copy(byte[] bytes) => (byte[])bytes.Clone();

    public static TheoryData<string, byte[], byte[], bool> PreparedThenLoaded
    {
        get
        {
            var cases = new TheoryData<string, byte[], byte[], bool>();
            // Four byte pairs, each with both ways of preparing, give eight cases.
            foreach (bool background in new[] { false, true })
            {
                cases.Add("the same bytes, another array", s_BallsOneTwo, Copy(s_BallsOneTwo), background);
                cases.Add("other bytes", s_BallsOneTwo, s_BallThree, background);
                cases.Add("the same length, one byte of the data changed", s_BallsOneTwo, Flipped(s_BallsOneTwo, 60), background);
                cases.Add("empty bytes", s_BallsOneTwo, [], background);
            }
            return cases;
        }
    }

    // The reading on the caller's thread, or on a thread of its own waited for until it has ended.
    private static void Prepare(CReferenceManager refs, byte[] bytes, bool background)
    {
        if (!background)
        {
            refs.Prepare(bytes);
            return;
        }
        refs.PrepareInBackground(bytes);
        // The time limit turns a reading that hangs into a failed test instead of a stuck run.
        Assert.True(SpinWait.SpinUntil(() => !refs.IsPreparing, TimeSpan.FromMinutes(1)), "the reading never ended");
    }

    [Theory]
    [MemberData(nameof(PreparedThenLoaded))]
    public void Load_AfterPrepare_RegistersWhatTheLoadedBytesHold(string situation, byte[] prepared, byte[] loaded, bool background)
    {
        var refs = new CReferenceManager();
        // The yardstick: it goes through the same loads without preparing, so the expected result,
        // keys and error need not be written out for each case.
        var plain = new CReferenceManager();
        // Both start with ball 3, so a load that fails has a table to keep. It also exposes a
        // mix-up: in the "other bytes" case, keys 1 and 2 would mean the prepared archive was
        // registered.
        Assert.True(refs.Load(s_BallThree) && plain.Load(s_BallThree));
        Prepare(refs, prepared, background);

        bool result = refs.Load(loaded);

        Assert.Equal(plain.Load(loaded), result);
        Assert.Equal(plain.GetRefBalls().Keys.Order(), refs.GetRefBalls().Keys.Order());
        Assert.True(plain.LastLoadError?.ToString() == refs.LastLoadError?.ToString(), situation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Load_OfAPreparedArchiveThatDoesNotRead_FailsAsWithoutAndKeepsTheTables(bool background)
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(s_BallThree));
        // The error lies in row 2, column 1 ("12a"). Preparing reports nothing the test checks;
        // the failure must surface in Load with the same position.
        byte[] bad = TestArchives.Raw(("RefBall.ref", "2;Ball_B##12a;Ball_C"));
        Prepare(refs, bad, background);

        Assert.False(refs.Load(Copy(bad)));

        Assert.Equal([3], refs.GetRefBalls().Keys);
        Assert.Equal(("RefBall", 2, 1), (refs.LastLoadError!.Table, refs.LastLoadError.Row, refs.LastLoadError.Column));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Prepare_ServesOneLoad_LaterLoadsOfTheSameBytesReadThemAgain(bool background)
    {
        var refs = new CReferenceManager();
        Prepare(refs, s_BallsOneTwo, background);
        Assert.True(refs.Load(s_BallsOneTwo));
        var first = refs.FindRefBall(1);

        // Replaces balls 1 and 2 with ball 3, so the next load has to bring them back from the
        // bytes.
        Assert.True(refs.Load(s_BallThree));
        Assert.True(refs.Load(s_BallsOneTwo));

        Assert.Equal([1, 2], refs.GetRefBalls().Keys.Order());
        // Rows of a new load are new rows: the first load's objects are not handed out twice.
        Assert.NotSame(first, refs.FindRefBall(1));
    }

    private static byte[] Flipped(byte[] bytes, int at)
    {
        var copy = Copy(bytes);
        // XOR with a non-zero mask is certain to change the byte, and it works on the copy, so the
        // shared array stays intact.
        copy[at] ^= 0x5A;
        return copy;
    }
}
