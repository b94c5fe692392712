/*
 * Sends each catalogue record through CBinaryConverter and back, once filled and once newly
 * created. RecordFixture supplies the types, the filled values and the field order, and
 * StructuralAssert compares the results.
 */
using System.Collections;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>Every record of the shared catalogue, through the body serializer and back.</summary>
public class RecordRoundTripTests
{
    [Theory]
    [MemberData(nameof(RecordFixture.RecordTypeData), MemberType = typeof(RecordFixture))]
    public void Record_EveryFieldSet_RoundTripsToTheSameFieldsAndBytes(Type type)
    {
        var record = new RecordFixture().Filled(type);

        var bytes = CBinaryConverter.Serialize(record, type);
        var back = CBinaryConverter.Deserialize(bytes, type);

        StructuralAssert.Equal(record, back, type.Name);
        // Encoding the decoded record again catches what the field comparison passes over, such as
        // a changed order of dictionary entries.
        Assert.Equal(bytes, CBinaryConverter.Serialize(back, type));
    }

    [Theory]
    [MemberData(nameof(RecordFixture.RecordTypeData), MemberType = typeof(RecordFixture))]
    public void Record_New_DecodesWithAbsentValuesAndEmptyCollections(Type type)
    {
        var back = CBinaryConverter.Deserialize(CBinaryConverter.Serialize(Activator.CreateInstance(type), type), type);

        Assert.NotNull(back);
        foreach (var field in RecordFixture.WireFields(type))
        {
            var value = field.GetValue(back);
            var fieldType = field.FieldType;
            // Nullable<> is generic too, so it is excluded here and falls to the last branch,
            // which expects null. Plain value types must equal their default, while strings and
            // nested records must be null; only collections change, from null to empty.
            if (fieldType.IsGenericType && fieldType.GetGenericTypeDefinition() != typeof(Nullable<>))
                Assert.True(value is ICollection { Count: 0 }, $"{type.Name}.{field.Name}: an absent collection reads back empty");
            else if (fieldType.IsValueType && Nullable.GetUnderlyingType(fieldType) == null)
                Assert.Equal(Activator.CreateInstance(fieldType), value);
            else
                Assert.True(value is null, $"{type.Name}.{field.Name}: expected absent, got {value}");
        }
    }
}
