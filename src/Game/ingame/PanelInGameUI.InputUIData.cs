using System.Numerics;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Anim;

namespace GolfGame.Game.InGame;

public partial class PanelInGameUI
{
    /// <summary>One set of shot-input widgets: the full-shot set or the putting set, with the geometry of its handle.</summary>
    [ClonedByValue]
    public class InputUIData
    {
        public SceneObject? objRoot;
        public SceneObject? clickArea;
        public Transform? transClub;
        public Transform? transClubDragCancel;
        public Transform? transClubDragMax;
        public Transform? transCenter;
        public Transform? transPowerGuide;
        public ClipPlayer? aniPowerGuide;
        public UIObjectDirIndicator?[] scriptIndicator = [];
        public UITexture? texClub;
        public ClipPlayer?[] aniPower100Eff = [];
        public Transform? transClubRot;
        public ClipPlayer? aniInOutClub;
        public ClipPlayer? aniInOutBall;
        public Vector3 defaultPos;
        public float cancelLength;
        public float powerLength;
        public bool m_isPuttingData;
        public SceneObject? m_objAniPower100;
        public UIObjectDirIndicator? m_activatedIndicator;
        public ClipPlayer? m_activatedAniPower100Eff;

        // The icon request the club picture answers; a slow icon of an earlier club is dropped.
        internal int m_iconRequest;

        /// <summary>Takes the handle's rest, the dead zone's length and the pull length from its end to full power.</summary>
        public void Initialize()
        {
            if (transClub is null)
                return;
            defaultPos = transClub.LocalPosition;
            cancelLength = transClubDragCancel is null ? 0f : Vector3.Distance(defaultPos, transClubDragCancel.LocalPosition);
            powerLength = transClubDragMax is null ? 0f : Vector3.Distance(defaultPos, transClubDragMax.LocalPosition) - cancelLength;
        }

        /// <summary>The pulled fraction of a pull length: 0 in the dead zone, 1 at full power.</summary>
        public float Fraction(float length) => powerLength > 0f ? MathF.Max(0f, length - cancelLength) / powerLength : 0f;

        /// <summary>Chooses the needle and full-power effect of the turn: the other player's when the set has them and it is not mine.</summary>
        public void UpdateActivatedUI(bool is_mine)
        {
            if (scriptIndicator.Length == 0)
                return;
            var index = scriptIndicator.Length >= 2 && aniPower100Eff.Length > 1 && !is_mine ? 1 : 0;
            m_activatedIndicator = scriptIndicator[index];
            m_activatedAniPower100Eff = index < aniPower100Eff.Length ? aniPower100Eff[index] : null;
            m_objAniPower100 = m_activatedAniPower100Eff?.SceneObject;
            for (var i = 0; i < scriptIndicator.Length; i++)
                UITools.SetActive(scriptIndicator[i]?.SceneObject, i == index);
        }

        public UIObjectDirIndicator? GetActivatedIndicator() => m_activatedIndicator;

        /// <summary>The screen opened: every needle is set up for its set and every full-power effect hidden.</summary>
        public void OnIn(bool is_for_putting)
        {
            m_isPuttingData = is_for_putting;
            foreach (var indicator in scriptIndicator)
                indicator?.Init(is_for_putting);
            HideEffects();
        }

        /// <summary>The gesture ended: guide hidden, handle at rest, needles cleared, effects hidden, gauge stopped, club turned back.</summary>
        public void StopInput()
        {
            UITools.SetActive(transPowerGuide?.SceneObject, false);
            if (transClub is not null)
                transClub.LocalPosition = defaultPos;
            foreach (var indicator in scriptIndicator)
                indicator?.Clear();
            HideEffects();
            aniPowerGuide?.Stop();
            if (transClubRot is not null)
                transClubRot.LocalRotation = Quaternion.Identity;
        }

        /// <summary>Removes the club icon.</summary>
        public void Clear()
        {
            m_iconRequest++;
            if (texClub is not null)
                texClub.MainTexture = null;
        }

        /// <summary>
        /// Shows the full-power effect: for putts only when snapped at full power or over, for full shots when
        /// either holds, its clip then faster the deeper into over-power.
        /// </summary>
        public void PlayPower100Eff(bool is_adjusted, bool is_over_power, float over_power_rate)
        {
            if (m_objAniPower100 is null)
                return;
            var show = m_isPuttingData ? is_adjusted && is_over_power : is_adjusted || is_over_power;
            if (!show)
            {
                UITools.SetActive(m_objAniPower100, false);
                return;
            }

            UITools.SetActive(m_objAniPower100, true);
            if (m_isPuttingData || m_activatedAniPower100Eff is not { } effect)
                return;
            var speed = UIObjectDirIndicator.Lerp(1f, 2f, over_power_rate);
            foreach (var state in effect.States)
                state.Speed = speed;
        }

        /// <summary>Plays "BallIntro" and "ClubIntro", each only when its object is shown.</summary>
        public void PlayIntro() => PlayInOut("BallIntro", "ClubIntro");

        /// <summary>Plays "BallOutro" and "ClubOutro", each only when its object is shown.</summary>
        public void PlayOutro() => PlayInOut("BallOutro", "ClubOutro");

        private void PlayInOut(string ball, string club)
        {
            if (aniInOutBall is not null && aniInOutBall.SceneObject.ActiveInHierarchy)
                AniUtility.ResetPlay(aniInOutBall, ball);
            if (aniInOutClub is not null && aniInOutClub.SceneObject.ActiveInHierarchy)
                AniUtility.ResetPlay(aniInOutClub, club);
        }

        private void HideEffects()
        {
            foreach (var effect in aniPower100Eff)
                UITools.SetActive(effect?.SceneObject, false);
        }
    }
}
