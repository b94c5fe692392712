/*
 * Logs calls made by name or by hand: the public methods pass their name and argument to Record,
 * which adds the frame count, so a test can check order, values and timing.
 */
using GolfGame.Engine.Core;

namespace GolfGame.Engine.Tests.Animation;

/// <summary>Receives clip events and writes each call to a list.</summary>
public sealed class EventReceiver : ScriptComponent
{
    public List<string> Calls { get; } = new();

    public Action<string>? OnCall { get; set; }

    public void Mark() => Record("Mark");

    public void A() => Record("A");

    public void B() => Record("B");

    public void C() => Record("C");

    public void WithInt(int value) => Record($"WithInt:{value}");

    /// <summary>
    /// The invariant culture keeps the decimal point the same under each machine's regional
    /// settings.
    /// </summary>
    public void WithFloat(float value) => Record($"WithFloat:{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void WithText(string value) => Record($"WithText:{value}");

    private void Record(string call)
    {
        // The entry is added before the callback runs, so OnCall already finds it in Calls.
        Calls.Add($"{Host.Time.FrameCount}:{call}");
        OnCall?.Invoke(call);
    }
}
