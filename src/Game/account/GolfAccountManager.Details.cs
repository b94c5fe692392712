namespace GolfGame.Game.Account;

// What the tutorial, platform, stage-record, popup, new-item and gain-animation concerns share: the services they
// reach the rest of the game through, and their part of the first login and of logout.
public sealed partial class GolfAccountManager
{
    /// <summary>The other subsystems as these concerns see them; the running game's by default.</summary>
    public IAccountDetailServices DetailServices { get; set; } = new AccountDetailServices();

    partial void OnFirstLogin() => m_PopupRateStreakWinCnt = 0;

    partial void OnLogout()
    {
        ResetStageRecordsOnLogout();
        ResetPopupsOnLogout();
        ResetGainValuesOnLogout();
        ResetPlatformsOnLogout();
        ResetTutorialOnLogout();
    }
}
