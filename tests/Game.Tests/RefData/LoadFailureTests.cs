/*
 * Checks that a failed CReferenceManager.Load leaves the tables as they were and says why in
 * LastLoadError. Most tests start from LoadedWithOneBall, load a second archive and compare the
 * table keys with that known start. The others cover what must not count as a failure, the file
 * extension a path needs, and the masking of the archive password in the log.
 */
using GolfGame.Engine.Diagnostics;
using GolfGame.Tables;
using VORN.ReferenceTable;

namespace GolfGame.Game.Tests.RefData;

public class LoadFailureTests
{
    private const string BallHeader = "ID;name;grade;assetID;assetIconID;isUnlimitedUsable;isInvisibleWhenNotOwn;skill1ID;skill2ID;skill3ID;DisplayOrder;IsInNormalRandomBox;IsInPremiumRandomBox;IsInPromotionRandomBox";

    /// <summary>
    /// The known start is ball 1 and equipment skill 7. Tests load other keys afterwards, so the
    /// keys alone show whether a table was replaced.
    /// </summary>
    private static CReferenceManager LoadedWithOneBall()
    {
        var refs = new CReferenceManager();
        Assert.True(refs.Load(TestArchives.Tables(
            ("RefBall", BallHeader + "\n1;Ball_A;1;A;IconA;1;0;0;0;0;1;0;0;0"),
            ("RefEquipSkill", "ID;name;description;assetID;skillType;unlockLevel1;value1;unlockLevel2;value2;unlockLevel3;value3;isGlobal;unlockLevel4;value4;unlockLevel5;value5;unlockLevel6;value6\n7;S;D;I;1;1;5;0;0;0;0;0;0;0;0;0;0;0"))));
        return refs;
    }

    /// <summary>
    /// Fifty rows, from "2;Ball_2" to "51;Ball_51", make the entry long enough to have data at the
    /// changed offset. XOR with a non-zero mask is certain to alter the byte.
    /// </summary>
    private static byte[] Damaged()
    {
        byte[] archive = TestArchives.Raw(("RefBall.ref", string.Join("##", Enumerable.Range(2, 50).Select(i => $"{i};Ball_{i}"))));
        // Past the 30-byte local header, the 7-byte name and the 12-byte encryption header: inside the entry's data.
        archive[60] ^= 0x5A;
        return archive;
    }

    /// <summary>
    /// The text in front names the case in a failed assertion. In the last case both entries come
    /// down to the table name RefBall once folder and extension are dropped, and neither is
    /// preferred.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableArchives => new()
    {
        { "empty bytes", [] },
        { "not a zip", "this is plain text, not an archive"u8.ToArray() },
        { "wrong password", TestArchives.RawWithPassword("not-the-password", ("RefBall.ref", "2;Ball_B")) },
        { "damaged entry", Damaged() },
        { "two entries for one table", TestArchives.Raw(("RefBall.ref", "2;Ball_B"), ("old/RefBall.txt", "3;Ball_C")) },
    };

    [Theory]
    [MemberData(nameof(UnreadableArchives))]
    public void Load_UnreadableArchive_ReturnsFalseAndChangesNothing(string situation, byte[] archive)
    {
        var refs = LoadedWithOneBall();

        Assert.False(refs.Load(archive), situation);

        Assert.Equal([1], refs.GetRefBalls().Keys);
        Assert.NotNull(refs.LastLoadError);
    }

    [Fact]
    public void Load_CellThatDoesNotConvert_ReturnsFalseAndReportsTableRowAndColumn()
    {
        var refs = LoadedWithOneBall();

        Assert.False(refs.Load(TestArchives.Raw(("RefBall.ref", "2;Ball_B##12a;Ball_C"))));

        var error = refs.LastLoadError!;
        // Row and column count from 1: "12a" is the first cell of the second row, so the error
        // names row 2, column 1.
        Assert.Equal(("RefBall", 2, 1, "ID"), (error.Table, error.Row, error.Column, error.ColumnName));
        Assert.Contains("12a", error.Message);
    }

    /// <summary>
    /// RefEquipSkill reads without error, yet skill 7 must stay, because the repeated key 2 in
    /// RefBall fails the whole archive. Tables may be swapped in after all of them have been read,
    /// not one by one.
    /// </summary>
    [Fact]
    public void Load_FailureAfterGoodTables_SwapsInNoTableOfTheArchive()
    {
        var refs = LoadedWithOneBall();

        Assert.False(refs.Load(TestArchives.Raw(
            ("RefEquipSkill.ref", "8;New"),
            ("RefBall.ref", "2;Ball_B##2;Ball_B_Again"))));

        Assert.Equal([7], refs.GetRefEquipSkills().Keys);
        Assert.Equal([1], refs.GetRefBalls().Keys);
        Assert.Equal(("RefBall", 2), (refs.LastLoadError!.Table, refs.LastLoadError.Row));
    }

    /// <summary>
    /// Entries that match no table, and bare folder entries, neither fail the load nor leave an
    /// error.
    /// </summary>
    [Fact]
    public void Load_EntryOfNoClientTable_IsSkipped()
    {
        var refs = new CReferenceManager();

        Assert.True(refs.Load(TestArchives.Raw(("RefBall.ref", "5;Ball_E"), ("Readme.txt", "not a table"), ("folder/", ""))));

        Assert.Equal("Ball_E", refs.FindRefBall(5)!.name);
        Assert.Null(refs.LastLoadError);
    }

    /// <summary>
    /// A load replaces whole tables, but just those the archive holds: skill 7 gives way to 9 and
    /// is not merged with it, while the balls stay.
    /// </summary>
    [Fact]
    public void Load_SecondArchiveWithoutATable_KeepsThatTablesRows()
    {
        var refs = LoadedWithOneBall();

        Assert.True(refs.Load(TestArchives.Raw(("RefEquipSkill.ref", "9;Other"))));

        Assert.Equal([1], refs.GetRefBalls().Keys);
        Assert.Equal([9], refs.GetRefEquipSkills().Keys);
    }

    [Fact]
    public void Load_FilePathWithoutRefsExtension_ReturnsFalse()
    {
        string path = Path.Combine(Path.GetTempPath(), $"refdata-{Guid.NewGuid():N}.zip");
        File.WriteAllBytes(path, TestArchives.Raw(("RefBall.ref", "5;Ball_E")));
        // Both files hold the same bytes, so the extension is the sole reason for the different
        // results.
        string refsPath = Path.ChangeExtension(path, ".refs");
        File.Copy(path, refsPath);
        try
        {
            var refs = new CReferenceManager();
            Assert.False(refs.Load(path));
            Assert.True(refs.Load(refsPath));
            Assert.True(File.Exists(refsPath));
        }
        finally
        {
            File.Delete(path);
            File.Delete(refsPath);
        }
    }

    [Fact]
    public void ArchivePassword_InAnyLogLine_IsMasked()
    {
        // The sink must start before the load, or the lines written by the failing load would be
        // missed.
        using var log = TestLogSink.Start();

        Assert.False(new CReferenceManager().Load(TestArchives.RawWithPassword("other", ("RefBall.ref", "2;B"))));
        // Writes the password on purpose, so the zero count below is tested against a line that
        // really contained it.
        Log.Warning("Test", "password " + RefArchiveSettings.ArchivePassword);

        Assert.Contains(log.Entries, e => e.Tag == "RefData");
        // The archive reader's own line, from the table library, reaches the engine's log too.
        Assert.Contains(log.Entries, e => e.Tag == "RefZip");
        Assert.Equal(0, log.CountContaining(RefArchiveSettings.ArchivePassword));
    }
}
