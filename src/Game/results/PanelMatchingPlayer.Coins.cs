/*
 * Drives the coin burst that accompanies a card's fee countdown. PlayEntryFee decides whether this
 * card pays at all, starts the countdown on the right label and hands over to PlayCoinEffect. That
 * method takes coins from m_Effects, cloning the template only when the pool is too short, and
 * starts one MoveObjectRoutine per coin. The flights overlap and run across frames, so each one
 * checks again that its coin is alive after waiting. SetEntryFee has to run first, because the
 * countdown starts from m_EntryFee.
 */
using System.Collections;
using System.Numerics;
using GolfGame.Engine.Core;
using GolfGame.Engine.Mathematics;
using GolfGame.Game.Lobby;
using GolfGame.Game.Modes;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

// The card's half of the entry-fee presentation: the fee counts down while pooled coins fly in arcs to the prize box.
public partial class PanelMatchingPlayer
{
    private IEnumerator? m_feeRoutine;

    /// <summary>Counts the fee down and flies the coins, unless the match kind takes no fee from this card.</summary>
    public void PlayEntryFee(bool isMe, float effectMoveTime, float effectWaitingTime, float MoveDelayTime, Vector3 destPos, int effectCount, SceneObject? effectObject, Action? _callback)
    {
        var players = GolfPlayerManager.Instance;
        // Returning here or at the kingdom check below also skips the callback, so a caller can't
        // count on it to learn that the presentation is over.
        if (!m_labelFee.IsAlive() || players.IsGoldenChallengeMatch())
            return;
        bool isKingdom = players.IsKingdomMatch();
        // In a kingdom match only the player's own card pays, and only when the fee is above zero;
        // the opponent's card stays still.
        if (isKingdom && !(KingdomManager.Instance.GetEntryFee() > 0 && isMe))
            return;
        var label = isKingdom ? labelKingdomFee : m_labelFee;
        UtilRoutine.PlayRoutine(ref m_feeRoutine, UIUtility.CoinLabelAnim(label, 0f, effectMoveTime, m_EntryFee, 0, true, null), this);
        PlayCoinEffect(effectMoveTime, effectWaitingTime, MoveDelayTime, destPos, effectCount, effectObject, _callback);
    }

    /// <summary>Flies <paramref name="effectCount"/> coins from the fee label to <paramref name="destPos"/>, reusing the pool.</summary>
    public void PlayCoinEffect(float effectMoveTime, float effectWaitingTime, float MoveDelayTime, Vector3 destPos, int effectCount, SceneObject? effectObject, Action? _callback)
    {
        if (!effectObject.IsAlive())
            return;
        // Destroyed coins must leave the pool before the loop, since it reuses entries by index
        // and clones only past the end. With 3 live coins and an effectCount of 5, indexes 0 to 2
        // are reused and 2 copies are added.
        HideCoinEffect();
        var start = m_labelFee.IsAlive() ? m_labelFee.Transform.Position : _position;
        var random = Host.Random;
        for (int i = 0; i < effectCount; i++)
        {
            MatchingCoinEffect? coin = i < m_Effects.Count ? m_Effects[i] : null;
            if (i >= m_Effects.Count)
            {
                var copy = effectObject.Clone(_transform);
                copy.Transform.LocalPosition = Vector3.Zero;
                copy.Transform.LocalRotation = Quaternion.Identity;
                copy.Transform.LocalScale = Vector3.One;
                coin = copy.GetComponent<MatchingCoinEffect>();
                if (coin is null)
                {
                    // A template without its coin component would fly nothing; its copy is of no use.
                    copy.DestroyImmediate();
                    continue;
                }
                coin.SetActive(false);
                m_Effects.Add(coin);
            }
            if (!coin.IsAlive())
                continue;
            // Small random offsets at both ends spread the coins so that they don't fly as one
            // stack.
            var from = new Vector3(start.X + random.Range(-0.2f, 0.2f), start.Y + random.Range(-0.1f, 0.1f), 0f);
            var to = new Vector3(destPos.X + random.Range(-0.2f, 0.2f), destPos.Y + random.Range(-0.1f, 0.1f), 0f);
            float delay = random.Range(0f, MoveDelayTime);
            // Each coin carries the same callback, so it runs once per landing, not once per
            // burst.
            StartRoutine(MoveObjectRoutine(coin, from, to, effectMoveTime, effectWaitingTime, _callback, delay, true, true));
        }
    }

    /// <summary>One coin's flight, landing and end effect.</summary>
    public IEnumerator MoveObjectRoutine(MatchingCoinEffect? effect, Vector3 startPos, Vector3 destPos, float moveTime, float effectWaitingTime, Action? _callback, float delayTime, bool isSlerp, bool isLeftRight)
    {
        if (!effect.IsAlive() || !effect.m_MoveCoinEffect.IsAlive())
            yield break;
        if (delayTime > 0f)
            yield return new WaitSeconds(delayTime);
        effect.SetActive(true);
        effect.m_MoveCoinEffect.SetActive(true);
        // The flight lasts moveTime + jitter and the end effect effectWaitingTime - jitter, so the
        // total stays about the same for each coin. With times of 1 and 0.5 and a jitter of 0.2,
        // that is 1.2 + 0.3 = 1.5 seconds.
        float jitter = Host.Random.Range(-0.3f * moveTime, 0.3f * moveTime);
        float speed = 1f / (moveTime + jitter);
        float t = 0f;
        var centre = Vector3.Zero;
        if (isSlerp)
        {
            float side = isLeftRight && startPos.X < destPos.X ? 1f : -1f;
            // Shifting the centre one unit sideways from the midpoint bends the path; the side
            // depends on the direction of travel.
            centre = new Vector3((startPos.X + destPos.X) / 2f + side, (startPos.Y + destPos.Y) / 2f, (startPos.Z + destPos.Z) / 2f);
        }
        var from = startPos - centre;
        var to = destPos - centre;
        while (t <= 1f)
        {
            if (effect.IsAlive())
                effect.Transform.Position = centre + MathUtil.SlerpPositions(from, to, t);
            yield return null;
            t += TimeHelper.CheckDeltaTime * speed;
        }
        if (!effect.IsAlive())
            yield break;
        // The last step usually jumps past 1, say from 0.98 to 1.02, so the loop ends short of the
        // target and the coin is set on it here.
        effect.Transform.Position = destPos;
        if (effect.m_MoveCoinEffect.IsAlive())
            effect.m_MoveCoinEffect.SetActive(false);
        _callback?.Invoke();
        if (effect.m_EndCoinEffect.IsAlive())
        {
            effect.m_EndCoinEffect.SetActive(true);
            yield return new WaitSeconds(effectWaitingTime - jitter);
        }
        if (effect.IsAlive())
            effect.SetActive(false);
    }

    /// <summary>Drops destroyed coins from the pool and puts the others away.</summary>
    public void HideCoinEffect()
    {
        // Walks backwards because RemoveAt shifts the later entries down, which would make a
        // forward loop skip one.
        for (int i = m_Effects.Count - 1; i >= 0; i--)
        {
            var coin = m_Effects[i];
            if (!coin.IsAlive())
            {
                m_Effects.RemoveAt(i);
                continue;
            }
            coin.SetActive(false);
        }
    }
}
