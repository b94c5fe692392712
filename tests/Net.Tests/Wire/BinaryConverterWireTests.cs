/*
 * Pins the byte layout CBinaryConverter gives to each supported type, so that a change to the
 * format shows up as a failed comparison. Values holds pairs of value and hex that are checked in
 * both directions, and AbsentForms covers the cases where reading gives back something other than
 * what was written. Further tests cover whole records from SerializerFixtures, fields declared as
 * a base type, types with no wire form, and bad arguments. Converter failures arrive wrapped in
 * SerializationException, while absent arguments throw directly.
 */
using System.Runtime.Serialization;
using VORN.Engine.NetworkCommon;
using static GolfGame.Net.Tests.Wire.SerializerFixtures;

namespace GolfGame.Net.Tests.Wire;

public class BinaryConverterWireTests
{
    /// <summary>
    /// Numbers are little-endian. Nullable values and records start with a presence byte where 00
    /// means present and 01 absent. Texts and collections start with a four-byte count, which for
    /// text counts UTF-8 bytes: "é" has 2. The decimal is four ints, low, middle, high and flags:
    /// 15 with scale 1 and the sign bit gives -1.5. In CDerived the fields A and B come before C
    /// and D of CBase.
    /// </summary>
    public static TheoryData<Type, object?, string> Values => new()
    {
        { typeof(bool), true, "01" },
        { typeof(bool), false, "00" },
        { typeof(char), 'A', "41 00" },
        { typeof(sbyte), (sbyte)-1, "FF" },
        { typeof(byte), (byte)200, "C8" },
        { typeof(short), (short)-2, "FE FF" },
        { typeof(ushort), (ushort)0xABCD, "CD AB" },
        { typeof(int), 0x01020304, "04 03 02 01" },
        { typeof(uint), 0xFFFFFFFEu, "FE FF FF FF" },
        { typeof(long), long.MinValue, "00 00 00 00 00 00 00 80" },
        { typeof(ulong), ulong.MaxValue, "FF FF FF FF FF FF FF FF" },
        { typeof(float), 1f, "00 00 80 3F" },
        { typeof(double), 1d, "00 00 00 00 00 00 F0 3F" },
        { typeof(decimal), -1.5m, "0F 00 00 00 00 00 00 00 00 00 00 00 00 00 01 80" },
        { typeof(DateTime), new DateTime(1), "01 00 00 00 00 00 00 00" },
        { typeof(EKind), EKind.Wide, "03 02 01 00" },
        { typeof(int?), 5, "00 05 00 00 00" },
        { typeof(int?), null, "01" },
        { typeof(EKind?), EKind.First, "00 01 00 00 00" },
        { typeof(EKind?), null, "01" },
        { typeof(string), "é", "02 00 00 00 C3 A9" },
        { typeof(int[]), new[] { 1, 2 }, "02 00 00 00 01 00 00 00 02 00 00 00" },
        { typeof(byte[]), new byte[] { 9, 8 }, "02 00 00 00 09 08" },
        { typeof(List<short>), new List<short> { 1, -1 }, "02 00 00 00 01 00 FF FF" },
        { typeof(Dictionary<int, string>), new Dictionary<int, string> { [1] = "a" }, "01 00 00 00 01 00 00 00 01 00 00 00 61" },
        { typeof(CInner), null, "01" },
        { typeof(CInner), new CInner { Id = 1 }, "00 01 00 00 00 00 00 00 00" },
        { typeof(CDerived), new CDerived { A = 1, B = 2, C = 3, D = 4 }, "00 01 00 00 00 02 00 00 00 03 00 00 00 04 00 00 00" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Serialize_EachDeclaredType_WritesItsWireForm(Type type, object? value, string hex)
    {
        // The expected hex goes through Hex.Of as well, so the spaces in the table do not matter.
        Assert.Equal(Hex.Of(hex), Hex.Of(CBinaryConverter.Serialize(value, type)));
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Deserialize_EachWireForm_ReadsTheValueBack(Type type, object? value, string hex)
    {
        object? read = CBinaryConverter.Deserialize(Hex.Bytes(hex), type);

        // Writing the value again checks every type, including records, which are not compared
        // directly below.
        Assert.Equal(Hex.Of(hex), Hex.Of(CBinaryConverter.Serialize(read, type)));
        if (value is null || type.IsValueType || type == typeof(string) || type.IsArray)
            Assert.Equal(value, read);
    }

    /// <summary>
    /// The last column is what reading returns. A count of zero cannot tell null from empty, so
    /// texts come back as null and collections as empty instances.
    /// </summary>
    public static TheoryData<Type, object?, object?> AbsentForms => new()
    {
        { typeof(string), null, null },
        { typeof(string), string.Empty, null },
        { typeof(List<int>), null, new List<int>() },
        { typeof(int[]), null, Array.Empty<int>() },
        { typeof(Dictionary<int, int>), null, new Dictionary<int, int>() },
    };

    [Theory]
    [MemberData(nameof(AbsentForms))]
    public void Serialize_AbsentOrEmptyCollection_WritesCountZeroAndReadsBackAsTheWireDefines(Type type, object? value, object? expected)
    {
        byte[] bytes = CBinaryConverter.Serialize(value, type);

        Assert.Equal("00000000", Hex.Of(bytes));
        Assert.Equal(expected, CBinaryConverter.Deserialize(bytes, type));
    }

    [Fact]
    public void RoundTrip_RecordWithEveryCatalogueFieldType_KeepsEveryField()
    {
        // The literals asserted below, such as 5, EKind.Wide and 7, repeat what Full() sets, so
        // the two must change together.
        var original = Full();

        var read = (CAllTypes)CBinaryConverter.Deserialize(CBinaryConverter.Serialize(original, typeof(CAllTypes)), typeof(CAllTypes))!;

        Assert.Equal(original.Flag, read.Flag);
        Assert.Equal(original.Small, read.Small);
        Assert.Equal(original.Short, read.Short);
        Assert.Equal(original.Int, read.Int);
        Assert.Equal(original.Long, read.Long);
        Assert.Equal(original.Single, read.Single);
        Assert.Equal(original.Double, read.Double);
        Assert.Equal(original.Text, read.Text);
        Assert.Equal(original.When.Ticks, read.When.Ticks);
        // Only the ticks travel, so the kind is not restored.
        Assert.Equal(DateTimeKind.Unspecified, read.When.Kind);
        Assert.Equal(5, read.MaybeInt);
        Assert.Equal(EKind.Wide, read.Kind);
        Assert.Null(read.MaybeKind);
        Assert.Equal(7, read.Child!.Id);
        Assert.Null(read.Child.Name);
        Assert.Equal(["a", "bc"], read.Children!.Select(c => c.Name));
        // As lists, the entries are compared in enumeration order, so the order must survive too.
        Assert.Equal(original.Names!.ToList(), read.Names!.ToList());
        Assert.Equal([9, 8], read.Groups!["g"]);
        Assert.Equal(original.Numbers, read.Numbers);
        Assert.Equal(original.Blob, read.Blob);
    }

    [Fact]
    public void Serialize_EmptyRecord_IsPresenceByteAndZeroesInFieldOrder()
    {
        // The expected text adds up to 68 bytes. The 01 bytes are the absent nullables and the
        // absent record, while a null text or collection takes a four-byte zero count. Adding,
        // removing or moving a field in CAllTypes changes this text.
        byte[] bytes = CBinaryConverter.Serialize(new CAllTypes(), typeof(CAllTypes));

        // presence, bool, byte, short, int, long, float, double, text, date, int?, enum, enum?, record, list, 2 dictionaries, 2 arrays
        string expected = "00" + "00" + "00" + "0000" + "00000000" + "0000000000000000" + "00000000" + "0000000000000000"
            + "00000000" + "0000000000000000" + "01" + "00000000" + "01" + "01" + "00000000" + "00000000" + "00000000"
            + "00000000" + "00000000";
        Assert.Equal(expected, Hex.Of(bytes));
    }

    [Fact]
    public void Write_FieldDeclaredAsBase_WritesOnlyTheBaseFields()
    {
        var buf = new CBuffer();

        // The declared type decides what is written, not the runtime type: after the presence byte
        // come only C = 3 and D = 4, and nothing tells a reader that the object was a CDerived.
        CBinaryConverter.Write(buf, new CDerived { A = 1, B = 2, C = 3, D = 4 }, typeof(CBase));

        Assert.Equal("000300000004000000", Hex.Of(buf.Data));
    }

    /// <summary>
    /// The two prefixes tell the failures apart: a struct field gives "Type : ", an interface field
    /// or an unsupported collection gives "Type - ".
    /// </summary>
    [Theory]
    [InlineData(typeof(CWithStruct), "Type : ")]
    [InlineData(typeof(CWithInterface), "Type - ")]
    [InlineData(typeof(HashSet<int>), "Type - ")]
    public void Serialize_TypeWithoutWireForm_FailsNotSupported(Type type, string message)
    {
        var ex = Assert.Throws<SerializationException>(() => CBinaryConverter.Serialize(Activator.CreateInstance(type), type));

        Assert.IsType<NotSupportedException>(ex.InnerException);
        Assert.StartsWith(message, ex.InnerException!.Message);
        // The outer message repeats the inner one after the name of the type being serialized.
        Assert.StartsWith($"Failed to serialize: {type.Name}. exception: {message}", ex.Message);
    }

    // Built ahead over a record that contains itself and types with no wire form: each decodes and fails as before.
    [Fact]
    public void Prepare_RecordsAndTypesWithoutWireForm_ThenEachReadsAndFailsAsBefore()
    {
        // Taken before Prepare is called, as the reference for the bytes compared afterwards.
        byte[] full = CBinaryConverter.Serialize(Full(), typeof(CAllTypes));
        var chain = new CNode { Next = new CNode { Next = new CNode() } };

        // CNode refers to itself, so preparation must not follow its fields forever. The
        // unsupported types must not make this call throw either; their error belongs to the first
        // real use, checked in the loop below.
        CBinaryConverter.Prepare([typeof(CNode), typeof(CWithStruct), typeof(CAllTypes), typeof(CWithInterface), typeof(HashSet<int>)]);

        var read = (CNode)CBinaryConverter.Deserialize(CBinaryConverter.Serialize(chain, typeof(CNode)), typeof(CNode))!;
        Assert.Null(read.Next!.Next!.Next);
        Assert.Equal(Hex.Of(full), Hex.Of(CBinaryConverter.Serialize(CBinaryConverter.Deserialize(full, typeof(CAllTypes)), typeof(CAllTypes))));
        foreach (var type in new[] { typeof(CWithStruct), typeof(CWithInterface), typeof(HashSet<int>) })
            Assert.IsType<NotSupportedException>(Assert.Throws<SerializationException>(() => CBinaryConverter.Serialize(Activator.CreateInstance(type), type)).InnerException);
    }

    [Fact]
    public void Arguments_Absent_FailWithTheirTexts()
    {
        // Throws accepts only the exact type, so these errors must not be wrapped in
        // SerializationException. The start of the message is compared because the framework
        // appends the parameter name to it.
        Assert.StartsWith("buf is null", Assert.Throws<ArgumentNullException>(() => CBinaryConverter.Write(null!, 1, typeof(int))).Message);
        Assert.StartsWith("type is null", Assert.Throws<ArgumentNullException>(() => CBinaryConverter.Read(new CBuffer(), null!)).Message);
        Assert.Equal("bytes", Assert.Throws<ArgumentNullException>(() => CBinaryConverter.Deserialize(null!, typeof(int))).ParamName);
    }
}
