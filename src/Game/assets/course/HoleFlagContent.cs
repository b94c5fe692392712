using GolfGame.Engine.Rendering;
using GolfGame.Game.Sim.Ball;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Assets.Course;

/// <summary>
/// What a course scene stores of its hole flag: the pieces that draw the pole and the cloth, whose renderers the
/// flag takes when it wakes (a piece makes its renderer itself, so the scene cannot name it directly).
/// </summary>
public class HoleFlagContent : SceneBehaviourObject
{
    /// <summary>The pole's piece; none for a flag without a pole.</summary>
    public ScenePiece? m_Body;

    /// <summary>The cloth's piece; none for a flag without a cloth.</summary>
    public ScenePiece? m_Head;

    /// <inheritdoc />
    protected override void Wake()
    {
        if (GetComponent<HoleFlag>() is not { } flag)
            return;
        flag.m_FlagBody ??= m_Body?.BuildRenderer();
        flag.m_FlagHead ??= m_Head?.BuildRenderer();
        if (flag.m_FlagHead is { } head)
            flag.m_ClothFlag ??= head.SceneObject.GetComponent<Cloth>() ?? head.SceneObject.AddComponent<Cloth>();
    }
}
