namespace GolfGame.Game.UI;

/// <summary>Marks a field an editor shows read-only (only while the game runs, with <see cref="runtimeOnly"/>); no effect in the game.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute
{
    /// <summary>Read-only only while the game runs.</summary>
    public readonly bool runtimeOnly;

    /// <summary>Marks the field.</summary>
    public ReadOnlyAttribute(bool runtimeOnly = false) => this.runtimeOnly = runtimeOnly;
}
