namespace GolfGame.Game.Account;

// What the terms popups record on the account before the first login carries it.
public partial class GolfAccountManager
{
    /// <summary>Records the player's answer to the age question of the targeted-ads terms.</summary>
    public void SetUnderSixteen(bool isUnderSixteen) => m_isUnderSixteen = isUnderSixteen;
}
