using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Assets;
using GolfGame.Game.Platform.TestScenes;
using GolfGame.Game.Sim.Golfer;

namespace GolfGame.App;

/// <summary>
/// The golfer's animation tests: a golfer built from the sample body and a second sample figure's head (its red cap
/// moved onto the body's head) over the sample graph, the idle-pose buttons down the left and, across the top, the
/// club, pose, power and shot buttons, whose wind-up state eases the power with the test's state behaviour.
/// </summary>
public static class AnimationTestScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "animation-test";

    /// <summary>Loads the scene into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Scenes.IsRegistered(Name))
            host.Scenes.Register(Name, _ => Build(host));
        return host.Scenes.Load(Name);
    }

    private static void Build(EngineHost host)
    {
        SampleGolferAnimation.EnsureRegistered(SampleGolferAnimation.MaleName);
        var graph = (RuntimeAnimatorController)BuiltInText.Resources.Load("Character/" + SampleGolferAnimation.MaleName)!;
        // The test's easing rides on the graph's wind-up states, as the content places it.
        var controller = WithTestEasing(graph.Graph);

        var camera = new SceneObject(host, "Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 40f;
        camera.Transform.Position = new Vector3(2.2f, 1.4f, -3.6f);
        camera.Transform.Rotation = MathUtil.LookRotation(new Vector3(0f, 0.9f, 0f) - camera.Transform.Position);
        var ground = new SceneObject(host, "Ground").AddComponent<PrimitiveRenderer>();
        ground.Shape = PrimitiveShape.Plane;
        ground.Color = new Color(0.3f, 0.55f, 0.25f);
        ground.Transform.LocalScale = new Vector3(10f, 1f, 10f);

        var templates = new SceneObject(host, "Templates");
        templates.SetActive(false);
        var body = SampleGolferFigure.Build(templates.Transform);
        body.GetComponent<Animator>()!.RuntimeAnimatorController = controller;
        var head = SampleGolferFigure.Build(templates.Transform);
        var headBone = head.Transform.Find("Bip001/Bip001 Spine2/Bip001 Neck/Bip001 Head")!;
        var cap = new SceneObject(host, "Cap").AddComponent<PrimitiveRenderer>();
        // A dome over the top of the made head, the face left clear below it.
        cap.Shape = PrimitiveShape.Sphere;
        cap.Color = new Color(0.85f, 0.15f, 0.15f);
        cap.Transform.SetParent(headBone, keepWorld: false);
        cap.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        cap.Transform.LocalScale = new Vector3(0.25f, 0.14f, 0.27f);

        var managerObject = new SceneObject(host, "tempManager");
        var manager = managerObject.AddComponent<tempManager>();
        manager.objBase = body;
        manager.objHead = head;
        managerObject.AddComponent<SceneRestarter>().Enabled = false;
        new SceneObject(host, "testGameUI").AddComponent<testGameUI>();
        new SceneObject(host, "AnimationTestSceneScript").AddComponent<AnimationTestSceneScript>().Manager = manager;
    }

    // A copy of the graph whose wind-up states ease with the test's behaviour, chasing the power it is given.
    private static AnimatorController WithTestEasing(AnimatorController graph)
    {
        var copy = new AnimatorController(graph.Name + " test");
        foreach (var parameter in graph.Parameters)
            copy.Parameters.Add(parameter);
        foreach (var layer in graph.Layers)
        {
            var added = copy.AddLayer(layer.Name);
            added.DefaultState = layer.DefaultState;
            added.IKPass = layer.IKPass;
            added.AnyStateTransitions.AddRange(layer.AnyStateTransitions);
            foreach (var state in layer.States)
            {
                var clone = new AnimatorState(state.FullPath, state.Clip, state.Speed);
                clone.Transitions.AddRange(state.Transitions);
                foreach (var behaviour in state.Behaviours)
                {
                    clone.Behaviours.Add(behaviour is CharSMB
                        ? new testSMB { data = { type = testSMB.CheckingManualData.DataChangeType.Chase } }
                        : behaviour.Clone());
                }
                added.AddState(clone);
            }
        }

        return copy;
    }
}
