namespace VORN.Engine.NetworkCommon;

/// <summary>Marks a class whose public <see cref="EProtocolID"/> constants are message ids, named "Class.Constant".</summary>
public interface IProtocolDefiner
{
}
