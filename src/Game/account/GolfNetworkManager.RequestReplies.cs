using GolfGame.Game.UI;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Account;

// Binds the replies of the clan, kingdom, golden challenge, costume shop, event, sponsor, lucky-box, pay-back and
// account-policy requests; like every binding, each replaces what the event held.
public partial class GolfNetworkManager
{
    private void _BindRequestReplies(CNetworkManager network)
    {
        _BindClanRequests(network);
        _BindKingdomRequests(network);
        _BindGoldenChallengeRequests(network);
        _BindEventRequests(network);
        _BindPolicyRequests(network);
    }

    // A screen that is not shown ignores its refreshes.
    // A screen not made yet is not shown: it is not made for the question.
    private static T? _IfShown<T>(Func<T?> entry) where T : UIPopupPanel => TemplateManager.IfMade(entry) is { IsActive: true } screen ? screen : null;
}
