using System.Numerics;
using GolfGame.Engine.Core;

namespace GolfGame.Engine.UI;

/// <summary>A UI collider a ray met.</summary>
/// <param name="Collider">The collider.</param>
/// <param name="Point">Where the ray met the collider's plane, in world space.</param>
/// <param name="Distance">How far along the ray.</param>
/// <param name="PanelDepth">The depth of the collider's nearest panel (0 without one).</param>
/// <param name="WidgetDepth">The depth of the widget on the collider's object, else the highest below it (0 without one).</param>
public readonly record struct UIHit(BoxColliderUI Collider, Vector3 Point, float Distance, int PanelDepth, int WidgetDepth)
{
    /// <summary>The object the collider is on, which receives the pointer's events.</summary>
    public SceneObject Object => Collider.SceneObject;
}
