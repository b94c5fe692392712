namespace Galloran.Shared;

/// <summary>The emoticon record.</summary>
public class CEmoticonInfo
{
    public int EmoticonID;
    public float Time;
}
