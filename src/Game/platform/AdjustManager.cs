namespace GolfGame.Game.Platform;

/// <summary>Reports to the attribution service.</summary>
public class AdjustManager : Singleton<AdjustManager>
{
    public void PidRegistered(long pid)
    {
    }

    public void VisitCount(int count)
    {
    }

    public void Login()
    {
    }
}
