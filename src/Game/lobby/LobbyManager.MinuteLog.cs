using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The play-minute log: each device reports its first ten minutes of play once, counting across sessions.
public partial class LobbyManager
{
    private const int MinuteLogLast = 10;

    private IEnumerator? clientMinuteLogRoutine;

    /// <summary>(Re)starts the minute log unless all ten minutes were reported.</summary>
    public void StartClientMinuteLog() => StartClientMinuteLog(GolfAccountManager.Instance);

    /// <summary>(Re)starts the minute log over the counters of <paramref name="account"/>, the account that signed in.</summary>
    public void StartClientMinuteLog(GolfAccountManager account)
    {
        ArgumentNullException.ThrowIfNull(account);
        if (account.ClientMinuteLogCount > MinuteLogLast - 1)
            return;
        UtilRoutine.PlayRoutine(ref clientMinuteLogRoutine, ClientMinuteLogRoutine(account), this);
    }

    private IEnumerator ClientMinuteLogRoutine(GolfAccountManager account)
    {
        while (true)
        {
            yield return Wait.Seconds(1f);
            int seconds = account.ClientSecCount + 1;
            account.ClientSecCount = seconds;
            if (seconds > 0 && seconds % 60 == 0)
            {
                account.ClientMinuteLogCount = seconds / 60;
                LobbyServices.Instance.SendClientMinuteLogReq(account.ClientMinuteLogCount);
            }
            if (account.ClientMinuteLogCount > MinuteLogLast - 1)
            {
                clientMinuteLogRoutine = null;
                yield break;
            }
        }
    }
}
