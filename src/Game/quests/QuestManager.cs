namespace GolfGame.Game.Quests;

/// <summary>Quests and their timers.</summary>
public class QuestManager : Singleton<QuestManager>
{
    public void Clear()
    {
    }
}
