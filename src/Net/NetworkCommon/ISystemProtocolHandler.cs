namespace VORN.Engine.NetworkCommon;

/// <summary>Marks a class whose receive operations take system ids (below 999).</summary>
public interface ISystemProtocolHandler
{
}
