using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;

namespace GolfGame.Engine.Tests.Animation;

/// <summary>Small clips and components shared by the animation tests.</summary>
internal static class AnimationFixture
{
    /// <summary>A clip that moves the object's X from <paramref name="from"/> to <paramref name="to"/> over its length.</summary>
    public static AnimationClip MoveX(string name, float length, float from, float to, WrapMode wrap = WrapMode.Once) =>
        new AnimationClip(name, length, wrap).AddCurve(new CurveBinding("", CurveTarget.PositionX), AnimationCurve.Line(0f, from, length, to));

    /// <summary>An active object with a player that holds <paramref name="clips"/> and plays none by itself.</summary>
    public static ClipPlayer PlayerWith(EngineHost host, params AnimationClip[] clips)
    {
        var obj = new SceneObject(host, "animated");
        var player = obj.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var clip in clips)
        {
            player.AddClip(clip);
        }

        return player;
    }

    /// <summary>Ticks <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public static void Run(EngineHost host, int frames, float seconds)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Tick(seconds);
        }
    }
}

/// <summary>Stands for a toolkit widget base: a colour field and an alpha property whose setter counts its calls.</summary>
public class WidgetBase : ScriptComponent
{
    private float _alpha = 1f;

    public Color color = Color.White;

    public int AlphaWrites { get; private set; }

    public float Alpha
    {
        get => _alpha;
        set
        {
            _alpha = value;
            AlphaWrites++;
        }
    }

    public int Depth;

    public bool Highlighted;
}

/// <summary>A widget subclass, as the game's own widgets are.</summary>
public sealed class GameWidget : WidgetBase
{
}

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

    public void WithFloat(float value) => Record($"WithFloat:{value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");

    public void WithText(string value) => Record($"WithText:{value}");

    private void Record(string call)
    {
        Calls.Add($"{Host.Time.FrameCount}:{call}");
        OnCall?.Invoke(call);
    }
}
