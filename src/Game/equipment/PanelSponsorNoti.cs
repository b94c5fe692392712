/*
 * Plays the sponsor point notice as a small state machine run by one coroutine. OnIn hides the
 * visuals and starts UpdateRoutine, which moves m_CurrStep from None, where it waits for open
 * popups, through Intro to Outtro and then closes the panel. FillData shows the previous points as
 * the intro starts, and Count raises them to the current ones after it. Both read
 * PrevSponsorPoint, so UpdatePrevSponsorPoint is called only in OnOut, once the routine has been
 * stopped.
 */
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The sponsor point notice after a sponsor match within one bracket: its intro waits for no popup to be open, the
/// gauge counts from the points last shown to the new ones, then the outro plays and the notice closes.
/// </summary>
public class PanelSponsorNoti : UIPopupPanel
{
    /// <summary>Backdrop.</summary>
    public SceneObject? m_objBack;

    /// <summary>Contents.</summary>
    public SceneObject? m_objContents;

    /// <summary>The not-yet-full look of the gauge.</summary>
    public SceneObject? m_objUncomplete;

    /// <summary>The full look of the gauge.</summary>
    public SceneObject? m_objComplete;

    /// <summary>The point gauge.</summary>
    public UISprite? spriteGauge;

    /// <summary>The gauge text.</summary>
    public UILabel? labelGauge;

    /// <summary>The gained-points text.</summary>
    public UILabel? labelDesc;

    /// <summary>The bracket's pack.</summary>
    public UITexture? rewardTexture;

    /// <summary>The intro, played by name on the panel's clip player.</summary>
    public AnimationClip? m_AniIntroClip;

    /// <summary>The outro.</summary>
    public AnimationClip? m_AniOuttroClip;

    /// <summary>The notice's step.</summary>
    public CommonDefine.PopupNotiStep m_CurrStep;

    /// <summary>
    /// Handle of the running UpdateRoutine, kept so that OnOut can stop it when the notice closes
    /// early.
    /// </summary>
    private IEnumerator? m_routine;

    private ClipPlayer? Player => _sceneObject.GetComponent<ClipPlayer>();

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        // The step outlives a showing, so it is reset before the routine starts; a leftover Outtro
        // would close the notice at once.
        m_CurrStep = CommonDefine.PopupNotiStep.None;
        // Both stay hidden until FillData turns them on, so nothing shows while the notice waits
        // for another popup.
        UITools.SetActive(m_objBack, false);
        UITools.SetActive(m_objContents, false);
        InitAnimation(m_AniIntroClip, 0f);
        UtilRoutine.PlayRoutine(ref m_routine, UpdateRoutine(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        // Stopping the routine comes first, so that no count is still reading the previous points
        // when they are updated below.
        UtilRoutine.ClearRoutine(ref m_routine, this);
        SponsorSystemManager.Instance.UpdatePrevSponsorPoint();
        SponsorNotices.HandOver();
    }

    /// <summary>Called from the notice's clip: the gauge takes its full look.</summary>
    public void OnFullCharge()
    {
        UITools.SetActive(m_objUncomplete, false);
        UITools.SetActive(m_objComplete, true);
    }

    private IEnumerator UpdateRoutine()
    {
        // Looked up once here, because the property searches for the component on each read.
        var player = Player;
        if (player is null || m_AniIntroClip is null || m_AniOuttroClip is null)
            yield break;
        while (true)
        {
            switch (m_CurrStep)
            {
                case CommonDefine.PopupNotiStep.None:
                    // With a popup open the step stays None and the loop asks again after a frame
                    // and about 0.1 s. Once the intro has started, the same wait passes before
                    // IsPlaying is first read.
                    TryIntro(player);
                    yield return null;
                    foreach (var step in Seconds(0.1f))
                        yield return step;
                    break;
                // The guarded case must stand before the plain Intro case: it polls while the clip
                // plays, and the plain one takes over when the clip has stopped.
                case CommonDefine.PopupNotiStep.Intro when player.IsPlaying:
                    foreach (var step in Seconds(0.1f))
                        yield return step;
                    break;
                case CommonDefine.PopupNotiStep.Intro:
                    foreach (var step in Count())
                        yield return step;
                    foreach (var step in Seconds(1f))
                        yield return step;
                    // The step changes before the waits, so the next pass watches the outro
                    // instead of counting a second time.
                    m_CurrStep = CommonDefine.PopupNotiStep.Outtro;
                    AniUtility.SafePlay(player, m_AniOuttroClip);
                    foreach (var step in Seconds(0.1f))
                        yield return step;
                    break;
                case CommonDefine.PopupNotiStep.Outtro when player.IsPlaying:
                    foreach (var step in Seconds(0.1f))
                        yield return step;
                    break;
                // Reached once the outro has stopped playing.
                default:
                    m_CurrStep = CommonDefine.PopupNotiStep.None;
                    // Cleared before OutNow, so that ClearRoutine in OnOut gets no handle to the
                    // routine that is still executing these lines.
                    m_routine = null;
                    OutNow();
                    yield break;
            }
        }
    }

    /// <summary>
    /// Leaves m_CurrStep untouched while a popup is open, which is what makes UpdateRoutine try
    /// again.
    /// </summary>
    private void TryIntro(ClipPlayer player)
    {
        if (UIPopupPanelManager.Instance.IsOpenPanelPopup)
            return;
        m_CurrStep = CommonDefine.PopupNotiStep.Intro;
        FillData();
        AniUtility.SafePlay(player, m_AniIntroClip);
    }

    /// <summary>
    /// Sets the state the count starts from. With 120 points before, 150 now and a target of 200,
    /// the gauge text is "120/200" and the description gets a gain of 30.
    /// </summary>
    private void FillData()
    {
        UITools.SetActive(m_objBack, true);
        UITools.SetActive(m_objContents, true);
        UITools.SetActive(m_objComplete, false);
        // The backdrop and contents are already on here, so a missing widget only leaves the gauge
        // and texts as they were.
        if (m_objUncomplete is null || !spriteGauge.IsAlive() || !labelGauge.IsAlive() || !labelDesc.IsAlive())
            return;
        m_objUncomplete.SetActive(true);
        var sponsor = SponsorSystemManager.Instance;
        long points = GolfAccountManager.Instance.SponsorPoint;
        if (SponsorNotices.Bracket(points) is not { } bracket || SponsorNotices.Brackets() is not { } list)
            return;
        long prev = sponsor.PrevSponsorPoint;
        string term;
        // The top bracket has no target to count towards, so the gauge is full from the start and
        // another description term is used.
        if (SponsorNotices.IsTop(bracket, list))
        {
            spriteGauge.FillAmount = 1f;
            labelGauge.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Sponsor_Max"));
            term = "Sponsor_PointObtainMax";
        }
        else
        {
            int target = SponsorNotices.Target(bracket);
            spriteGauge.FillAmount = SponsorNotices.Fill(prev, target);
            labelGauge.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", prev, target);
            term = "Sponsor_PointObtain";
        }
        labelDesc.Text = LocalizeUtility.LocalizeFormat(term, points - prev);
        if (SponsorNotices.Pack(bracket) is { } pack)
        {
            SponsorNotices.LoadPack(pack, texture =>
            {
                // The guard at the top of the method does not cover this texture, so the callback
                // checks it for itself.
                if (!rewardTexture.IsAlive())
                    return;
                rewardTexture.MainTexture = texture;
                rewardTexture.SceneObject.SetActive(true);
            });
        }
    }

    private IEnumerable<object?> Count()
    {
        if (!spriteGauge.IsAlive() || !labelGauge.IsAlive())
            yield break;
        // Read once, so the bracket, the target and the end of the count stay fixed while the
        // gauge moves.
        long points = GolfAccountManager.Instance.SponsorPoint;
        if (SponsorSystemManager.Instance.SponsorInfo is null || SponsorNotices.Bracket(points) is not { } bracket || SponsorNotices.Brackets() is not { } list)
            yield break;
        bool top = SponsorNotices.IsTop(bracket, list);
        int target = SponsorNotices.Target(bracket);
        double counter = SponsorSystemManager.Instance.PrevSponsorPoint;
        while (counter < points)
        {
            // Scaled by the frame time, so the speed does not depend on the frame rate; the double
            // keeps the fractions between frames.
            counter += TimeHelper.CheckDeltaTime * SponsorNotices.PointsPerSecond;
            // The last step can overshoot: a counter of 151.2 with 150 points is shown as 150.
            ShowCount(top, Math.Min(counter, points), target);
            yield return null;
        }
        // Ends on the exact points, also when the loop never ran because the previous points were
        // not lower.
        ShowCount(top, points, target);
    }

    /// <summary>
    /// Relies on Count having checked both widgets before its first call. In the top bracket the
    /// counter and target are ignored.
    /// </summary>
    private void ShowCount(bool top, double counter, int target)
    {
        if (top)
        {
            spriteGauge!.FillAmount = 1f;
            labelGauge!.Text = LocalizeUtility.Localize("Sponsor_Max");
            return;
        }
        spriteGauge!.FillAmount = SponsorNotices.Fill(counter, target);
        // The cast drops the fraction, so 149.9 reads as 149 while the gauge moves smoothly.
        labelGauge!.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", (long)counter, target);
    }

    /// <summary>
    /// Yields one null per frame until the time has passed, which callers must pass on with their
    /// own yield. At 0.04 s a frame, 0.1 s takes three frames; zero seconds yields nothing.
    /// </summary>
    private static IEnumerable<object?> Seconds(float seconds)
    {
        float elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += TimeHelper.CheckDeltaTime;
        }
    }
}
