namespace Galloran.Shared;

/// <summary>A turn's wind in tenths: direction x and z on the ground plane and strength, each to be divided by 10.</summary>
public class CWindInfo
{
    public short PosX;
    public short PosY;
    public short Power;
}
