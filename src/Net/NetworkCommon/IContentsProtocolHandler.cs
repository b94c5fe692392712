namespace VORN.Engine.NetworkCommon;

/// <summary>Marks a class whose receive operations take content ids (999 and up).</summary>
public interface IContentsProtocolHandler
{
}
