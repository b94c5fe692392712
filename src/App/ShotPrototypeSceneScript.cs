using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The prototype scene's watcher: shows the power, the launcher's angle and the last shot; prints the knob once drawn
/// ("[Checkpoint] shot-ready"), then "shot-drag" once the knob has been held at over-power for a moment and
/// "shot-flight" while a released shot's ball is on its way, each with a screenshot; "[Shot] ..." for every shot.
/// </summary>
public sealed class ShotPrototypeSceneScript : ScriptComponent
{
    private int m_Frames;
    private int m_OverFrames;
    private int m_FlightFrames;
    private bool m_DragShot;
    private bool m_FlightShot;
    private string m_LastShot = string.Empty;

    /// <summary>The tuning.</summary>
    public testDefine? Define { get; set; }

    /// <summary>The drag input.</summary>
    public testInGameUI? Input { get; set; }

    /// <summary>The launcher.</summary>
    public UIObjectLauncher? Launcher { get; set; }

    /// <summary>The shooter.</summary>
    public testShooter? Shooter { get; set; }

    /// <summary>The press area.</summary>
    public UIWidget? Click { get; set; }

    /// <summary>The knob.</summary>
    public UIWidget? Knob { get; set; }

    /// <summary>Shows the power and the last shot.</summary>
    public UILabel? Status { get; set; }

    /// <summary>The UI camera.</summary>
    public UI2DCamera? Camera { get; set; }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Input is null || Launcher is null || Shooter is null)
            return;
        if (Status is not null)
        {
            Status.Text = string.Create(CultureInfo.InvariantCulture,
                $"power {Input.PowerRate:0.00}  launcher {Launcher.Angle:0}  {Shooter.LastShot}");
        }
        if (++m_Frames == 3 && Camera is not null && Knob is not null && Click is not null)
        {
            TestSceneKit.Print(ShotPrototypeScene.Name, "Shot/Knob", Knob, Camera);
            TestSceneKit.Print(ShotPrototypeScene.Name, "Shot/Click", Click, Camera);
            if (Launcher.objRoot is { } root)
            {
                // Where the launcher sweeps: its base and the arrow's reach either side.
                var a = Camera.WorldToScreenPoint(root.Transform.Parent!.TransformPoint(root.Transform.LocalPosition + new System.Numerics.Vector3(-110f, -10f, 0f)));
                var b = Camera.WorldToScreenPoint(root.Transform.Parent!.TransformPoint(root.Transform.LocalPosition + new System.Numerics.Vector3(110f, 175f, 0f)));
                TestSceneKit.Print(ShotPrototypeScene.Name, "Shot/Launcher", MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
            }
            TestSceneKit.Checkpoint(Host, "shot-ready");
        }
        if (Shooter.LastShot != m_LastShot)
        {
            m_LastShot = Shooter.LastShot;
            Console.WriteLine($"[Shot] {m_LastShot}");
        }
        m_OverFrames = Input.IsInputActivated && Launcher.IsOverPower ? m_OverFrames + 1 : 0;
        if (!m_DragShot && m_OverFrames >= 20)
        {
            m_DragShot = true;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"[Shot] drag rate {Input.PowerRate:0.00} over-power {Launcher.IsOverPower} sweep {Launcher.speed:0.0} shaking {Launcher.IsShaking}"));
            TestSceneKit.Checkpoint(Host, "shot-drag");
        }
        m_FlightFrames = Shooter.IsPlayingPath ? m_FlightFrames + 1 : 0;
        if (!m_FlightShot && m_FlightFrames >= 45 && Shooter.ActivatedBullet is { } ball)
        {
            m_FlightShot = true;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[Shot] ball in flight at {ball.Transform.Position}"));
            TestSceneKit.Checkpoint(Host, "shot-flight");
        }
    }
}
