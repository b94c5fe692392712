using GolfGame.Engine.Reflection;
using GolfGame.Engine.Rendering;

namespace GolfGame.Game.UI.Editor;

/// <summary>Marks a field the scene editor draws as one that may be left empty, in <see cref="color"/>; no effect in the client.</summary>
public sealed class NullableValueAttribute : PropertyAttribute
{
    /// <summary>The colour the editor draws the field in.</summary>
    public readonly Color color = new(0.7f, 0.7f, 0.7f, 1f);
}
