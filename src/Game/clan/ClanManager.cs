namespace GolfGame.Game.Clan;

/// <summary>Clan membership, chat, mail and league.</summary>
public class ClanManager : Singleton<ClanManager>
{
    public void Clear(bool isAll)
    {
    }
}
