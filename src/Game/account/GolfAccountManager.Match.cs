/*
 * Resets the match managers between matches and starts a round. GameClear does the full reset;
 * GameEnd does a narrower one, which GameReplayClear extends to set the players up for a replay.
 * StartRound runs its round-start calls in one go.
 */
using Galloran.Shared;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Sim;
using GolfGame.Game.Social;

namespace GolfGame.Game.Account;

// The match clean-up and start helpers the phases call; each forwards to the match managers in a fixed order.
public sealed partial class GolfAccountManager
{
    public void GameClear(bool isReplay)
    {
        m_TrainTutorialStep = EFTUEStep.None;
        AIManager.Instance.Clear(true);
        GolfFollowCamera.Instance.Clear(isReplay);
        GolfEffectManager.Instance.Clear();
        GolfBallController.Instance.Clear();
        GolfPlayerManager.Instance.Clear();
        CaddieManager.Instance.ClearCaddie(true);
        WindManager.Instance.InitWind();
        RoundManager.Instance.Clear(isReplay);
        FriendManager.Instance.ClearFriendMatch();
    }

    /// <summary>
    /// Unlike GameClear, this leaves the tutorial step, the players, the caddie and the friend
    /// match as they are, so GameReplayClear can build on it.
    /// </summary>
    public void GameEnd()
    {
        AIManager.Instance.Clear(true);
        GolfFollowCamera.Instance.GameEnd();
        GolfEffectManager.Instance.Clear();
        GolfBallController.Instance.GameEnd();
        WindManager.Instance.InitWind();
        RoundManager.Instance.EndGame();
    }

    public void GameReplayClear()
    {
        // The players are initialised again here, not cleared as in GameClear.
        GameEnd();
        GolfPlayerManager.Instance.InitGameInfo();
        GolfPlayerManager.Instance.InitReplayPlayer();
        RoundManager.Instance.CloseLight();
    }

    public void StartRound()
    {
        RoundManager.Instance.PlayRoundBGM();
        RoundManager.Instance.StartHideObject();
        GolfFollowCamera.Instance.InitTouchInfo();
        RoundManager.Instance.InitRematchInfo();
    }
}
