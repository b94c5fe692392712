/*
 * Counts a finished match's rewards and scores up or down on a player's card. Each public method
 * is an iterator that reads its start and end values once, then loops on Progress, turns the
 * elapsed fraction into a whole number, writes labels and yields a frame at a time. After the loop
 * it writes the exact end value, because the fraction inside the loop stays below 1. SetData has
 * to run first, since PID selects the result, clan points and kingdom standing. PredictKingdom
 * computes the kingdom points without touching the card, so SetKingdomStart and
 * PlayKingdomAnimation agree on where the count begins.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Equipment;
using GolfGame.Game.Match;
using GolfGame.Game.Modes;
using GolfGame.Game.Platform;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Results;

public partial class PanelGolfResult
{
    // The count-ups: each runs one step a frame on game time and rewrites its label only when the shown integer changes.
    public partial class PlayerData
    {
        /// <summary>Counts the trophies by the match's change, restarting the slot clip at each new value.</summary>
        public IEnumerator PlayTrophyAni(float play_time)
        {
            var golfer = GolfPlayerManager.Instance.GetPlayer(PID);
            var result = RoundManager.Instance.GetGameResult(PID);
            // With no change to count, the text that SetData wrote stays as it is and the iterator
            // ends after one frame, without clip or sound.
            if (golfer is null || result is null || result.RewardTrophy == 0)
            {
                yield return null;
                yield break;
            }
            int from = golfer.m_Trophy;
            int change = result.RewardTrophy;
            string clip = change < 0 ? PLAYERSLOT_ANI_TROPHYDECREASE : PLAYERSLOT_ANI_TROPHYINCREASE;
            // The sign is part of the format, so the change is passed as an absolute value below;
            // passing it signed would show two signs on a loss.
            string format = change < 0 ? "{0}( - {1} )" : "{0}( + {1} )";
            int last = 0;
            float start = TimeHelper.time;
            // The pattern binds the fraction once per pass, so everything written in a frame is
            // based on the same moment.
            while (Progress(start, play_time) is var t && t < 1f)
            {
                // The cast truncates towards zero, so gains and losses both start at 0: a change
                // of -8 at t = 0.3 gives -2.4 and shows -2. A slow frame can skip values.
                int v = (int)(t * change);
                if (v != last)
                {
                    last = v;
                    AniUtility.ResetPlay(aniSlot, clip);
                    SetText(labelTargetTrophy, Utility.SafeStringFormat(format, UIUtility.GetNumberChange(from + v), UIUtility.GetNumberChange(Math.Abs(change))));
                    AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultTrophy);
                }
                yield return null;
            }
            // The full change is only reached here, so the last step gets its own clip and sound,
            // and the label drops the bracketed change.
            AniUtility.ResetPlay(aniSlot, clip);
            SetText(labelTargetTrophy, UIUtility.GetNumberChange(from + change));
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultTrophy);
            yield return null;
        }

        /// <summary>Counts the coins won (golden-challenge wins in a golden challenge) and the clan points.</summary>
        public IEnumerator PlayCoinAnimation(float play_time, bool is_draw, bool is_Mine, bool is_MyWin)
        {
            var round = RoundManager.Instance;
            var players = GolfPlayerManager.Instance;
            var result = round.GetGameResult(PID);
            if (result is null)
            {
                yield return null;
                yield break;
            }
            // Null means that there are no clan points for this player, and the clan label is then
            // left alone for the whole count.
            int? clanTarget = ClanPoints();
            bool isGolden = players.IsGoldenChallengeMatch();
            bool isKingdom = players.IsKingdomMatch();
            long from = 0;
            long to = result.RewardCoin;
            // A golden challenge counts wins instead of coins: from the count held by the player
            // manager to the one held by the round. Without an earlier entry the count starts at
            // 0.
            if (isGolden)
            {
                if (players.m_listWinCountInfo.Find(w => w is not null && w.PID == PID) is { } before)
                    from = before.WinCount;
                if (round.m_GoldenChallengeWinCountInfo.Find(w => w is not null && w.PID == PID) is { } after)
                    to = after.WinCount;
            }
            else if (isKingdom && KingdomManager.Instance.GetEntryFee() > 0 && is_MyWin)
            {
                // A kingdom match with an entry fee pays the winner the prize kept by
                // KingdomManager, which replaces RewardCoin as the end value.
                from = 0;
                to = KingdomManager.Instance.GetPrevPrize();
            }
            // Equal ends leave nothing to count, so the iterator finishes after one frame, before
            // any clip is started or label written.
            if (from == to)
            {
                yield return null;
                yield break;
            }

            AniUtility.ResetPlay(aniCoinUpdate);
            Active(objGainCoins, false);
            // The coin effect stays hidden in a golden challenge, which shows no coins, and for a
            // kingdom player who did not win.
            if (!isGolden && (!isKingdom || is_MyWin))
                Active(objGainCoins, true);
            long last = from;
            int lastClan = 0;
            if (isGolden)
                SetText(labelTargetGoldenChallengePoint, WinsText(from));
            float start = TimeHelper.time;
            while (Progress(start, play_time) is var t && t < 1f)
            {
                // From 0 to 500 at t = 0.25 this gives 125. For a golden challenge going from 4 to
                // 5 wins it stays at 4 throughout the loop, and the 5 first appears in the write
                // at the end. The product is a float, so large amounts may be slightly rounded on
                // the way, but the end value is written exactly.
                long v = from + (long)(t * (to - from));
                if (v != last)
                {
                    last = v;
                    if (isGolden)
                        SetText(labelTargetGoldenChallengePoint, WinsText(v));
                    else
                        SetText(labelTargetCoin, Utility.SafeStringFormat("+ {0}", UIUtility.GetNumberChange(v)));
                }
                // Clan points share the coin count's clock but keep their own last value, because
                // the two numbers change on different frames. Null, zero and negative values are
                // not counted.
                if (clanTarget is > 0 and var clanEnd)
                {
                    int c = (int)(t * clanEnd);
                    if (c != lastClan)
                    {
                        lastClan = c;
                        SetText(labelTargetClanPoint, Utility.SafeStringFormat("+ {0}", UIUtility.GetNumberChange(c)));
                    }
                }
                yield return null;
            }

            if (isGolden)
            {
                // The new number of wins is held back until the emblem clip has run its length.
                // The frame times are added up here, and with a live emblem at least one frame
                // passes before the label changes.
                if (emblemCountUpAnim.IsAlive() && emblemCountUpAnim.DefaultClip is { } emblem)
                {
                    float waited = 0f;
                    AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.DailyGifts);
                    AniUtility.ResetPlay(emblemCountUpAnim);
                    while (waited <= emblem.Length)
                    {
                        yield return null;
                        waited += TimeHelper.updateDeltaTime;
                    }
                }
                SetText(labelTargetGoldenChallengePoint, "[34FF00]" + WinsText(to) + "[-]");
            }
            else
                SetText(labelTargetCoin, UIUtility.GetNumberChange(to));
            // Zero is written here although the loop skips it; only null keeps the label's earlier
            // text.
            if (clanTarget is { } clanValue)
                SetText(labelTargetClanPoint, UIUtility.GetNumberChange(clanValue));
            yield return null;
        }

        /// <summary>Counts the sponsor points of the stage for a win or a loss.</summary>
        public IEnumerator PlaySponsorPointAnimation(float playTime, bool isMyWin, bool isDraw)
        {
            // A draw is paid like a loss, so the win flag is cleared before the points are chosen.
            if (isDraw)
                isMyWin = false;
            var round = RoundManager.Instance;
            var players = GolfPlayerManager.Instance;
            SponsorSystemManager.Instance.GetSponsorWinLosePoint(round.CurrStageID, out int win, out int lose);
            int end = 0;
            // The total stays 0 when either amount is negative or when no golfer matches the
            // winner's PID.
            if (win >= 0 && lose >= 0 && players.GetPlayer(round.m_WinnerPID) is { } winner)
            {
                var rival = players.GetRivalPlayer(winner.m_PID);
                // The rival of the winner is the loser, so this asks whether the loser left the
                // match. With 10 points for a win and 3 for a loss, the winner gets 10, a loser
                // who stayed gets 3 and a loser who left gets 0.
                bool rivalLeft = rival is not null && round.GetGameResult(rival.m_PID) is { IsLeft: true };
                end = rivalLeft && !isMyWin ? 0 : isMyWin ? win : lose;
            }
            SetText(labelTargetSponsorPoint, LocalizeUtility.LocalizeFormat("{0}", 0));
            // Starting from the end value makes the first frame write "+ 0" when there are points
            // to count, while an end of 0 never differs and leaves the plain 0 in place.
            int last = end;
            float start = TimeHelper.time;
            while (Progress(start, playTime) is var t && t < 1f)
            {
                int v = (int)(t * end);
                if (v != last)
                {
                    last = v;
                    SetText(labelTargetSponsorPoint, Utility.SafeStringFormat("+ {0}", v));
                }
                yield return null;
            }
            SetText(labelTargetSponsorPoint, LocalizeUtility.LocalizeFormat("{0}", end));
        }

        /// <summary>Counts the kingdom points towards the predicted standing, with promotion and demotion.</summary>
        public IEnumerator PlayKingdomAnimation(float playTime, bool isMyWin, bool isDraw)
        {
            int? clanEnd = ClanPoints();
            // Without a prediction, or without a row for the final division, the iterator ends at
            // once and the card keeps what SetData showed, clan points included.
            if (!PredictKingdom(isMyWin, isDraw, out var p))
                yield break;
            if (PanelMatchingPlayer.FindDivision(p.Final) is not { } final)
                yield break;
            // SetKingdomStart showed the icon of the division before the match; the count runs
            // within the final division, so its icon is requested before the points move.
            if (textureKingdomDiv.IsAlive())
                ResourceManager.GetKingdomDivisionIcon(AssetManager.Instance.GetFullAssetNameFromLookup(final.DivisionIconID), OnCallbackDivTexture);
            ShowKingdomPoints(p.S, p.Final, final);
            SetText(labelKingdom_KingdomIncreasePoint, string.Empty);
            // Beginning at the end value lets the first frame write the start points, and a draw,
            // where both are equal, writes nothing in the loop.
            int last = p.E;
            float start = TimeHelper.time;
            while (Progress(start, playTime) is var t && t < 1f)
            {
                // Works in both directions, since the truncation pulls towards the start: from 100
                // to 80 at t = 0.5 gives 90.
                int v = p.S + (int)(t * (p.E - p.S));
                if (v != last)
                {
                    last = v;
                    ShowKingdomPoints(v, p.Final, final);
                }
                if (clanEnd is > 0 and var clan && (int)(t * clan) is var c && c != 0)
                    SetText(labelTargetClanPoint, Utility.SafeStringFormat("+ {0}", UIUtility.GetNumberChange(c)));
                yield return null;
            }
            ShowKingdomPoints(p.E, p.Final, final);
            // This is the distance actually counted, not the nominal reward: with a cap of 100, a
            // win worth 10 at 95 points shows +5. After a promotion it is measured from 0, after a
            // demotion from the lower division's cap.
            int delta = p.E - p.S;
            SetText(labelKingdom_KingdomIncreasePoint, isDraw ? string.Empty
                : isMyWin ? "+" + delta.ToString(CultureInfo.InvariantCulture)
                : "-" + Math.Abs(delta).ToString(CultureInfo.InvariantCulture));
            if (clanEnd is { } clanValue)
                SetText(labelTargetClanPoint, UIUtility.GetNumberChange(clanValue));

            // On the account's own card the standing held by KingdomManager takes precedence over
            // the predicted points in the label. The cap is left out in the top division, as in
            // ShowKingdomPoints.
            if (GolfAccountManager.Instance.IsMyPidCheck(PID))
            {
                var kingdom = KingdomManager.Instance;
                if (kingdom.participationInfo is { } standing)
                {
                    if (standing.Point != p.E)
                    {
                        SetText(labelKingdom_KingdomResultPoint, standing.DivisionID == KingdomManager.MaxDivisionID()
                            ? LocalizeUtility.LocalizeFormat("{0}", standing.Point)
                            : LocalizeUtility.LocalizeFormat("{0}/{1}", standing.Point, final.PointCap));
                    }
                    if (standing.DivisionID != p.Final && textureKingdomDiv.IsAlive())
                        ResourceManager.GetKingdomDivisionIcon(AssetManager.Instance.GetFullAssetNameFromLookup(final.DivisionIconID), OnCallbackDivTexture);
                }
                else
                    SetText(labelKingdom_KingdomResultPoint, LocalizeUtility.LocalizeFormat("{0}/{1}", p.E, final.PointCap));
            }
        }

        /// <summary>Counts the coins a watched video won, then runs <paramref name="callback"/>.</summary>
        public IEnumerator PlayVideoAdCoinAnimation(float playTime, Action? callback)
        {
            Active(videoAdCoinEffect, true);
            var coinClips = labelTargetCoin.IsAlive() ? labelTargetCoin.SceneObject.GetComponent<Engine.Animation.ClipPlayer>() : null;
            if (coinClips?.DefaultClip is { } clip)
            {
                AniUtility.ResetPlay(coinClips);
                // The count starts when 30% of the coin clip has played; a 2 second clip delays it
                // by 0.6 seconds.
                yield return new WaitSeconds(0.3f * clip.Length);
            }
            // LoseCoin counts from 0 to half the stage prize, rounded down, so 101 gives 50.
            // WinCoinDouble continues from the prize already won: 100 counts on to 200. Other
            // types stay at 0, yet still take the full play time and run the callback.
            long prize = RoundManager.Instance.StagePrize;
            (long from, long to) = VideoAdsManager.Instance.currentVideoAdsType switch
            {
                VideoAdsType.LoseCoin => (0L, prize / 2),
                VideoAdsType.WinCoinDouble => (prize, 2 * prize),
                _ => (0L, 0L),
            };
            SetText(labelTargetCoin, LocalizeUtility.LocalizeFormat("{0}", UIUtility.GetNumberChange(from)));
            long last = from;
            float start = TimeHelper.time;
            while (Progress(start, playTime) is var t && t < 1f)
            {
                long v = from + (long)(t * (to - from));
                if (v != last)
                {
                    last = v;
                    SetText(labelTargetCoin, Utility.SafeStringFormat("+ {0}", UIUtility.GetNumberChange(v)));
                }
                yield return null;
            }
            SetText(labelTargetCoin, LocalizeUtility.LocalizeFormat("{0}", UIUtility.GetNumberChange(to)));
            // The callback runs after the final amount is on the label and before the effect is
            // hidden.
            callback?.Invoke();
            Active(videoAdCoinEffect, false);
        }

        /// <summary>Counts the tournament total from before the match to after it, then marks the change.</summary>
        public IEnumerator PlayTouranmetRecordAnimation(float play_time)
        {
            // Without a tournament score the iterator ends without waiting a frame; an unchanged
            // score waits one frame and keeps the record label hidden.
            if (RoundManager.Instance.GetTournamentScoreInfo(PID) is not { } score)
                yield break;
            if (score.PrevScore == score.CurScore)
            {
                yield return null;
                yield break;
            }
            // Both ends are totals, so the change is the score of this match: 12 before and 10
            // after gives -2.
            long change = score.CurScore - score.PrevScore;
            long last = 0;
            float start = TimeHelper.time;
            while (Progress(start, play_time) is var t && t < 1f)
            {
                long v = (long)(t * change);
                if (v != last)
                {
                    last = v;
                    SetText(labelTournamentTotalRecord, LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", UIUtility.GetNumberChange(score.PrevScore + v)));
                }
                yield return null;
            }
            // SetTournamentScroe hid this label, so it is switched on again here. The change
            // cannot be 0 at this point: a rise gets the red colour and a plus sign, a fall the
            // green colour and the under-par clip.
            if (labelTournamemtRecord.IsAlive())
            {
                labelTournamemtRecord.SceneObject.SetActive(true);
                if (change >= 1)
                {
                    labelTournamemtRecord.Color = Engine.Rendering.Color.FromBytes(0xD8, 0x31, 0x36);
                    labelTournamemtRecord.Text = Utility.SafeStringFormat("+{0}", change);
                }
                else if (change <= -1)
                {
                    labelTournamemtRecord.Color = Engine.Rendering.Color.FromBytes(0xAB, 0xFF, 0x20);
                    labelTournamemtRecord.Text = UIUtility.GetNumberChange(change);
                    AniUtility.ResetPlay(aniTournamentRecord, "TournamentUnderPar");
                }
            }
            SetText(labelTournamentTotalRecord, LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", UIUtility.GetNumberChange(score.CurScore)));
            // S is where the count begins, which is not always the number of points held: a
            // promotion starts at 0 and a demotion at the lower division's cap. Start remains the
            // row from before the match even when Final names another division.
            AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.ResultTrophy);
            yield return null;
        }

        /// <summary>The kingdom standing a match leads to: start points, end points and the division they end in.</summary>
        internal readonly record struct KingdomPrediction(CRefKingdomDivision Start, int S, int E, int Final);

        /// <summary>
        /// Predicts where the kingdom points go from the standing before the match. False without the standing or its
        /// division row, or for a demotion into a division without a row.
        /// </summary>
        internal bool PredictKingdom(bool isWin, bool isDraw, out KingdomPrediction prediction)
        {
            prediction = default;
            var info = GolfPlayerManager.Instance.m_listKingdomInfo.Find(k => k is not null && k.PID == PID);
            if (info is null || PanelMatchingPlayer.FindDivision(info.DivisionID) is not { } row)
                return false;
            int top = KingdomManager.MaxDivisionID();
            int d = info.DivisionID;
            int p = info.Point;
            int s = p;
            int e;
            int f = d;
            bool isTop = d == top;
            // The top division has no upper limit. Elsewhere a win stops at the cap: with a cap of
            // 100, 95 points plus 20 gives 100, and only the next win promotes.
            int Capped(int value) => isTop ? value : Math.Min(value, row.PointCap);
            // Losses never go below 0, however far the loss exceeds what the player holds.
            int Lost(int value, int loss) => Math.Max(0, value - loss);
            if (isDraw)
                e = p;
            else if (p == row.PointCap && !isTop)
            {
                if (isWin)
                {
                    // A win at a full cap moves up one division and counts from 0 to that
                    // division's PointWin. If the next division has no row the end is 0 and the
                    // method still returns true, so callers look up the row of Final themselves.
                    f = d + 1;
                    s = 0;
                    e = PanelMatchingPlayer.FindDivision(f)?.PointWin ?? 0;
                }
                else
                    e = Lost(p, row.PointLose);
            }
            else if (p == 0 && d >= 2)
            {
                if (isWin)
                    e = Capped(row.PointWin);
                else
                {
                    f = d - 1;
                    if (PanelMatchingPlayer.FindDivision(f) is not { } lower)
                        return false;
                    // The demoted player enters the lower division at its cap and loses that
                    // division's PointLose: a cap of 80 and a loss of 15 count from 80 to 65.
                    s = lower.PointCap;
                    e = Lost(lower.PointCap, lower.PointLose);
                }
            }
            else
                e = isWin ? Capped(p + row.PointWin) : Lost(p, row.PointLose);
            prediction = new KingdomPrediction(row, s, e, f);
            return true;
        }

        /// <summary>
        /// The row must belong to the given division, since the ID decides whether there is a cap
        /// and the row supplies it. The top division shows a full bar and the bare points;
        /// elsewhere 30 points of 100 fill the bar to 0.3 and read 30/100.
        /// </summary>
        private void ShowKingdomPoints(int points, int divisionID, CRefKingdomDivision row)
        {
            if (divisionID == KingdomManager.MaxDivisionID())
            {
                if (progressbarKingdomPoint.IsAlive())
                    progressbarKingdomPoint.Value = 1f;
                SetText(labelKingdom_KingdomResultPoint, LocalizeUtility.LocalizeFormat("{0}", points));
                return;
            }
            // A cap of 0 or less has no share to show: the bar stays empty rather than undefined.
            if (progressbarKingdomPoint.IsAlive())
                progressbarKingdomPoint.Value = row.PointCap > 0 ? (float)points / row.PointCap : 0f;
            SetText(labelKingdom_KingdomResultPoint, LocalizeUtility.LocalizeFormat("{0}/{1}", points, row.PointCap));
        }

        /// <summary>
        /// Null covers a missing list, a missing entry and an entry without points, the same cases
        /// in which SetData shows a dash.
        /// </summary>
        private int? ClanPoints() =>
            RoundManager.Instance.m_listClanPoints?.Find(c => c is not null && c.PID == PID)?.ClanLeaguePoint;

        /// <summary>
        /// Both 0 and 1 use the singular key; the plural starts at 2.
        /// </summary>
        private static string WinsText(long n) => LocalizeUtility.LocalizeFormat(n > 1 ? "GoldenChallengeCommon_Wins" : "GoldenChallengeCommon_Win", n);

        /// <summary>
        /// The fraction is not clamped and can pass 1 after a slow frame, so the loops test for t
        /// &lt; 1 before using it. With a start of 10, a duration of 2 and a time of 10.5 it is
        /// 0.25. A duration of 0 or less gives 1, which skips the loop and goes straight to the end
        /// value.
        /// </summary>
        private static float Progress(float start, float duration) =>
            duration > 0f ? (TimeHelper.time - start) / duration : 1f;
    }
}
