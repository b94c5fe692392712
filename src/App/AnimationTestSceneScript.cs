using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Platform.TestScenes;

namespace GolfGame.App;

/// <summary>
/// The animation scene's owner: once the golfer stands, puts the club, pose, power and shot buttons on its animator
/// with three club models in its hands. Prints the immediate-mode controls as "[Widget] animation-test Gui/CAPTION"
/// (spaces as underscores) whenever they change, "[Checkpoint] animation-ready" once drawn and "animation-shot-pose"
/// once a club's shot pose has played for half a second, each with a screenshot; "[Anim] ..." after each change.
/// </summary>
public sealed class AnimationTestSceneScript : ScriptComponent
{
    private string m_Printed = string.Empty;
    private int m_Frames;
    private int m_PoseFrames;
    private bool m_PoseShot;
    private string m_Report = string.Empty;

    /// <summary>The golfer's builder and idle-pose buttons.</summary>
    public tempManager? Manager { get; set; }

    /// <summary>The club, pose, power and shot buttons, once the golfer stands.</summary>
    public test_ani? Buttons { get; private set; }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Manager is null)
            return;
        if (Buttons is null && Manager.Anim is { } anim && Manager.Golfer is { } golfer)
        {
            var hands = golfer.Transform.Find("Bip001/Bip001 Spine2/Arms/Hands");
            var buttons = new SceneObject(Host, "test_ani");
            buttons.SetActive(false);
            Buttons = buttons.AddComponent<test_ani>();
            Buttons.anim = anim;
            Buttons.shotLayerName = "Ingame Layer";
            Buttons.objDrive = Club(hands, "Driver", new Engine.Rendering.Color(0.2f, 0.2f, 0.9f));
            Buttons.objIron = Club(hands, "Iron", new Engine.Rendering.Color(0.8f, 0.8f, 0.85f));
            Buttons.objPutter = Club(hands, "Putter", new Engine.Rendering.Color(0.9f, 0.7f, 0.2f));
            buttons.SetActive(true);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Manager is null)
            return;
        ++m_Frames;
        var drawn = Host.Gui.Drawn;
        string printed = string.Join('|', drawn.Where(static c => c.Kind is ImmediateGuiKind.Button or ImmediateGuiKind.Slider).Select(static c => c.Text + c.Bounds));
        if (drawn.Count > 0 && printed != m_Printed)
        {
            m_Printed = printed;
            foreach (var control in drawn)
            {
                string name = control.Kind == ImmediateGuiKind.Slider ? "Slider" : control.Text.Trim().Replace(' ', '_');
                if (control.Kind is ImmediateGuiKind.Button or ImmediateGuiKind.Slider)
                    TestSceneKit.Print(AnimationTestScene.Name, "Gui/" + name, control.Bounds.X, control.Bounds.Y, control.Bounds.Width, control.Bounds.Height);
            }
            if (m_Frames < 30 && Buttons is not null && drawn.Any(static c => c.Text == "Change Drive "))
                TestSceneKit.Checkpoint(Host, "animation-ready");
        }
        var anim = Manager.Anim;
        string report = string.Create(CultureInfo.InvariantCulture,
            $"[Anim] club {Manager.ClubType} pose {Manager.IsShotPose} played {Manager.LastPlayed} power {Buttons?.Power:0.00} rate {anim?.GetFloat("AvailablePowerRate"):0.00} shot {Buttons?.LastShot}");
        if (report != m_Report)
        {
            m_Report = report;
            Console.WriteLine(report);
        }
        m_PoseFrames = Manager.IsShotPose && Manager.LastPlayed.Length > 0 ? m_PoseFrames + 1 : 0;
        if (!m_PoseShot && m_PoseFrames >= 30)
        {
            m_PoseShot = true;
            TestSceneKit.Checkpoint(Host, "animation-shot-pose");
        }
    }

    private SceneObject? Club(Transform? hands, string name, Engine.Rendering.Color color)
    {
        if (hands is null)
            return null;
        var club = new SceneObject(Host, name).AddComponent<Engine.Rendering.PrimitiveRenderer>();
        club.Shape = Engine.Rendering.PrimitiveShape.Cube;
        club.Color = color;
        club.Transform.SetParent(hands, keepWorld: false);
        club.Transform.LocalPosition = new System.Numerics.Vector3(0f, -0.9f, -0.05f);
        club.Transform.LocalScale = new System.Numerics.Vector3(0.12f, 0.06f, 0.2f);
        club.SceneObject.SetActive(false);
        return club.SceneObject;
    }
}
