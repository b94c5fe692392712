/*
 * Checks that FrameStampedWriter puts a "[Frame] n" line before the first line begun in each frame
 * and passes the text itself through unchanged, whichever Write overload brings it.
 */
namespace GolfGame.App.Tests;

public sealed class FrameStampedWriterTests
{
    [Fact]
    public void Lines_EachFramesFirstLineFollowsItsMarker_TheLinesThemselvesUnchanged()
    {
        var inner = new StringWriter { NewLine = "\n" };
        // The writer asks for the number through the lambda, so each later assignment moves it on.
        int frame = 0;
        var writer = new FrameStampedWriter(inner, () => frame);

        writer.WriteLine("I [Title] opened");
        frame = 3;
        writer.WriteLine("[Pointer] down");
        writer.WriteLine("[Screen] GolfMain-TabHome");
        // A line written in parts while the frame moves on stays whole under the frame it began in.
        writer.Write("[Checkpoint] ");
        frame = 4;
        writer.Write("turn-start-2");
        writer.WriteLine();
        frame = 5;
        writer.WriteLine("W [Net] lost\ndetail");
        frame = 9;
        writer.Write('x');
        writer.Write("\n".AsSpan());

        // Frame 4 gets no marker, as no line began in it, and "detail" shares frame 5's.
        Assert.Equal(
            "[Frame] 0\nI [Title] opened\n[Frame] 3\n[Pointer] down\n[Screen] GolfMain-TabHome\n[Checkpoint] turn-start-2\n"
            + "[Frame] 5\nW [Net] lost\ndetail\n[Frame] 9\nx\n", inner.ToString());
    }
}
