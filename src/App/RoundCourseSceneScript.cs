using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Diagnostics;
using GolfGame.Engine.Mathematics;
using GolfGame.Engine.Rendering;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using VORN.ReferenceTable;

namespace GolfGame.App;

/// <summary>Drives the round's course scene: builds the course through the round, then marks its obstacle and looks at it.</summary>
public sealed class RoundCourseSceneScript : ScriptComponent
{
    private Camera? m_Camera;
    private bool m_Marked;

    /// <summary>Gives the script its camera.</summary>
    public void Setup(Camera camera) => m_Camera = camera;

    protected override void Start()
    {
        var round = RoundManager.Instance;
        round.CourseLoader = new LoaderMapCourseLoader();
        // The sample data has no row for the sample course's map, so the round gets the row the course would have.
        round.CurrMapData = new CRefMap { mapID = 1, mapAssetName = CourseScene.Map, parRound = 4, maxRound = 8 };
        round.CreateGolfRound(0, CommonDefine.StageTypes.Single, []);
        Place(new Vector3(4f, 3f, 38f), new Vector3(-12f, 3.5f, 60f));
    }

    protected override void Update()
    {
        var round = RoundManager.Instance;
        if (m_Marked || !round.IsLoadComplete)
        {
            if (round.IsLoadFailed)
                Log.Error("Course", $"the round could not build the course: {round.LoadFailReason}");
            return;
        }

        m_Marked = true;
        // The ball controller marks what the aimed path runs into; here the tree stands in the line of aim.
        foreach (var obstacle in round.ObstacleColliders)
        {
            if (obstacle.SceneObject.CompareTag("Obstacle"))
                round.AddColorObject(obstacle.SceneObject, false);
        }

        // The leaves hold no ball and are no solid obstacle, but the aimed path runs into them as well.
        if (Host.FindWithTag(CommonDefine.tag_TriggerObstacle) is { } leaves)
            round.AddColorObject(leaves, false);

        Log.Info("Course", $"{CourseScene.Map} built by the round; {round.m_dicColorObjects.Count} obstacle pieces marked");
    }

    private void Place(Vector3 position, Vector3 target)
    {
        if (m_Camera is null)
            return;
        m_Camera.Transform.Position = position;
        m_Camera.Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(target - position), Vector3.UnitY);
    }
}
