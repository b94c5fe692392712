using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI.Widgets;

/// <summary>Sticks to another object with the offset (and scale difference) it had at start, after every update.</summary>
public class FollowObject : SceneBehaviourObject
{
    /// <summary>The object followed.</summary>
    public Transform? followObject;

    /// <summary>True to keep the scale difference too.</summary>
    public bool isScaleCheck = true;

    /// <summary>True to keep the start offset; false sits exactly on the target.</summary>
    public bool IsStartPos = true;

    /// <summary>True once the offsets were captured.</summary>
    public bool m_isStart;

    /// <summary>The captured position offset.</summary>
    public Vector3 startVertor;

    /// <summary>The captured scale difference.</summary>
    public Vector3 startScaleVector;

    /// <summary>Sets the position offset.</summary>
    public void SetStartVector(Vector3 pos) => startVertor = pos;

    /// <inheritdoc />
    protected override void Start() => Capture();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        Capture();
        if (!followObject.IsAlive())
            return;
        _position = IsStartPos ? followObject.Position + startVertor : followObject.Position;
        if (isScaleCheck)
            _localScale = startScaleVector + followObject.LocalScale;
    }

    private void Capture()
    {
        if (m_isStart)
            return;
        if (followObject.IsAlive())
        {
            if (IsStartPos)
                startVertor = _position - followObject.Position;
            if (isScaleCheck)
                startScaleVector = _localScale - followObject.LocalScale;
        }
        m_isStart = true;
    }
}
