namespace VORN.Engine.NetworkCommon;

/// <summary>Marks a per-store holder of the client build's default protocol version.</summary>
public interface IVersion
{
}
