namespace Galloran.Shared;

/// <summary>One player's recorded shoot-out turn, the content of a recorded-play file.</summary>
public class CShootOutPlayRecordInfo
{
    public long PID;
    public byte TurnIndex;
    public long FieldID;
    public CMatchPlayRecordInfo.CTurnPlayInfo? TurnPlayInfo;
}
