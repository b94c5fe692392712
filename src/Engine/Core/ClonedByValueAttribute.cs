namespace GolfGame.Engine.Core;

/// <summary>
/// Marks a plain class whose instances, held by a component's fields, belong to that component: a clone of the
/// component gets its own instance, filled field by field, with references inside the cloned hierarchy pointing at
/// their clones. Unmarked class instances are shared between a template and its clones.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ClonedByValueAttribute : Attribute
{
}
