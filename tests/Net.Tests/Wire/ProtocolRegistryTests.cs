/*
 * Tests how a protocol table is built from a list of types and how a message is dispatched through
 * it. Lookup and dispatch tests share Table from ProtocolFixtures, while build tests pass their
 * own lists to CProtocolTable.TryBuild, made of s_Library plus the small private classes at the
 * end. Those classes are private and nested so that a scan of this assembly leaves their
 * conflicting declarations out.
 */
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Wire.ProtocolFixtures;

namespace GolfGame.Net.Tests.Wire;

public class ProtocolRegistryTests
{
    /// <summary>
    /// Order matters: the first three types declare ids and the last handles content, so
    /// s_Library[..3] means the ids without a content handler. No system handler is included, so a
    /// list meant to build must add one.
    /// </summary>
    private static readonly Type[] s_Library =
        [typeof(C2SSystemProtocol), typeof(S2CSystemProtocol), typeof(BulkProtocol), typeof(CBulkProtocolMethod)];

    [Fact]
    public void Table_NamesEveryDeclaredIdAsClassPointConstant()
    {
        Assert.Equal("C2SSystemProtocol.AuthReq", Table.FindProtocolName(C2SSystemProtocol.AuthReq));
        Assert.Equal("S2CSystemProtocol.NotifyPong", Table.FindProtocolName((EProtocolID)202));
        Assert.Equal("BulkProtocol.NotifyMessages", Table.FindProtocolName((EProtocolID)1000000));
        // An undeclared id gets an empty name here rather than an exception.
        Assert.Equal(string.Empty, Table.FindProtocolName((EProtocolID)12345));
        Assert.False(Table.IsDefinedProtocol((EProtocolID)12345));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(500, true)]
    [InlineData(998, true)]
    [InlineData(999, false)]
    [InlineData(5000, false)]
    [InlineData(5005, true)]
    [InlineData(1000000, false)]
    public void IsUnReSendableProtocol_EverySystemIdAndMarkedContentIds(int id, bool expected)
    {
        // The answer flips between 998 and 999: below that edge the range alone decides, above it
        // an id needs its own mark, as 5005 has and its neighbour 5000 has not.
        Assert.Equal(expected, Table.IsUnReSendableProtocol((EProtocolID)id));
    }

    [Theory]
    [InlineData(999, "_OnFirst")]
    [InlineData(200, "_OnAuthAck")]
    [InlineData(203, "_OnReject")]
    [InlineData(1000000, "_OnNotifyMessages")]
    public void FindProtocolMethodInfo_LooksInTheTableOfTheIdsKind(int id, string method)
    {
        // The null-conditional turns a missing entry into a failed comparison with the expected
        // name instead of a NullReferenceException.
        Assert.Equal(method, Table.FindProtocolMethodInfo((EProtocolID)id)?.Method.Name);
    }

    [Fact]
    public void Dispatch_OperationTakingARecord_GetsTheDecodedRecordOrNullWithoutBody()
    {
        var handler = NewContentsHandler();
        var withBody = new CMessage(Table);
        withBody.FromProtocolData(new CPlain { Number = 42 }, null);

        // Rebuilding the message from its bytes makes the handler's record come from decoding, not
        // from the instance passed in above.
        CProtocolMethodManager._Dispatch(Table, handler, new CMessage(withBody.ToArray(), Table), null);
        CProtocolMethodManager._Dispatch(Table, handler, new CMessage(Plain, Table), null);

        Assert.Equal(42, ((CPlain)handler.Calls[0].Record!).Number);
        // Calls keeps dispatch order, so index 1 is the message without a body; its operation
        // still runs, with null as the record.
        Assert.Equal((Plain, (IProtocolData?)null), handler.Calls[1]);
    }

    [Fact]
    public void Dispatch_OperationTakingNothing_IsCalledWithoutConvertingTheBody()
    {
        var handler = NewSystemHandler();
        // A body that would not decode: the reject notice ignores its body.
        byte[] reject = [.. new CMessage(S2CSystemProtocol.NotifyReject, Table).ToArray()![..13], 2, 0, 0, 0, 0xFF, 0xFF];

        CProtocolMethodManager._Dispatch(Table, handler, new CMessage(reject, Table), null);

        // The single recorded call is the proof: converting the two 0xFF bytes would have failed
        // before the operation was reached.
        Assert.Equal(S2CSystemProtocol.NotifyReject, Assert.Single(handler.Calls).Id);
    }

    [Fact]
    public void Dispatch_UnknownId_FailsAsInvalidProtocol()
    {
        var ex = Assert.Throws<InvalidOperationException>(() =>
            CProtocolMethodManager._Dispatch(Table, NewContentsHandler(), new CMessage((EProtocolID)4242, Table), null));

        // The id prints as a number because an enum value without a named member formats as its
        // digits.
        Assert.Equal("Invalid Protocol : 4242", ex.Message);
    }

    [Fact]
    public void Dispatch_OperationThatFails_PassesItsFailureUnwrapped()
    {
        // Assert.Throws accepts only the exact type, so a TargetInvocationException around the
        // handler's TimeoutException would fail this test.
        Assert.Throws<TimeoutException>(() =>
            CProtocolMethodManager._Dispatch(Table, NewContentsHandler(), new CMessage(Signal, Table), null));
    }

    /// <summary>
    /// Each row holds a label, the types to build from and the start of the expected error. A row
    /// needs to be sound up to its one fault, or an earlier check answers first: the content-id
    /// rows, for example, include a definer so that the id passes as declared and only its kind is
    /// wrong.
    /// </summary>
    public static TheoryData<string, Type[], string> BadDeclarations => new()
    {
        { "no definer", [typeof(COneSystemOp), typeof(CBulkProtocolMethod)], "Not Exist ProtocolDefiner" },
        { "no system handler", [.. s_Library[..3], typeof(CBulkProtocolMethod)], "Not Exist SystemProtocolHandler" },
        { "no content handler", [.. s_Library[..3], typeof(COneSystemOp)], "Not Exist ContentsProtocolHandler" },
        { "id declared twice", [typeof(CAgainDefiner), .. s_Library, typeof(COneSystemOp)], "Duplicate ProtocolID - ID : 100 Name : C2SSystemProtocol.AuthReq" },
        { "system op for an undeclared id", [.. s_Library, typeof(CUndeclaredSystemOp)], "Not Defined System ProtocolID - ID : 150" },
        { "system op for a content id", [typeof(C2GSProtocol), .. s_Library, typeof(CContentIdSystemOp)], "Not System ProtocolID - ID : 10025 Name : C2GSProtocol.OpenChestReq" },
        { "system op for the first content id", [typeof(CFirstDefiner), .. s_Library, typeof(CFirstIdSystemOp)], "Not System ProtocolID - ID : MaxSystemProtocolID Name : CFirstDefiner.First" },
        { "system op twice", [.. s_Library, typeof(COneSystemOp), typeof(CAnotherSystemOp)], "Duplicate System ProtocolID - ID : 200 Name : S2CSystemProtocol.AuthAck" },
        { "content op for an undeclared id", [.. s_Library, typeof(COneSystemOp), typeof(CUndeclaredContentOp)], "Not Defined ProtocolID - ID : 7777" },
        { "content op for a system id", [.. s_Library, typeof(COneSystemOp), typeof(CSystemIdContentOp)], "Not Contents ProtocolID - ID : 202 Name : S2CSystemProtocol.NotifyPong" },
        { "content op twice", [.. s_Library, typeof(COneSystemOp), typeof(CAnotherBulkOp)], "Duplicate Contents ProtocolID - ID : 1000000 Name : BulkProtocol.NotifyMessages" },
        { "no system op", [.. s_Library, typeof(CNoOps)], "Not Exist SystemProtocol" },
        { "no content op", [.. s_Library[..3], typeof(COneSystemOp), typeof(CNoContentOps)], "Not Exist ContentsProtocol" },
        { "op taking something else", [.. s_Library, typeof(CWrongSignatureOp)], "Invalid ProtocolMethod - ID : 200" },
    };

    [Theory]
    [MemberData(nameof(BadDeclarations))]
    public void TryBuild_BadDeclarations_FailsWithItsMessage(string name, Type[] declarations, string message)
    {
        // The label is shown if a bad list builds; the error is matched by prefix, so text may
        // follow the expected part.
        bool ok = CProtocolTable.TryBuild(declarations, out _, out string error);

        Assert.False(ok, name);
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void TryBuild_FailurePartWay_KeepsWhatWasEnteredBefore()
    {
        // The duplicate bulk operation comes last, so the ids and the AuthAck operation are
        // already entered when the build stops. A false result therefore still hands back a partly
        // filled table.
        Assert.False(CProtocolTable.TryBuild([.. s_Library, typeof(COneSystemOp), typeof(CAnotherBulkOp)], out var table, out _));

        Assert.Equal("S2CSystemProtocol.AuthAck", table.FindProtocolName(S2CSystemProtocol.AuthAck));
        Assert.NotNull(table.FindProtocolMethodInfo(S2CSystemProtocol.AuthAck));
    }

    [Fact]
    public void TryBuild_LibraryWithOneHandlerOfEachKind_Succeeds()
    {
        Assert.True(CProtocolTable.TryBuild([.. s_Library, typeof(COneSystemOp)], out var table, out string error), error);
        // The counts are of operations, not ids: the library declares several ids, yet one system
        // and one content operation give 1 and 1.
        Assert.Equal(1, table.SystemCount);
        Assert.Equal(1, table.ContentsCount);
    }

    [Fact]
    public void Scan_OfAnAssembly_FindsPublicDeclarationsAndSkipsPrivateNestedOnes()
    {
#pragma warning disable IL2026
        var library = CProtocolMethodManager._Scan(typeof(CMessage).Assembly).ToList();
        var tests = CProtocolMethodManager._Scan(typeof(ProtocolRegistryTests).Assembly).ToList();
#pragma warning restore IL2026

        Assert.Contains(typeof(C2SSystemProtocol), library);
        Assert.Contains(typeof(CBulkProtocolMethod), library);
        Assert.DoesNotContain(typeof(COneSystemOp), tests);
        Assert.DoesNotContain(Declarations[0], tests);
    }

    /// <summary>
    /// Listed ahead of the library, so the expected error names the later claimant of 100,
    /// C2SSystemProtocol.AuthReq.
    /// </summary>
    private sealed class CAgainDefiner : IProtocolDefiner
    {
        public const EProtocolID Again = (EProtocolID)100;
    }

    private sealed class C2GSProtocol : IProtocolDefiner
    {
        public const EProtocolID OpenChestReq = (EProtocolID)10025;
    }

    private sealed class CFirstDefiner : IProtocolDefiner
    {
        /// <summary>
        /// The lowest id that counts as content. The expected error shows the member name instead
        /// of a number because the enum names this value.
        /// </summary>
        public const EProtocolID First = EProtocolID.MaxSystemProtocolID;
    }

    /// <summary>
    /// The sound system handler that completes a list. Its operation is private and takes a record,
    /// which the build accepts.
    /// </summary>
    private sealed class COneSystemOp : ISystemProtocolHandler
    {
        [ProtocolMethod(S2CSystemProtocol.AuthAck)]
        private void _OnAuthAck(CPData_ResultAuth data)
        {
        }
    }

    /// <summary>
    /// Clashes with COneSystemOp by id 200 alone; the method name and parameters differ.
    /// </summary>
    private sealed class CAnotherSystemOp : ISystemProtocolHandler
    {
        [ProtocolMethod(S2CSystemProtocol.AuthAck)]
        private void _OnAuthAckAgain()
        {
        }
    }

    /// <summary>
    /// 150 lies in the system range, but no definer in the list declares it, so the declaration
    /// check fails.
    /// </summary>
    private sealed class CUndeclaredSystemOp : ISystemProtocolHandler
    {
        [ProtocolMethod((EProtocolID)150)]
        private void _On150()
        {
        }
    }

    private sealed class CContentIdSystemOp : ISystemProtocolHandler
    {
        [ProtocolMethod((EProtocolID)10025)]
        private void _OnOpenChest()
        {
        }
    }

    private sealed class CFirstIdSystemOp : ISystemProtocolHandler
    {
        [ProtocolMethod(EProtocolID.MaxSystemProtocolID)]
        private void _OnFirst()
        {
        }
    }

    private sealed class CUndeclaredContentOp : IContentsProtocolHandler
    {
        [ProtocolMethod((EProtocolID)7777)]
        private void _On7777()
        {
        }
    }

    /// <summary>
    /// 202 is declared by S2CSystemProtocol, so only the kind check can reject it.
    /// </summary>
    private sealed class CSystemIdContentOp : IContentsProtocolHandler
    {
        [ProtocolMethod(S2CSystemProtocol.NotifyPong)]
        private void _OnPong()
        {
        }
    }

    private sealed class CAnotherBulkOp : IContentsProtocolHandler
    {
        [ProtocolMethod(BulkProtocol.NotifyMessages)]
        private void _OnBulk()
        {
        }
    }

    /// <summary>
    /// Counts as a system handler, so the build gets past that check and fails for want of an
    /// operation.
    /// </summary>
    private sealed class CNoOps : ISystemProtocolHandler
    {
    }

    /// <summary>
    /// Listed without CBulkProtocolMethod, whose operation would otherwise satisfy the check.
    /// </summary>
    private sealed class CNoContentOps : IContentsProtocolHandler
    {
    }

    /// <summary>
    /// The id is valid and string is the only fault, since an operation takes a protocol record or
    /// nothing.
    /// </summary>
    private sealed class CWrongSignatureOp : ISystemProtocolHandler
    {
        [ProtocolMethod(S2CSystemProtocol.AuthAck)]
        private void _OnAuthAck(string text)
        {
        }
    }
}
