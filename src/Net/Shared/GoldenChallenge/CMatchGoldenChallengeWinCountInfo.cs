namespace Galloran.Shared;

/// <summary>The match golden challenge win count record.</summary>
public class CMatchGoldenChallengeWinCountInfo
{
    public long PID;
    public int WinCount;
}
