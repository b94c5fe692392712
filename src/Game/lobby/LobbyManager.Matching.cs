using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Lobby;

// The matching stage: the own golfer on the first stand, the rival on the second.
public partial class LobbyManager
{
    private IEnumerator? m_MatchingRoutine;

    /// <summary>The first stand; none without a matching stage.</summary>
    public Transform? GetPlayerPos1() => MatchingReady?.GetPlayerPos1();

    /// <summary>The second stand; none without a matching stage.</summary>
    public Transform? GetPlayerPos2() => MatchingReady?.GetPlayerPos2();

    private LobbyMatchingReady? MatchingReady => Host.FindAll<LobbyMatchingReady>(includeInactive: true).FirstOrDefault();

    /// <summary>The own golfer in its costume idle pose on the first stand.</summary>
    public void SetMatchingReady()
    {
        LobbyServices.Instance.SetVisibleMyCharacter(true, false);
        LobbyServices.Instance.SetLobbyPosition(GetPlayerPos1());
    }

    /// <summary>A recorded player on the first stand, in its costume idle pose.</summary>
    public void SetMatchingPlayer1(SceneObject? player)
    {
        if (!player.IsAlive())
            return;
        player.SetActive(true);
        Place(player, GetPlayerPos1());
        LobbyServices.Instance.PlayCostumeIdleAnimation(player);
    }

    /// <summary>The rival on the second stand; in its hidden look first when the stage hides costumes.</summary>
    public void SetMatchingOppenent(SceneObject? rival, Func<bool>? isHiddenLookComplete = null)
    {
        if (!rival.IsAlive())
            return;
        rival.SetActive(true);
        var services = LobbyServices.Instance;
        if (services.HideCostumeInMatching == 1 && !services.IsOpponentProfile)
        {
            UtilRoutine.PlayRoutine(ref m_MatchingRoutine, PlayMatchingRoutine(rival, isHiddenLookComplete ?? (() => true)), this);
            return;
        }
        Place(rival, GetPlayerPos2());
        rival.GetComponent<Sim.Golfer.GolfPlayer>()?.PlayMatchingEntryAnimation();
    }

    private IEnumerator PlayMatchingRoutine(SceneObject rival, Func<bool> isHiddenLookComplete)
    {
        LobbyServices.Instance.HidePlayerVisuals(rival);
        while (!isHiddenLookComplete())
            yield return null;
        m_MatchingRoutine = null;
        if (!rival.IsAlive())
            yield break;
        Place(rival, GetPlayerPos2());
        rival.GetComponent<Sim.Golfer.GolfPlayer>()?.PlayMatchingEntryAnimation();
    }

    private static void Place(SceneObject obj, Transform? point)
    {
        if (point is null)
            return;
        obj.Transform.Position = point.Position;
        obj.Transform.Rotation = point.Rotation;
    }
}
