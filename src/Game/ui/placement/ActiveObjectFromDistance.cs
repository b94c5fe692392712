using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Placement;

/// <summary>Hides a group of objects while its object is away from a target, and shows them again when it comes back.</summary>
public class ActiveObjectFromDistance : SceneBehaviourObject
{
    /// <summary>The target.</summary>
    public Transform? targetTransform;

    /// <summary>The objects switched; empty slots are skipped.</summary>
    public SceneObject?[]? m_ActiveObj;

    /// <summary>The panel of the target, as configured.</summary>
    public UIPanel? m_TargetPanel;

    /// <summary>The threshold last applied.</summary>
    public float m_distance;

    /// <summary>True while the objects are hidden.</summary>
    public bool m_isActive;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!targetTransform.IsAlive() || m_ActiveObj is null)
            return;
        var target = targetTransform.Position;
        var own = _position;
        m_distance = own.Y > target.Y ? 0.7f : 1f;
        var distance = Vector2.Distance(new Vector2(target.Y, target.Z), new Vector2(own.Y, own.Z));
        if (distance >= m_distance && !m_isActive)
        {
            Switch(false);
            m_isActive = true;
        }
        else if (distance < m_distance && m_isActive)
        {
            Switch(true);
            m_isActive = false;
        }
    }

    private void Switch(bool active)
    {
        foreach (var obj in m_ActiveObj!)
        {
            if (obj.IsAlive())
                obj.SetActive(active);
        }
    }
}
