/*
 * Prepares one player's card on the result screen for the count-ups. SetData stores PID, looks up
 * the match result with it, chooses the hole or shoot-out look from par, lays the tournament look
 * over that, and sets the reward labels to their starting values. The Play methods then move those
 * labels to their end values, so SetData has to come first. Division pictures are requested by
 * name and reach the card through OnCallbackDivTexture. References may be null, so writes go
 * through SetText, Active and Ensure or check IsAlive themselves.
 */
using System.Globalization;
using Galloran.Shared;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Bundles;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Lobby;
using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Shop;
using GolfGame.Game.Sim;
using GolfGame.Game.Sim.Golfer;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Results;

public partial class PanelGolfResult
{
    /// <summary>
    /// One player card of the result screen: profile, hole or shoot-out result, the figures of the match kind and the
    /// rematch message box. It sits on the card's root object so that each copy of the screen has its own references.
    /// </summary>
    public partial class PlayerData : SceneBehaviourObject
    {
        public UIProfileInfo? infoProfile;
        public SceneObject? objNormalResult;
        public UILabel? labelResult;
        public SceneObject? objUnderPar;
        public SceneObject? objOverPar;
        public UILabel? labelRecord;
        public SceneObject? objDrawResult;
        public UILabel? labelDrawResult;
        /// <summary>
        /// Switched on together with the distance in yards after a valid shoot-out shot.
        /// </summary>
        public SceneObject? labelYD;
        public UILabel? labelDrawResultError;
        public SceneObject? objGainCoins;
        public ClipPlayer? aniCoinUpdate;

        public SceneObject? sponsorBase;
        public SceneObject? normalBase;
        public SceneObject? tournamentBase;
        public SceneObject? goldenChallengeBase;
        public SceneObject? kingdomBase;

        public UILabel? labelSponsor_Trophy;
        public UILabel? labelSponsor_Coin;
        public UILabel? labelSponsor_ClanPoint;
        public UILabel? labelSponsor_SponsorPoint;
        public UILabel? labelNormal_Trophy;
        public UILabel? labelNormal_Coin;
        public UILabel? labelNormal_ClanPoint;
        public UILabel? labelTournament_Coin;
        public UILabel? labelTournament_ClanPoint;
        public UILabel? labelGoldenChallenge_GCPoint;
        public UILabel? labelGoldenChallenge_ClanPoint;
        public UILabel? labelKingdom_Coin;
        public UILabel? labelKingdom_ClanPoint;
        public UILabel? labelKingdom_SponsorPoint;
        public UILabel? labelKingdom_KingdomResultPoint;
        public UILabel? labelKingdom_KingdomIncreasePoint;

        /// <summary>
        /// Trophies, coins, clan points, sponsor points and golden-challenge wins are written
        /// through these references and not through the labels of each match kind above, so each
        /// has to point to the label of the kind being shown. A null target just leaves that figure
        /// out.
        /// </summary>
        public UILabel? labelTargetTrophy;
        public UILabel? labelTargetCoin;
        public UILabel? labelTargetClanPoint;
        public UILabel? labelTargetSponsorPoint;
        public UILabel? labelTargetGoldenChallengePoint;

        public SceneObject? objTournamentResult;
        public SceneObject? objMatchCanceled;
        public SceneObject? objForfeited;
        public UILabel? labelTournamentTotalRecord;
        public UILabel? labelTournamemtRecord;
        public ClipPlayer? aniTournamentRecord;

        public UIProgressBar? progressbarKingdomPoint;
        public UITexture? textureKingdomDiv;

        public ClipPlayer? aniSlot;
        public UISprite? sprBack;

        /// <summary>
        /// Entries may be null; Clear passes each through Active.
        /// </summary>
        public SceneObject?[] objEffects = [];
        public ClipPlayer? emblemCountUpAnim;
        public SceneObject? videoAdCoinEffect;

        public SceneObject? m_objMessagebox;
        public UILabel? m_labelMessage;

        /// <summary>The player shown on the card.</summary>
        public long PID;

        /// <summary>Fills the card for <paramref name="player"/>; a missing golfer leaves it as it was.</summary>
        public void SetData(GolfPlayer? player, int par, bool add_ballcount, bool isMatchCancle, bool isWin, bool isDraw)
        {
            if (player is null)
                return;
            var round = RoundManager.Instance;
            var players = GolfPlayerManager.Instance;
            // Set before anything else is looked up, because the clan points, match result,
            // tournament score and kingdom prediction are all found by PID, here and later in the
            // count-ups.
            PID = player.m_PID;
            HideMessageBox();
            infoProfile?.SetProfileInfo(player);

            var clan = round.m_listClanPoints?.Find(c => c is not null && c.PID == PID);
            // A dash marks a player without clan points. ClanPoints returns null in the same
            // cases, so the count-ups leave the dash standing.
            SetText(labelTargetClanPoint, clan is { ClanLeaguePoint: not null } ? UIUtility.GetNumberChange(0) : "-");

            var result = round.GetGameResult(PID);
            // Without a result the card shows an empty normal look with zero coins, and the
            // tournament, trophy and kingdom parts below are not touched.
            if (result is null)
            {
                Active(objNormalResult, true);
                Active(objDrawResult, false);
                Active(labelDrawResultError, false);
                SetText(labelTargetCoin, "[FFFFFF]" + UIUtility.GetNumberChange(0) + "[-]");
                SetText(labelResult, string.Empty);
                Active(objUnderPar, false);
                Active(objOverPar, false);
                return;
            }

            // The offer belongs to the account's own result, so the opponent's card must not
            // overwrite it.
            if (players.IsMultiGame() && GolfAccountManager.Instance.IsMyPidCheck(PID))
                ShopManager.Instance.m_ThreeTimesOfferProductID = result.ThreeTimesOfferProductID;
            Active(objTournamentResult, players.IsTournamentMatch());

            // A par of 1 or more means a hole was played; 0 or less selects the shoot-out, which
            // is judged by distance.
            if (par >= 1)
                SetHoleResult(result, par, add_ballcount);
            else
                SetShootOutResult(result);

            // Has to follow the hole or shoot-out result, since the cancelled and forfeited looks
            // hide objects which that step may have switched on. A cancelled match is tested first
            // and so wins over a player who left.
            if (players.IsTournamentMatch() && round.GetTournamentScoreInfo(PID) is { } score)
            {
                if (isMatchCancle)
                    SetMatchCancel(score.PrevScore);
                else if (result.IsLeft)
                    SetTournamentForfeited();
                else
                    SetTournamentScroe(score.PrevScore);
            }

            if (labelTargetTrophy.IsAlive())
            {
                // Shows the count with the coming change beside it: 120 trophies and a change of
                // -8 read 120 ( -8 ). Without a change only the count is shown.
                labelTargetTrophy.Text = result.RewardTrophy == 0
                    ? UIUtility.GetNumberChange(player.m_Trophy)
                    : Utility.SafeStringFormat(result.RewardTrophy > 0 ? "{0} ( +{1} )" : "{0} ( -{1} )",
                        UIUtility.GetNumberChange(player.m_Trophy), UIUtility.GetNumberChange(Math.Abs(result.RewardTrophy)));
            }
            if (!players.IsGoldenChallengeMatch())
                SetText(labelTargetCoin, UIUtility.GetNumberChange(0));
            SetText(labelTargetSponsorPoint, LocalizeUtility.LocalizeFormat("{0}", 0));

            // Uses the same prediction as PlayKingdomAnimation, so both need the same win and draw
            // flags; otherwise the count would jump to another start.
            SetKingdomStart(isWin, isDraw);
            if (players.IsArenaMatch())
                HideMessageBox();
        }

        /// <summary>Shows <paramref name="msg"/> in the card's message box.</summary>
        public void SetMessageBox(string msg)
        {
            // The text is set before the box appears, so the box does not open with its previous
            // message.
            SetText(m_labelMessage, msg);
            Active(m_objMessagebox, true);
        }

        /// <summary>Hides the card's message box.</summary>
        public void HideMessageBox() => Active(m_objMessagebox, false);

        /// <summary>The forfeited look of a tournament loser who left.</summary>
        public void SetTournamentForfeited()
        {
            // Only the forfeited object stays visible: the result looks, the cancelled mark, the
            // total and the change are all put away.
            Ensure(objNormalResult, false);
            Ensure(objDrawResult, false);
            Ensure(labelDrawResultError, false);
            Ensure(objForfeited, true);
            Ensure(objMatchCanceled, false);
            Ensure(labelTournamentTotalRecord, false);
            Ensure(labelTournamemtRecord, false);
        }

        /// <summary>The cancelled look of a tournament winner whose opponent left, with the previous total.</summary>
        public void SetMatchCancel(long preScore)
        {
            Ensure(objNormalResult, false);
            Ensure(labelDrawResultError, false);
            Ensure(objDrawResult, false);
            Ensure(objForfeited, false);
            Ensure(objMatchCanceled, true);
            // Unlike a forfeit, a cancelled match keeps the total on show, with the score from
            // before the match.
            Ensure(labelTournamentTotalRecord, true);
            SetText(labelTournamentTotalRecord, LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", preScore.ToString(CultureInfo.InvariantCulture)));
            Ensure(labelTournamemtRecord, false);
        }

        /// <summary>The ordinary tournament look with the previous total.</summary>
        public void SetTournamentScroe(long preScore)
        {
            // The hole or shoot-out look stays as it was set. The change label is hidden here
            // until PlayTouranmetRecordAnimation has finished its count and shows it.
            Ensure(objForfeited, false);
            Ensure(objMatchCanceled, false);
            Ensure(labelTournamentTotalRecord, true);
            SetText(labelTournamentTotalRecord, LocalizeUtility.LocalizeFormat("Tournament_ResultTotal", preScore.ToString(CultureInfo.InvariantCulture)));
            Ensure(labelTournamemtRecord, false);
        }

        /// <summary>Hides the coin effect, rewinds the coin clip, empties the profile and puts the effects away.</summary>
        public void Clear()
        {
            // PID and the label texts are kept, so the card still refers to its last player until
            // SetData runs again.
            Active(objGainCoins, false);
            AniUtility.Reset(aniCoinUpdate);
            infoProfile?.Clear();
            foreach (var effect in objEffects)
                Active(effect, false);
        }

        /// <summary>Puts a delivered division picture on the card.</summary>
        public void OnCallbackDivTexture(bool is_default, string name, AssetDefines.AssetObjectEnum type, object? image)
        {
            // An image that is null or not a TextureRef becomes null through the cast, which
            // leaves the card without a division picture.
            if (textureKingdomDiv.IsAlive())
                textureKingdomDiv.MainTexture = image as TextureRef;
        }

        private void SetHoleResult(CMatchResultInfo result, int par, bool add_ballcount)
        {
            Active(objNormalResult, true);
            Active(objDrawResult, false);
            Active(labelDrawResultError, false);
            // The count decides which par mark appears. A player who neither holed out nor left
            // gets one extra stroke if add_ballcount is set: at par 4, three strokes become 4, so
            // neither mark is shown. Holing out in 3 adds nothing and shows the under-par mark.
            int strokes = result.Round;
            if (result.IsHoleIn)
                SetText(labelResult, UIUtility.PointToString(RoundManager.Instance.GetPointTable(strokes)));
            else
            {
                SetText(labelResult, string.Empty);
                if (add_ballcount && !result.IsLeft)
                    strokes++;
            }
            Active(objUnderPar, strokes < par);
            Active(objOverPar, strokes > par);
            SetText(labelRecord, strokes.ToString(CultureInfo.InvariantCulture));
        }

        private void SetShootOutResult(CMatchResultInfo result)
        {
            Active(objNormalResult, false);
            // The order matters when several apply: a ball out of bounds or in water comes first,
            // then leaving, then a negative distance, which stands for running out of time. Null
            // means that the shot counts.
            string? failure = result.ShootOutBallState is EBallState.OB or EBallState.OBBottom or EBallState.Water ? "ShootOutResult_OB"
                : result.IsLeft ? "ShootOutResult_Left"
                : result.DistanceFromHole < 0f ? "ShootOutResult_TimeOut"
                : null;
            if (failure is not null)
            {
                Active(objDrawResult, false);
                Active(labelDrawResultError, true);
                SetText(labelDrawResultError, LocalizeUtility.Localize(failure));
                return;
            }
            Active(labelDrawResultError, false);
            Active(objDrawResult, true);
            // Negative distances have been turned away above. The converted distance keeps one
            // decimal, so 3.14 yards reads 3.1.
            float yards = DataManager.Instance.ChangeToYard(result.DistanceFromHole);
            SetText(labelDrawResult, string.Format(UIUtility.CultureInfo, "{0:F1}", yards));
            Active(labelYD, true);
        }

        private void SetKingdomStart(bool isWin, bool isDraw)
        {
            if (!PredictKingdom(isWin, isDraw, out var prediction))
                return;
            // The icon is still that of the division before the match, while the points already
            // use the final division's row. On a promotion the card therefore starts with the old
            // icon and 0 points out of the new cap, and PlayKingdomAnimation changes the icon.
            if (textureKingdomDiv.IsAlive())
                ResourceManager.GetKingdomDivisionIcon(AssetManager.Instance.GetFullAssetNameFromLookup(prediction.Start.DivisionIconID), OnCallbackDivTexture);
            if (PanelMatchingPlayer.FindDivision(prediction.Final) is { } final)
                ShowKingdomPoints(prediction.S, prediction.Final, final);
            SetText(labelKingdom_KingdomIncreasePoint, string.Empty);
        }

        private static void SetText(UILabel? label, string text)
        {
            if (label.IsAlive())
                label.Text = text;
        }

        private static void Active(SceneObject? obj, bool state) => PanelMatchingPlayer.SafeActive(obj, state);

        private static void Active(Component? component, bool state) => PanelMatchingPlayer.SafeActive(component, state);

        private static void Ensure(SceneObject? obj, bool state)
        {
            // SetActive is called only when the object's own state differs, so setting the same
            // look again does not switch anything.
            if (obj.IsAlive() && obj.ActiveSelf != state)
                obj.SetActive(state);
        }

        private static void Ensure(Component? component, bool state)
        {
            // Acts on the component's whole scene object, so hiding a label this way also hides
            // what sits beneath it.
            if (component.IsAlive())
                Ensure(component.SceneObject, state);
        }
    }
}
