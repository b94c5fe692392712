/*
 * Shows the prize box that fits the match kind, then starts the coin flights of both cards and the
 * prize count-up side by side. Each landing coin calls MoveEndCallback, which replays the prize
 * clip. Nothing here blocks: the caller has to wait out the returned seconds itself. InitPrize,
 * run when the panel opens, clears m_prizeRoutine and resets the label to 0.
 */
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

// The entry-fee presentation: both cards fly their coins to the prize box while the prize counts up.
public partial class PanelMatching
{
    /// <summary>Plays the fee presentation and returns how many seconds the caller waits before going on.</summary>
    public float PlayAnimationEntryfee()
    {
        var players = GolfPlayerManager.Instance;
        var kingdom = KingdomManager.Instance;
        bool isGolden = players.IsGoldenChallengeMatch();
        bool isKingdom = players.IsKingdomMatch();
        bool isTournament = players.IsTournamentMatch();
        // One missing object skips all four switches, so prize boxes hidden by InitPrize stay
        // hidden.
        if (objPrizeInfoBasic.IsAlive() && objPrizeInfoGoldenChallenge.IsAlive() && objGoldenChallengeInfo.IsAlive() && objTournamentInfo.IsAlive())
        {
            // A kingdom match without an entry fee shows neither prize box.
            objPrizeInfoBasic.SetActive(!isGolden && (!isKingdom || kingdom.GetEntryFee() > 0));
            objPrizeInfoGoldenChallenge.SetActive(isGolden);
            objGoldenChallengeInfo.SetActive(false);
            objTournamentInfo.SetActive(isTournament);
        }

        if (m_aniPrize.IsAlive() && m_labePrize.IsAlive())
        {
            var dest = m_aniPrize.Transform.Position;
            var effect = m_objEffect.IsAlive() ? m_objEffect.SceneObject : null;
            if (m_Player1.IsAlive())
                m_Player1.PlayEntryFee(true, m_EffectMoveTime, m_EffectWaitingTime, m_EffectMoveDelayTime, dest, m_EffectCount, effect, MoveEndCallback);
            if (m_Player2.IsAlive())
                m_Player2.PlayEntryFee(false, m_EffectMoveTime, m_EffectWaitingTime, m_EffectMoveDelayTime, dest, m_EffectCount, effect, MoveEndCallback);
            var round = RoundManager.Instance;
            // Rematch is tested first, so its cost wins over the tournament and kingdom prizes;
            // golden challenge falls through to StagePrize.
            long amount = round.m_isRematch ? round.m_NextRematchCost
                : isTournament ? TournamentManager.Instance.GetPrize()
                : isKingdom ? kingdom.GetPrize()
                : round.StagePrize;
            UtilRoutine.PlayRoutine(ref m_prizeRoutine,
                UIUtility.CoinLabelAnim(m_labePrize, m_EffectMoveTime, m_EffectMoveTime + m_EffectWaitingTime, 0, amount, true, null), this);
            if (!isGolden && !isKingdom)
                AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.MoveChip);
        }

        // With the defaults 1.0 + 1.0 + 0.45 + 0.1 = 2.55 seconds, returned even when no card or
        // prize label exists.
        return m_EffectMoveTime + m_EffectWaitingTime + m_EffectMoveDelayTime + 0.1f;
    }
}
