using GolfGame.Engine.Core;
using GolfGame.Engine.Physics;
using GolfGame.Game.Sim.Ball;

namespace GolfGame.Game.Match;

// The course obstacles: collected when the course is adopted, triggers while a player aims and solid while the
// ball flies.
public partial class RoundManager
{
    private readonly List<Collider> m_listObstacle = [];

    /// <summary>The course obstacles: colliders of the objects tagged "Obstacle", then "NoHideObstacle".</summary>
    public IReadOnlyList<Collider> ObstacleColliders => m_listObstacle;

    /// <summary>Adds a present collider to the obstacle list.</summary>
    public void AddObstacle(Collider? coll)
    {
        if (coll.IsAlive())
            m_listObstacle.Add(coll);
    }

    /// <summary>Empties the obstacle list.</summary>
    public void ClearObstacle() => m_listObstacle.Clear();

    /// <summary>
    /// Switches the obstacles between trigger (aiming) and solid (ball in flight) and shows the hole cap while they
    /// are triggers; obstacles tagged "NoHideObstacle" stay solid.
    /// </summary>
    public void ChangeObstacle(bool isTrigger)
    {
        SetEnableHoleCap(isTrigger);
        foreach (var coll in m_listObstacle)
        {
            if (!coll.IsAlive() || coll.SceneObject.CompareTag("NoHideObstacle"))
                continue;
            if (coll is MeshCollider mesh)
            {
                // A mesh trigger must be convex; convexity goes only after the trigger flag does.
                if (isTrigger)
                {
                    mesh.Convex = true;
                    mesh.IsTrigger = true;
                }
                else
                {
                    mesh.IsTrigger = false;
                    mesh.Convex = false;
                }
            }
            else
            {
                coll.IsTrigger = isTrigger;
            }
        }
    }

    /// <summary>Prepares a stroke: the flag back at rest, the obstacles passable.</summary>
    public void NextPlayRound()
    {
        SetHoleFlagState(HoleFlag.HoleFlagState.None);
        ChangeObstacle(true);
    }

    private void CollectObstacles()
    {
        m_listObstacle.Clear();
        foreach (var tag in (string[])["Obstacle", "NoHideObstacle"])
        {
            foreach (var obj in CourseObjects())
            {
                if (obj.CompareTag(tag) && obj.GetComponent<Collider>() is { } coll)
                    m_listObstacle.Add(coll);
            }
        }

        foreach (var obj in CourseObjects())
        {
            if (!obj.CompareTag("TriggerObstacle") || obj.GetComponent<Collider>() is not { IsTrigger: false } coll)
                continue;
            if (coll is MeshCollider mesh)
                mesh.Convex = true;
            coll.IsTrigger = true;
        }
    }

    private IEnumerable<SceneObject> CourseObjects()
    {
        var stack = new Stack<Transform>();
        for (var i = m_RootObjects.Count - 1; i >= 0; i--)
            stack.Push(m_RootObjects[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.SceneObject;
            for (var i = t.Children.Count - 1; i >= 0; i--)
                stack.Push(t.Children[i]);
        }
    }
}
