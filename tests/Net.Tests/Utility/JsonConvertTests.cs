using System.Globalization;
using System.Text.Json;
using VORN.Engine.Utility;

namespace GolfGame.Net.Tests.Utility;

public class JsonConvertTests
{
    public enum ELie
    {
        None = 0,
        Fairway = 1,
        Bunker = 3,
    }

    public struct Point
    {
        public float x;
        public float y;
    }

    public class BaseRecord
    {
        public int BaseId;
        private string? m_note;

        public string? Note { get => m_note; set => m_note = value; }
    }

    public class ShotRecord : BaseRecord
    {
        public short Power;
        public ELie Lie;
        public int? Bonus;
        public string? Name;
        public Point Aim;
        public List<Point>? Path;
        public long[]? Times;
        public Dictionary<int, string>? Labels;
        public KeyValuePair<string, ELie> Pair;
        public ShotRecord? Next;
    }

    public class Hider : BaseRecord
    {
        public new long BaseId;
    }

    private sealed class Looped
    {
        public Looped? Self;
    }

    public class Unsupported
    {
        public IList<int>? Items;
    }

    [Fact]
    public void Serialize_DerivedRecord_WritesOwnFieldsThenBase()
    {
        var record = new ShotRecord { Power = -7, Lie = ELie.Bunker, Name = "a\"b\\c\n", BaseId = 9, Note = "n" };

        string? json = JsonConvert.Serialize(record);

        Assert.Equal(
            "{\"Power\":-7,\"Lie\":3,\"Bonus\":null,\"Name\":\"a\\\"b\\\\c\\n\",\"Aim\":{\"x\":0,\"y\":0},"
            + "\"Path\":null,\"Times\":null,\"Labels\":null,\"Pair\":{\"Key\":null,\"Value\":0},\"Next\":null,"
            + "\"BaseId\":9,\"m_note\":\"n\"}",
            json);
    }

    [Fact]
    public void RoundTrip_RecordWithEveryKind_KeepsEveryField()
    {
        var record = new ShotRecord
        {
            Power = short.MinValue,
            Lie = ELie.Fairway,
            Bonus = 5,
            Name = "héllo \u0001 \t",
            Aim = new Point { x = 0.1f, y = -3.4028235E+38f },
            Path = [new Point { x = 1.5f, y = 2 }, new Point { x = float.NaN, y = float.PositiveInfinity }],
            Times = [long.MinValue, 0, long.MaxValue],
            Labels = new() { [1] = "one", [-2] = "minus two" },
            Pair = new("k", ELie.Bunker),
            Next = new ShotRecord { BaseId = 2, Note = "inner" },
            BaseId = 1,
            Note = "outer",
        };

        var read = JsonConvert.Deserialize<ShotRecord>(JsonConvert.Serialize(record));

        Assert.NotNull(read);
        Assert.Equal(JsonConvert.Serialize(record), JsonConvert.Serialize(read));
        Assert.Equal("outer", read.Note);
        Assert.Equal(0.1f, read.Aim.x);
        Assert.True(float.IsNaN(read.Path![1].x));
        Assert.Equal("minus two", read.Labels![-2]);
        Assert.Equal("inner", read.Next!.Note);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(1e-300)]
    [InlineData(double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(-123456.789012345678)]
    [InlineData(double.NegativeInfinity)]
    public void RoundTrip_Double_ReadsBackExactly(double value)
    {
        Assert.Equal(value, JsonConvert.Deserialize<double>(JsonConvert.Serialize(value)));
    }

    [Fact]
    public void Deserialize_MembersAndFieldsDiffer_IgnoresExtraAndKeepsDefaults()
    {
        var read = JsonConvert.Deserialize<ShotRecord>("{\"Unknown\":[1,{\"x\":2}],\"Power\":5,\"Lie\":\"Bunker\",\"BaseId\":3}");

        Assert.NotNull(read);
        Assert.Equal(5, read.Power);
        Assert.Equal(ELie.Bunker, read.Lie);
        Assert.Equal(3, read.BaseId);
        Assert.Null(read.Name);
        Assert.Null(read.Bonus);
    }

    // Written in field order, a record's members are read in turn; any other order, unknown members between them, escaped
    // or spaced names and a repeated member read into the same fields, the last value of a repeated one kept.
    [Theory]
    [InlineData("{\"Power\":3,\"Lie\":1,\"Name\":\"n\",\"Aim\":{\"x\":1,\"y\":2},\"Next\":{\"Power\":4},\"BaseId\":5}")]
    [InlineData("{\"BaseId\":5,\"Next\":{\"Power\":4},\"Aim\":{\"y\":2,\"x\":1},\"Name\":\"n\",\"Lie\":1,\"Power\":3}")]
    [InlineData("{\"Power\":3,\"Extra\":{\"Power\":9},\"Lie\":1,\"Name\":\"n\",\"Aim\":{\"x\":1,\"z\":[],\"y\":2},\"Next\":{\"Power\":4},\"BaseId\":5,\"Tail\":0}")]
    [InlineData("{\"Po\\u0077er\":3,\"Lie\":1,\"Name\":\"n\",\"Aim\":{\"\\u0078\":1,\"y\":2},\"Next\":{\"Power\":4},\"BaseId\":5}")]
    [InlineData(" { \"Power\" : 3 , \"Lie\" :1,\"Name\":\"n\" ,\"Aim\":{ \"x\":1 , \"y\":2 } ,\"Next\":{\"Power\":4} ,\"BaseId\":5 } ")]
    [InlineData("{\"Power\":8,\"Lie\":3,\"Power\":3,\"Lie\":1,\"Name\":\"n\",\"Aim\":{\"x\":1,\"y\":2},\"Next\":{\"Power\":4},\"BaseId\":5}")]
    public void Deserialize_MembersInAnyOrderOrForm_ReadTheSameRecord(string json)
    {
        var expected = new ShotRecord { Power = 3, Lie = ELie.Fairway, Name = "n", Aim = new Point { x = 1, y = 2 }, Next = new ShotRecord { Power = 4 }, BaseId = 5 };

        Assert.Equal(JsonConvert.Serialize(expected), JsonConvert.Serialize(JsonConvert.Deserialize<ShotRecord>(json)));
    }

    public struct Seeded
    {
        public int Start;
        public int Other;

        public Seeded() => Start = 5;
    }

    [Fact]
    public void Deserialize_StructureWithItsOwnConstructor_StartsFromIt()
    {
        Assert.Equal((5, 2), (JsonConvert.Deserialize<Seeded>("{\"Other\":2}").Start, JsonConvert.Deserialize<Seeded>("{\"Other\":2}").Other));
    }

    [Fact]
    public void Deserialize_FieldHiddenByADerivedOne_SetsBoth()
    {
        var read = JsonConvert.Deserialize<Hider>("{\"BaseId\":7,\"m_note\":\"n\"}");

        Assert.NotNull(read);
        Assert.Equal((7L, 7, "n"), (read.BaseId, ((BaseRecord)read).BaseId, read.Note));
    }

    [Theory]
    [InlineData("{\"Power\":2.5,\"Name\":12,\"Lie\":3,\"Bonus\":null,\"Times\":[\"4\",true]}", "{\"Power\":2,\"Lie\":3,\"Bonus\":null,\"Name\":\"12\",\"Times\":[4,1]}")]
    [InlineData("{\"Name\":1.5,\"Labels\":{\"-3\":\"x\",\"-3\":\"y\"},\"Power\":1,\"Power\":true}", "{\"Power\":1,\"Name\":\"1.5\",\"Labels\":{\"-3\":\"y\"}}")]
    [InlineData("{\"Aim\":null,\"Times\":[null,2],\"Path\":[{\"y\":2}],\"Pair\":{\"Value\":\"Fairway\",\"Key\":\"k\",\"Other\":[1]}}", "{\"Aim\":{\"x\":0,\"y\":0},\"Times\":[0,2],\"Path\":[{\"x\":0,\"y\":2}],\"Pair\":{\"Key\":\"k\",\"Value\":1}}")]
    public void Deserialize_ValuesOfAnotherKind_ConvertToTheFieldsTypes(string json, string expected)
    {
        // The expected fields, written over a default record: what is not named keeps its default.
        string written = JsonConvert.Serialize(JsonConvert.Deserialize<ShotRecord>(json))!;
        var defaults = JsonDocument.Parse(JsonConvert.Serialize(new ShotRecord())!).RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetRawText());
        foreach (var member in JsonDocument.Parse(expected).RootElement.EnumerateObject())
            defaults[member.Name] = member.Value.GetRawText();

        Assert.Equal("{" + string.Join(",", defaults.Select(p => $"\"{p.Key}\":{p.Value}")) + "}", written);
    }

    [Theory]
    [InlineData("5", (short)5)]
    [InlineData("-32768", short.MinValue)]
    [InlineData("\"12\"", (short)12)]
    public void Deserialize_IntegerIn16BitField_Converts(string member, short expected)
    {
        Assert.Equal(expected, JsonConvert.Deserialize<ShotRecord>($"{{\"Power\":{member}}}")!.Power);
    }

    [Theory]
    [InlineData("{\"Power\":70000}", typeof(OverflowException))]
    [InlineData("{\"Power\":{}}", typeof(JsonException))]
    [InlineData("{\"Path\":{}}", typeof(JsonException))]
    [InlineData("{\"Next\":[1]}", typeof(JsonException))]
    [InlineData("{\"Lie\":\"Rough\"}", typeof(ArgumentException))]
    [InlineData("{\"Lie\":2}", typeof(JsonException))]
    [InlineData("{\"Lie\":\"2\"}", typeof(JsonException))]
    [InlineData("{\"Pair\":{\"Value\":-1}}", typeof(JsonException))]
    [InlineData("{\"Path\":[null]}", typeof(ArgumentNullException))]
    [InlineData("{\"Labels\":{\"x\":\"y\"}}", typeof(FormatException))]
    [InlineData("{\"Power\":1} 2", typeof(JsonException))]
    [InlineData("{\"Power\":", typeof(JsonException))]
    [InlineData("{'Power':1}", typeof(JsonException))]
    public void Deserialize_BadValue_Fails(string json, Type failure)
    {
        Exception error = Record.Exception(() => JsonConvert.Deserialize<ShotRecord>(json))!;

        Assert.IsAssignableFrom(failure, error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    public void Deserialize_NoValue_GivesDefault(string? json)
    {
        Assert.Null(JsonConvert.Deserialize<ShotRecord>(json));
        Assert.Equal(0, JsonConvert.Deserialize<int>(json));
    }

    [Theory]
    [InlineData(JsonConvert.MaxDepth, false)]
    [InlineData(JsonConvert.MaxDepth + 1, true)]
    public void Deserialize_NestedRecords_FailsPastTheDepthCap(int depth, bool fails)
    {
        string json = string.Concat(Enumerable.Repeat("{\"Next\":", depth)) + "null" + new string('}', depth);

        Exception? error = Record.Exception(() => JsonConvert.Deserialize<ShotRecord>(json));

        Assert.Equal(fails, error is JsonException);
    }

    [Fact]
    public void Serialize_ValueThatContainsItself_FailsInsteadOfOverflowingTheStack()
    {
        var looped = new Looped();
        looped.Self = looped;

        Assert.Throws<JsonException>(() => JsonConvert.Serialize(looped));
    }

    [Fact]
    public void SerializeAndDeserialize_UnsupportedType_NameIt()
    {
        var write = Assert.Throws<NotSupportedException>(() => JsonConvert.Serialize(new Unsupported { Items = new List<int>().AsReadOnly() }));
        var read = Assert.Throws<NotSupportedException>(() => JsonConvert.Deserialize<Unsupported>("{\"Items\":[1]}"));

        Assert.Contains("ReadOnlyCollection", write.Message);
        Assert.Contains("IList", read.Message);
    }

    [Fact]
    public void Serialize_DateTime_WritesRoundTripText()
    {
        var time = new DateTime(2020, 5, 1, 10, 20, 30, DateTimeKind.Utc);

        Assert.Equal("\"2020-05-01T10:20:30.0000000Z\"", JsonConvert.Serialize(time));
        Assert.Equal(time, JsonConvert.Deserialize<DateTime>(JsonConvert.Serialize(time)).ToUniversalTime());
    }

    [Fact]
    public void Serialize_InAnyCulture_UsesInvariantNumbers()
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("[1.5,2.25]", JsonConvert.Serialize(new[] { 1.5, 2.25 }));
            Assert.Equal(2.25, JsonConvert.Deserialize<double[]>("[1.5,2.25]")![1]);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
