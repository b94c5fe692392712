using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Social;

// The two expiry checks, run on the manager's own object every half second against the server clock, and the
// last-seen wording of the friend screens.
public partial class FriendManager
{
    private const float CheckPeriod = 0.5f;

    /// <summary>Drops suggestions at or past their expiry every half second, each with its seen record; runs until stopped.</summary>
    public IEnumerator SuggestCheckRoutine()
    {
        yield return new WaitSeconds(CheckPeriod);
        while (true)
        {
            bool isRemoved = false;
            for (int i = m_listSuggested.Count - 1; i >= 0; i--)
            {
                var suggestion = m_listSuggested[i];
                if (suggestion is null || UIUtility.CheckTimeNow(suggestion.ExpirationTime) != -1)
                    continue;
                if (suggestion.IsAI)
                    _RemoveFirst(m_listNewCheckSuggest, s => s.IsAI && s.Nickname == suggestion.Nickname);
                else
                    _RemoveFirst(m_listNewCheckSuggest, s => s.PID == suggestion.PID);
                m_listSuggested.RemoveAt(i);
                isRemoved = true;
            }
            if (isRemoved)
                _RefreshSocial(CommonDefine.SocialFriendTabTypes.Suggested);
            yield return new WaitSeconds(CheckPeriod);
        }
    }

    /// <summary>Drops invitations at or past their expiry every half second; runs until stopped.</summary>
    public IEnumerator InviteCheckRoutine()
    {
        yield return new WaitSeconds(CheckPeriod);
        while (true)
        {
            int before = m_listInvites.Count;
            m_listInvites.RemoveAll(i => i is not null && UIUtility.CheckTimeNow(i.ExpirationTime) == -1);
            if (m_listInvites.Count != before)
                _RefreshSocial(CommonDefine.SocialFriendTabTypes.Invites);
            yield return new WaitSeconds(CheckPeriod);
        }
    }

    /// <summary>The last-seen text for <paramref name="hours"/> whole hours, in the wording of the tab kind.</summary>
    public static string GetStateLabel(CommonDefine.SocialFriendTabTypes type, int hours)
    {
        string prefix = type is CommonDefine.SocialFriendTabTypes.Suggested or CommonDefine.SocialFriendTabTypes.Invites ? "SuggestedFriend_Period" : "Friend_Period";
        return hours switch
        {
            <= 1 => LocalizeUtility.Localize(prefix + "1"),
            <= 12 => LocalizeUtility.LocalizeFormat(prefix + "2", hours),
            <= 24 => LocalizeUtility.Localize(prefix + "3"),
            <= 48 => LocalizeUtility.Localize(prefix + "4"),
            <= 168 => LocalizeUtility.LocalizeFormat(prefix + "5", hours / 24),
            <= 336 => LocalizeUtility.Localize(prefix + "6"),
            // The suggestion wording has no seventh step.
            _ => LocalizeUtility.Localize(prefix == "Friend_Period" ? "Friend_Period7" : "SuggestedFriend_Period6"),
        };
    }
}
