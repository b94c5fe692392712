namespace GolfGame.Engine.Reflection;

/// <summary>The base of attributes that tell a scene editor how to show a component's field; the running engine ignores them.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public abstract class PropertyAttribute : Attribute
{
}
