/*
 * Runs the match result sequence: ChangeStep records the step, starts its visuals and sounds, and
 * arranges the successor in m_AnimationRoutine, timed by clip ends, a delay or the prize
 * countdown. The usual path is StageIntro, PlayerIntro, Winner, one of Trophy, Tournament or
 * GoldenChallenge, then ShowPrize, GainPrize, VictoryChest for some wins, and Btns; an arena match
 * turns off to Arena after PlayerIntro. Card routines run beside it in their own slots, and the
 * sequence does not wait for them, so both sides are given matching durations. SetData must have
 * set m_isDraw and m_isMyWin before OnIn enters at StageIntro.
 */
using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

// The step sequence: each step does its work and arranges the next one, always through the one sequence slot.
public partial class PanelGolfResult
{
    /// <summary>Moves the sequence to <paramref name="step"/>.</summary>
    public void ChangeStep(Step step)
    {
        // Emptied before the new step registers its clips, so a tap speeds up only what this step
        // plays. Steps that merely wait leave it empty, and a delay already running keeps its
        // length.
        m_listPlaying.Clear();
        m_step = step;
        var players = GolfPlayerManager.Instance;
        var audio = AudioManager.Instance;
        bool isGolden = players.IsGoldenChallengeMatch();
        bool isKingdom = players.IsKingdomMatch();
        switch (step)
        {
            case Step.StageIntro:
                if (isGolden || isKingdom)
                    HideChestRoots();
                if (players.IsArenaMatch())
                {
                    if (arenaHoleInfo.IsAlive())
                    {
                        arenaHoleInfo.SetData();
                        arenaHoleInfo.Activate();
                    }
                    // No wait is arranged here, so in an arena match the hole info and the
                    // profiles appear within the same call.
                    ChangeStep(Step.PlayerIntro);
                    return;
                }
                PlayClips(() => ChangeStep(Step.PlayerIntro), (ani, "StageInfo"));
                break;

            // The guarded case has to stand above the plain PlayerIntro, which would otherwise
            // take arena matches too and lead them on to Winner.
            case Step.PlayerIntro when players.IsArenaMatch():
                if (playerData.Length >= 2)
                {
                    foreach (var card in playerData)
                        card?.HideMessageBox();
                }
                if (arenaProfileInfo_player1.IsAlive() && arenaProfileInfo_player1.anim.IsAlive())
                {
                    arenaProfileInfo_player1.SetData(UIArenaProfileInfo.DataType.LeftMine);
                    arenaProfileInfo_player1.Activate();
                }
                if (arenaProfileInfo_player2.IsAlive() && arenaProfileInfo_player2.anim.IsAlive())
                {
                    // Without a best record on the selected map there is nothing to compare
                    // against, so the right-hand profile is hidden.
                    if (ArenaManager.Instance.GetResultBestRecord(ArenaManager.Instance.selectedMapID) is not null)
                    {
                        arenaProfileInfo_player2.SetData(UIArenaProfileInfo.DataType.RightBest);
                        arenaProfileInfo_player2.Activate();
                    }
                    else
                        arenaProfileInfo_player2.Hide();
                }
                // The wait follows the left profile's default clip, or lasts 2 seconds when the
                // profile or its clip is missing.
                float length = arenaProfileInfo_player1.IsAlive() && arenaProfileInfo_player1.anim?.DefaultClip is { } profileClip ? profileClip.Length : 2f;
                Wait(length, () => ChangeStep(Step.Arena));
                break;

            case Step.PlayerIntro:
                audio.PlaySound(CommonDefine.GolfUISoundType.ResultAppear);
                PlayClips(() => ChangeStep(Step.Winner), (ani, "PlayerInfoIntro"));
                break;

            case Step.Winner:
                // Tournament is tested before golden challenge; other kinds that get here, kingdom
                // and sponsor included, go through Trophy.
                var mode = players.IsTournamentMatch() ? Step.Tournament : isGolden ? Step.GoldenChallenge : Step.Trophy;
                // m_isMyWin is false in a draw, so going on would play the losing sound and give
                // card 1 the winner clip. The one-frame routine keeps the change of step in the
                // sequence slot.
                if (m_isDraw)
                {
                    UtilRoutine.PlayRoutine(ref m_AnimationRoutine, NextFrame(() => ChangeStep(mode)), this);
                    break;
                }
                audio.PlaySound(CommonDefine.GolfUISoundType.ResultWinner);
                audio.PlaySound(m_isMyWin ? CommonDefine.GolfUISoundType.ResultWin : CommonDefine.GolfUISoundType.ResultLose);
                // Card 0 is the local player and card 1 the opponent, so the two clips mirror each
                // other. A missing card yields a null player, which PlayClips drops.
                PlayClips(() => ChangeStep(mode),
                    (Card(0)?.aniSlot, m_isMyWin ? PLAYERSLOT_ANI_WINNER : PLAYERSLOT_ANI_LOSER),
                    (Card(1)?.aniSlot, m_isMyWin ? PLAYERSLOT_ANI_LOSER : PLAYERSLOT_ANI_WINNER));
                break;

            case Step.Trophy:
            {
                // The same duration goes to the cards and to the wait, so they stay matched: 1
                // second normally, a third of a second after a tap.
                float d = m_isAnimationSkip ? SkipWait : 1f;
                RunCards(d, static (card, t) => card.PlayTrophyAni(t));
                Wait(d, () => ChangeStep(Step.ShowPrize));
                break;
            }

            case Step.Tournament:
            {
                float d = m_isAnimationSkip ? SkipWait : 1f;
                RunCards(d, static (card, t) => card.PlayTouranmetRecordAnimation(t));
                Wait(d, () => ChangeStep(Step.ShowPrize));
                break;
            }

            case Step.GoldenChallenge:
                Wait(m_isAnimationSkip ? SkipWait : 2f, () => ChangeStep(Step.ShowPrize));
                break;

            case Step.Arena:
                // No successor is arranged, so the sequence rests on Arena until something else
                // calls ChangeStep.
                if (arenaResult.IsAlive())
                {
                    arenaResult.SceneObject.SetActive(true);
                    arenaResult.Activate();
                }
                break;

            case Step.ShowPrize:
                ShowPrize();
                break;

            case Step.GainPrize:
                GainPrize();
                break;

            case Step.VictoryChest:
                ShowVictoryChest();
                break;

            case Step.Btns:
                ShowButtons();
                break;
        }
    }

    /// <summary>Plays the named clips at the step's speed, waits until none plays, one frame more, then runs <paramref name="callback"/>.</summary>
    public IEnumerator PlayAnimation(Action? callback, ClipPlayer?[] anis, string[] names)
    {
        // Even with nothing to play the callback comes a frame later, so the next step does not
        // run inside the ChangeStep call that started this one.
        if (anis.Length == 0)
        {
            yield return null;
            Utility.SafeInvoke(callback);
            yield break;
        }
        for (int i = 0; i < anis.Length; i++)
        {
            // Names are paired with players by index, so both arrays need the same length and each
            // player must be present; PlayClips filters for that.
            var player = anis[i]!;
            AniUtility.ResetPlay(player, names[i]);
            // Written in both cases, so a speed left on the clip by an earlier showing does not
            // carry over. A tap after this point reaches the clip through m_listPlaying.
            if (player.GetState(names[i]) is { } state)
                state.Speed = m_isAnimationSkip ? SkipSpeed : 1f;
        }
        // Polling instead of adding up lengths keeps the wait right when a tap changes the speed
        // midway. A player that is gone counts as finished, so it cannot hold up the sequence.
        while (Array.Exists(anis, (a) => a.IsAlive() && a.IsPlaying))
            yield return null;
        yield return null;
        // Must stay last: the callback usually changes the step, which puts a new routine into the
        // slot this one occupies.
        Utility.SafeInvoke(callback);
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then runs <paramref name="callback"/>.</summary>
    public IEnumerator DelayedCallback(Action? callback, float delay)
    {
        // With zero or less nothing is yielded, and the callback runs as soon as the routine is
        // first advanced.
        if (delay > 0f)
            yield return new WaitSeconds(delay);
        Utility.SafeInvoke(callback);
    }

    /// <summary>Counts the prize label from <paramref name="from"/> down to 0 over <paramref name="play_time"/>, then runs <paramref name="callback"/>.</summary>
    public IEnumerator PlayPrizeDecreaseAnimation(Action? callback, long from, float play_time)
    {
        if (from == 0)
        {
            yield return null;
            Utility.SafeInvoke(callback);
            yield break;
        }
        float start = TimeHelper.time;
        long last = from;
        while (true)
        {
            // A play time of zero or less counts as finished at once, which also avoids the
            // division.
            float t = play_time > 0f ? (TimeHelper.time - start) / play_time : 1f;
            if (t >= 1f)
                break;
            // The counted part is truncated, so the remainder rounds up: from 1001, halfway
            // through, 500.5 becomes 500 and the label shows 501.
            long v = from - (long)(t * from);
            // Text is rebuilt only when the whole number changes, not on each frame.
            if (v != last)
            {
                last = v;
                SetText(labelPrize, UIUtility.GetNumberChange(v));
            }
            yield return null;
        }
        // The loop leaves before drawing its end value, so 0 is written here; the frame that
        // follows lets it show before GainPrize's callback hides the box.
        SetText(labelPrize, UIUtility.GetNumberChange(0));
        yield return null;
        Utility.SafeInvoke(callback);
    }

    /// <summary>
    /// Opens the prize box of the match kind and times GainPrize by that box's entrance clip.
    /// </summary>
    private void ShowPrize()
    {
        var players = GolfPlayerManager.Instance;
        var kingdom = KingdomManager.Instance;
        bool isGolden = players.IsGoldenChallengeMatch();
        bool isKingdom = players.IsKingdomMatch();
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultReward);
        bool prizeShown = true;
        if (isGolden)
        {
            Restart(objGoldenChallengeRootPrize);
            PanelMatchingPlayer.SafeActive(objGoldenChallengeRootReward, false);
            if (playerData.Length >= 2 && Card(0)?.objGainCoins is { } gain0 && Card(1)?.objGainCoins is { } gain1)
            {
                PanelMatchingPlayer.SafeActive(gain0, false);
                PanelMatchingPlayer.SafeActive(gain1, false);
            }
            ShowGoldenPrizeMarks();
        }
        else if (isKingdom)
        {
            // A kingdom match shows the box only for a win with a paid entry fee; a loss or draw
            // hides it. GainPrize repeats this condition for its chip sound, so change the two
            // together.
            prizeShown = kingdom.GetPrevEntryFee() > 0 && m_isMyWin;
            if (prizeShown)
                Restart(objRootPrize);
            else
                PanelMatchingPlayer.SafeActive(objRootPrize, false);
            PanelMatchingPlayer.SafeActive(objGoldenChallengeRootPrize, false);
        }
        else
            Restart(objRootPrize);

        float wait;
        if (isKingdom && !prizeShown)
            wait = 0.5f;
        else if (EntranceState(isGolden ? objGoldenChallengeRootPrize : objRootPrize) is { } entrance)
        {
            // A box without an entrance clip has nothing to wait for, as one without an animation.
            wait = entrance.Length;
            // Length is the duration at normal speed, so the wait is divided by the same factor: a
            // 1.5 second clip at speed 3 is waited for 0.5 seconds. This clip is not in
            // m_listPlaying, so a later tap changes neither it nor the wait.
            entrance.Speed = m_isAnimationSkip ? SkipSpeed : 1f;
            if (m_isAnimationSkip)
                wait /= SkipSpeed;
        }
        else
            wait = isGolden ? 1.5f : 0f;
        Wait(wait, () => ChangeStep(Step.GainPrize));
    }

    private void GainPrize()
    {
        var players = GolfPlayerManager.Instance;
        var kingdom = KingdomManager.Instance;
        var round = RoundManager.Instance;
        bool isGolden = players.IsGoldenChallengeMatch();
        bool isKingdom = players.IsKingdomMatch();
        // One duration serves the card routines and the prize countdown, so the coins rise while
        // the prize falls. A tap does not shorten it.
        float d = isGolden ? 0.25f : isKingdom ? 1.2f : 1.5f;
        if (!isGolden && (!isKingdom || (kingdom.GetPrevEntryFee() > 0 && m_isMyWin)))
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.MoveChip);

        // Only the winner's card counts coins, or both cards in a draw. After the duration come
        // the draw flag, whether the card is the local player's, and m_isMyWin.
        if (m_isDraw)
        {
            StartCard(ref m_Slot0Routine, Card(0)?.PlayCoinAnimation(d, true, true, m_isMyWin));
            StartCard(ref m_Slot1Routine, Card(1)?.PlayCoinAnimation(d, true, false, m_isMyWin));
        }
        else if (m_isMyWin)
            StartCard(ref m_Slot0Routine, Card(0)?.PlayCoinAnimation(d, false, true, true));
        else
            StartCard(ref m_Slot1Routine, Card(1)?.PlayCoinAnimation(d, false, false, false));
        // These routines have slots of their own because they run together with the coin count;
        // sharing a slot would replace it.
        if (round.IsSponsorMatch)
        {
            // In a draw the negated flag would make card 1 look like the winner, so m_isDraw is
            // passed along to tell the cases apart.
            StartCard(ref slot0_SponsorPointRoutine, Card(0)?.PlaySponsorPointAnimation(d, m_isMyWin, m_isDraw));
            StartCard(ref slot1_SponsorPointRoutine, Card(1)?.PlaySponsorPointAnimation(d, !m_isMyWin, m_isDraw));
        }
        if (isKingdom)
        {
            StartCard(ref slot0_KingdomRoutine, Card(0)?.PlayKingdomAnimation(d, m_isMyWin, m_isDraw));
            StartCard(ref slot1_KingdomRoutine, Card(1)?.PlayKingdomAnimation(d, !m_isMyWin, m_isDraw));
        }

        // A golden challenge has no countdown: after a fixed 1.5 seconds the reward replaces the
        // prize box and the sequence goes straight to the buttons, without a victory chest.
        if (isGolden)
        {
            Wait(1.5f, () =>
            {
                PanelMatchingPlayer.SafeActive(objGoldenChallengeRootPrize, false);
                if (objGoldenChallengeRootReward.IsAlive())
                {
                    SetGoldenChallengeRewardInfo();
                    objGoldenChallengeRootReward.SetActive(true);
                }
                ChangeStep(Step.Btns);
            });
            return;
        }

        // The countdown is also this step's timer, and it runs even when the box is hidden, as
        // after a kingdom loss. With a stage prize of 0 it ends after one frame.
        UtilRoutine.PlayRoutine(ref m_AnimationRoutine, PlayPrizeDecreaseAnimation(() =>
        {
            PanelMatchingPlayer.SafeActive(objRootPrize, false);
            if (players.IsFriendMatch())
                ChangeStep(Step.Btns);
            else if (m_isMyWin)
                ChangeStep(Step.VictoryChest);
            else
            {
                // Reached on a loss or a draw outside friend matches. The popup comes before the
                // change of step, because ShowButtons then checks whether a video offer is shown.
                if (VideoAdsManager.Instance.currentVideoAdsType == VideoAdsType.LoseCoin)
                    ActivatePanelPopupBonus();
                ChangeStep(Step.Btns);
            }
        }, round.StagePrize, d), this);
    }

    private void ShowButtons()
    {
        // While an untaken video offer is shown the callback is held back, so the game-result
        // popups do not start over it.
        if (!IsVideoOfferShown() || m_isVideoOfferTaken)
            ScheduleCallback();
        PanelMatchingPlayer.SafeActive(objRootBtns, true);
        OnButtonsShown();
    }

    /// <summary>
    /// Uses a slot apart from the sequence, so a change of step does not cancel it; OnOut does if
    /// the screen closes first.
    /// </summary>
    private void ScheduleCallback() => UtilRoutine.PlayRoutine(ref m_ivkCallbackRoutine, DelayedCallback(IvkCallback, CallbackDelay), this);

    private void ShowGoldenPrizeMarks()
    {
        // All six objects are needed; if one is missing, none of the marks change.
        if (!objGoldenChallengeRewardWinEffect_1.IsAlive() || !objGoldenChallengeRewardWinEffect_2.IsAlive() || !labelGoldenChallengeReward.IsAlive()
            || !objGoldenChallengePrizeWinLeft.IsAlive() || !objGoldenChallengePrizeWinRight.IsAlive() || !objGoldenChallengePrizeIcon.IsAlive())
            return;
        // Neither side is marked and the neutral icon shows instead; the code below would mark the
        // right side, since m_isMyWin is false in a draw.
        if (m_isDraw)
        {
            objGoldenChallengePrizeWinLeft.SetActive(false);
            objGoldenChallengePrizeWinRight.SetActive(false);
            objGoldenChallengePrizeIcon.SetActive(true);
            labelGoldenChallengeReward.Text = LocalizeUtility.Localize("GoldenChallengePanelResult_LoseReward");
            return;
        }
        objGoldenChallengePrizeWinLeft.SetActive(m_isMyWin);
        objGoldenChallengePrizeWinRight.SetActive(!m_isMyWin);
        objGoldenChallengePrizeIcon.SetActive(false);
        objGoldenChallengeRewardWinEffect_1.SetActive(m_isMyWin);
        objGoldenChallengeRewardWinEffect_2.SetActive(!m_isMyWin);
        labelGoldenChallengeReward.Text = LocalizeUtility.Localize(m_isMyWin ? "GoldenChallengePanelResult_WinReward" : "GoldenChallengePanelResult_LoseReward");
    }

    /// <summary>Loads the icon of the reward the golden challenge gives at this win count.</summary>
    public void SetGoldenChallengeRewardInfo()
    {
        var golden = GoldenChallengeManager.Instance;
        // A draw counts as not won. With winCount 2, a win reads entry 2 and anything else entry
        // 3; an index outside the list loads nothing and keeps the current texture.
        int index = m_isMyWin ? golden.winCount : golden.winCount + 1;
        if (index < 0 || index >= golden.rewardInfos.Count || golden.rewardInfos[index]?.RewardInfo is not { } reward)
            return;
        var rewards = Chests.RewardManager.Instance;
        string asset = rewards.GetRewardAssetID(reward.ItemType, reward.ItemID);
        rewards.GetRewardIcon(reward.ItemType, reward.ItemID, asset, OnCallbackGoldenChallengeIcon, false);
    }

    /// <summary>Puts the golden-challenge reward icon on its texture.</summary>
    public void OnCallbackGoldenChallengeIcon(string name, Engine.Rendering.TextureRef obj)
    {
        // Without a texture or a name the previous icon stays, and the target is checked because
        // it may be gone when the icon arrives.
        if (textureGoldenChallengeReward.IsAlive() && obj is not null && !string.IsNullOrEmpty(name))
            textureGoldenChallengeReward.MainTexture = obj;
    }

    private void PlayClips(Action next, params (ClipPlayer? Player, string Name)[] clips)
    {
        // A missing player or clip is nothing to wait for: the sequence still reaches its end.
        var present = clips.Where(c => c.Player.IsAlive() && c.Player.GetState(c.Name) is not null).ToArray();
        foreach (var (player, _) in present)
            m_listPlaying.Add(player!);
        // Both arrays come from the same filtered list, which keeps their indexes aligned.
        UtilRoutine.PlayRoutine(ref m_AnimationRoutine,
            PlayAnimation(next, present.Select(c => c.Player).ToArray(), present.Select(c => c.Name).ToArray()), this);
    }

    /// <summary>
    /// Shares its slot with PlayClips and the countdown, so at most one change of step is pending.
    /// </summary>
    private void Wait(float delay, Action next) => UtilRoutine.PlayRoutine(ref m_AnimationRoutine, DelayedCallback(next, delay), this);

    /// <summary>
    /// Takes a function rather than a finished routine, so nothing is created for a missing card.
    /// </summary>
    private void RunCards(float d, Func<PlayerData, float, IEnumerator> routine)
    {
        if (Card(0) is { } card0)
            UtilRoutine.PlayRoutine(ref m_Slot0Routine, routine(card0, d), this);
        if (Card(1) is { } card1)
            UtilRoutine.PlayRoutine(ref m_Slot1Routine, routine(card1, d), this);
    }

    private void StartCard(ref IEnumerator? slot, IEnumerator? routine)
    {
        // A missing card gives a null routine through the callers' null-conditional calls; its
        // slot is then left as it was.
        if (routine is not null)
            UtilRoutine.PlayRoutine(ref slot, routine, this);
    }

    private static IEnumerator NextFrame(Action next)
    {
        yield return null;
        next();
    }

    private static void Restart(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return;
        // Switching off first makes the activation a real change even for an object already
        // active, so whatever starts on activation starts again.
        obj.SetActive(false);
        obj.SetActive(true);
    }

    /// <summary>
    /// Gives null when the root, its clip player, the default clip or its state is missing;
    /// ShowPrize then falls back to a fixed wait.
    /// </summary>
    private static ClipState? EntranceState(SceneObject? root) =>
        root.IsAlive() && root.GetComponent<ClipPlayer>() is { DefaultClip: { } clip } player ? player.GetState(clip.Name) : null;
}
