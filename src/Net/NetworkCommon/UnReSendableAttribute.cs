namespace VORN.Engine.NetworkCommon;

/// <summary>Marks an id constant whose frames are never numbered, acknowledged or resent.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class UnReSendableAttribute : Attribute
{
}
