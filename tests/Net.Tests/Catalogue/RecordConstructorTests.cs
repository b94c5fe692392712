/*
 * Checks that the constructors taking arguments fill the same fields a caller could set by hand,
 * by comparing field values and, for the swing record, encoded bytes as well.
 */
using Galloran.Shared;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Net.Tests.Catalogue;

/// <summary>The two records that have a constructor beside the parameterless one.</summary>
public class RecordConstructorTests
{
    [Fact]
    public void SwingInfo_FromBase_CopiesTheEightFieldsAndLeavesTheWindAtZero()
    {
        // The fixture gives the fields distinct non-default values, so one left uncopied or
        // swapped with another shows up in the loop below.
        var swing = (CSwingInfoBase)new RecordFixture().Filled(typeof(CSwingInfoBase));

        var info = new CSwingInfo(swing);

        Assert.Equal(0f, info.WindDirectionX);
        Assert.Equal(0f, info.WindDirectionY);
        foreach (var field in RecordFixture.WireFields(typeof(CSwingInfoBase)))
            StructuralAssert.Equal(field.GetValue(swing), field.GetValue(info), field.Name);
    }

    [Fact]
    public void SwingInfo_FromBase_EncodesWindZeroThenTheBaseFields()
    {
        var swing = (CSwingInfoBase)new RecordFixture().Filled(typeof(CSwingInfoBase));

        // The base is encoded on its own to supply the expected tail; its first byte is dropped
        // later because a derived record has one presence flag, not one per level.
        var baseBytes = CBinaryConverter.Serialize(swing, typeof(CSwingInfoBase));
        var bytes = CBinaryConverter.Serialize(new CSwingInfo(swing), typeof(CSwingInfo));

        // Presence flag, the two wind floats as zeros, then the base's fields after its own presence flag.
        Assert.Equal([0x00, .. new byte[8], .. baseBytes[1..]], bytes);
    }

    [Fact]
    public void SwingInfo_FromNothing_Throws()
    {
        Assert.Throws<ArgumentNullException>(() => new CSwingInfo(null!));
    }

    [Fact]
    public void BallSimulateInfo_FromTimeAndPosition_HoldsBoth()
    {
        var pos = new CVector { X = 1, Y = 2, Z = 3 };

        var sample = new CBallSimulateInfo(0.5f, pos);

        Assert.Equal(0.5f, sample.Time);
        // The sample keeps the very vector it was given, so a later change to that vector shows
        // through the sample.
        Assert.Same(pos, sample.Pos);
    }
}
