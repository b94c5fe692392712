/*
 * Checks the JSON form of animation clips: writing and reading gives back an equal clip, fields
 * left out take their defaults, and broken input raises a FormatException that says where the
 * fault is. The JSON is held in strings and bytes, so neither disk nor engine host is involved.
 * AssertEqual compares two clips part by part for the round trip.
 */
using GolfGame.Engine.Animation;

namespace GolfGame.Engine.Tests.Animation;

public class ClipFileTests
{
    [Fact]
    public void WriteThenRead_ClipWithEveryKindOfCurveAndEvent_ReadsBackEqual()
    {
        // Holds values that are easily lost: a length with no exact decimal form, two keys at the
        // same time, a member curve beside the built-in targets, events with no argument, an int,
        // a float and a text, added out of time order, and a text with an accent and quotes.
        var clip = new AnimationClip("PanelIn", 1f / 3f, WrapMode.PingPong)
            .AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, -0.1f, 1f / 3f, 123.456f))
            .AddCurve(new CurveBinding("Body/Icon", CurveTarget.RotationZ), new AnimationCurve([new Keyframe(0f, 0f), new Keyframe(0.2f, 359.9f), new Keyframe(0.2f, 1e-7f)]))
            .AddCurve(new CurveBinding("Body", CurveTarget.Active), new AnimationCurve([new Keyframe(0f, 1f), new Keyframe(0.1f, 0f)], CurveInterpolation.Constant))
            .AddCurve(new CurveBinding("Title", "Label", "color.a"), AnimationCurve.Line(0f, 0f, 0.25f, 1f))
            .AddEvent(new ClipEvent(0.3f, "OnOpened"))
            .AddEvent(new ClipEvent(0f, "DoEvent", -3))
            .AddEvent(new ClipEvent(0.1f, "Scale", 0.7f))
            .AddEvent(new ClipEvent(0.1f, "Say", "héllo \"there\""));

        var back = ClipFile.Read(ClipFile.Write(clip));

        AssertEqual(clip, back);
        // The UTF-8 form must give the same clip as the string form.
        AssertEqual(clip, ClipFile.Read(ClipFile.WriteUtf8(clip)));
    }

    [Fact]
    public void Read_OptionalFieldsLeftOut_TakeTheirDefaults()
    {
        var clip = ClipFile.Read("""{ "name": "x", "length": 2, "curves": [ { "target": "ScaleY", "keys": [[0, 1]] } ] }""");

        Assert.Equal(WrapMode.Once, clip.WrapMode);
        Assert.Equal("", clip.Curves[0].Binding.Path);
        Assert.Equal(CurveTarget.ScaleY, clip.Curves[0].Binding.Target);
        Assert.Equal(CurveInterpolation.Linear, clip.Curves[0].Curve.Interpolation);
        Assert.Empty(clip.Events);
    }

    /// <summary>
    /// Each row pairs a broken file with a piece of the expected message, in which curves, events
    /// and keys count from 0. The wrap row matters because enum parsing in .NET also accepts digits
    /// in a string, so "3" has to be refused separately. A member target needs a component too, and
    /// an event takes one argument at most.
    /// </summary>
    [Theory]
    [InlineData("not json", "not JSON")]
    [InlineData("[]", "not an object")]
    [InlineData("""{ "length": 1 }""", "no \"name\"")]
    [InlineData("""{ "name": "x" }""", "no \"length\"")]
    [InlineData("""{ "name": "x", "length": -1 }""", "Clip \"x\"")]
    [InlineData("""{ "name": "x", "length": 1, "wrap": "3" }""", "wrap")]
    [InlineData("""{ "name": "x", "length": 1, "curves": [ { "target": "spin", "keys": [[0, 1]] } ] }""", "curve 0, target")]
    [InlineData("""{ "name": "x", "length": 1, "curves": [ { "target": "member", "member": "alpha", "keys": [[0, 1]] } ] }""", "no \"component\"")]
    [InlineData("""{ "name": "x", "length": 1, "curves": [ { "target": "positionX", "keys": [] } ] }""", "curve 0 needs \"keys\"")]
    [InlineData("""{ "name": "x", "length": 1, "curves": [ { "target": "positionX", "keys": [[0, 1, 2]] } ] }""", "key 0")]
    [InlineData("""{ "name": "x", "length": 1, "curves": [ { "target": "positionX", "keys": [[0, "a"]] } ] }""", "key 0 value")]
    [InlineData("""{ "name": "x", "length": 1, "events": [ { "time": 0.5 } ] }""", "event 0 has no \"function\"")]
    [InlineData("""{ "name": "x", "length": 1, "events": [ { "time": 0.5, "function": "F", "int": 1.5 } ] }""", "32-bit")]
    [InlineData("""{ "name": "x", "length": 1, "events": [ { "time": 0.5, "function": "F", "int": 1, "text": "a" } ] }""", "more than one argument")]
    public void Read_BrokenFile_ThrowsFormatExceptionSayingWhere(string json, string expectedInMessage)
    {
        // Assert.Throws wants this exact type and no other, so errors from the JSON parser must
        // arrive as FormatException as well.
        var error = Assert.Throws<FormatException>(() => ClipFile.Read(json));

        Assert.Contains(expectedInMessage, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Compares floats without a tolerance, since a written number must read back as the same
    /// float. The curve counts are checked before the loop, which indexes both lists.
    /// </summary>
    private static void AssertEqual(AnimationClip expected, AnimationClip actual)
    {
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Length, actual.Length);
        Assert.Equal(expected.WrapMode, actual.WrapMode);
        Assert.Equal(expected.Curves.Count, actual.Curves.Count);
        for (var i = 0; i < expected.Curves.Count; i++)
        {
            Assert.Equal(expected.Curves[i].Binding, actual.Curves[i].Binding);
            Assert.Equal(expected.Curves[i].Curve.Interpolation, actual.Curves[i].Curve.Interpolation);
            Assert.Equal(expected.Curves[i].Curve.Keys, actual.Curves[i].Curve.Keys);
        }

        Assert.Equal(expected.Events, actual.Events);
    }
}
