using System.Collections;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Anim;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Equipment;

/// <summary>
/// The pack level-up popup after a sponsor match whose points crossed into another bracket: the gauge counts to the
/// end of the old bracket, the upgrade is announced, the new bracket's pack swaps in and the gauge counts on.
/// </summary>
public class PanelPopupSponsorPackLvUp : UIPopupPanel
{
    /// <summary>The pack's name.</summary>
    public UILabel? labelPackName;

    /// <summary>The gauge text.</summary>
    public UILabel? labelGaugeNum;

    /// <summary>The point gauge.</summary>
    public UIProgressBar? progressBar;

    /// <summary>The gauge effect.</summary>
    public SceneObject? progressBarFX;

    /// <summary>The effect holder.</summary>
    public SceneObject? fxBase;

    /// <summary>The final look of an improved pack.</summary>
    public SceneObject? objImprovedResult;

    /// <summary>The pack.</summary>
    public UITexture? texturePack;

    /// <summary>The pack's animation.</summary>
    public ClipPlayer? packAnim;

    /// <summary>The gauge's animation.</summary>
    public ClipPlayer? progressBarAnim;

    /// <summary>Closes the popup; hidden until the animation ends.</summary>
    public SceneObject? btnX;

    /// <summary>Points at the start of the animation.</summary>
    public long prevPoint;

    /// <summary>Points at its end.</summary>
    public long currPoint;

    /// <summary>Set by the first <see cref="SetInitialData"/>.</summary>
    public bool isSponsorInfoUpdatedFirstTime;

    private IEnumerator? startSponsorPackAnimation;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(btnX, _ => OutNow());
        PanelDepth = 2000;
    }

    /// <summary>On every sponsor notice: the first takes the starting points, each the current ones.</summary>
    public void SetInitialData()
    {
        long points = GolfAccountManager.Instance.SponsorPoint;
        if (!isSponsorInfoUpdatedFirstTime)
        {
            prevPoint = points;
            isSponsorInfoUpdatedFirstTime = true;
        }
        currPoint = points;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        var sponsor = SponsorSystemManager.Instance;
        prevPoint = sponsor.PrevSponsorPoint;
        currPoint = GolfAccountManager.Instance.SponsorPoint;
        if (prevPoint >= currPoint)
        {
            OutNow();
            return;
        }
        UtilRoutine.PlayRoutine(ref startSponsorPackAnimation, Animate(), this);
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        UtilRoutine.ClearRoutine(ref startSponsorPackAnimation, this);
        prevPoint = GolfAccountManager.Instance.SponsorPoint;
        SponsorSystemManager.Instance.UpdatePrevSponsorPoint();
        UITools.SetActive(btnX, false);
        UITools.SetActive(fxBase, false);
        UITools.SetActive(objImprovedResult, false);
        if (labelGaugeNum.IsAlive())
            labelGaugeNum.Text = "+ " + UIUtility.GetNumberChange(0);
        packAnim?.Stop();
        progressBarAnim?.Stop();
        if (progressBar.IsAlive())
            progressBar.Value = 0f;
        SponsorNotices.HandOver();
    }

    /// <summary>The back key closes the popup, also when its animation could not run.</summary>
    public override void OnBackButton() => OutNow();

    private IEnumerator Animate()
    {
        if (SponsorNotices.Bracket(prevPoint) is not { } prev || SponsorNotices.Bracket(currPoint) is not { } curr || SponsorNotices.Brackets() is not { } list)
        {
            // Nothing to animate: the player must still be able to leave.
            UITools.SetActive(btnX, true);
            startSponsorPackAnimation = null;
            yield break;
        }
        ShowPack(prev);
        int prevTarget = SponsorNotices.Target(prev);
        Show(prevPoint, prevTarget);
        double counter = prevPoint;
        while (counter < prevTarget)
        {
            Show(counter, prevTarget);
            counter += TimeHelper.CheckDeltaTime * SponsorNotices.PointsPerSecond;
            yield return null;
        }
        UITools.SetActive(progressBarFX, true);
        if (labelGaugeNum.IsAlive())
            labelGaugeNum.Text = LocalizeUtility.Localize("SponsorPackLvUp_Upgrade");
        AudioManager.Instance.PlaySound(CommonDefine.GolfUISoundType.LvUp);
        foreach (var step in Seconds(0.25f))
            yield return step;
        AniUtility.SafePlay(progressBarAnim, progressBarAnim?.SceneObject.Name);
        AniUtility.SafePlay(packAnim, packAnim?.SceneObject.Name);
        foreach (var step in Seconds(0.7f))
            yield return step;
        progressBarAnim?.Stop();
        UITools.SetActive(progressBarFX, false);
        ShowPack(curr);
        int currTarget = SponsorNotices.Target(curr);
        if (SponsorNotices.IsTop(curr, list))
        {
            if (labelGaugeNum.IsAlive())
                labelGaugeNum.Text = Utility.SafeStringFormat(LocalizeUtility.Localize("Sponsor_Max"));
            if (progressBar.IsAlive())
                progressBar.Value = 1f;
            Finish();
            yield break;
        }
        foreach (var step in Seconds(0.5f))
            yield return step;
        long points = GolfAccountManager.Instance.SponsorPoint;
        counter = prevTarget;
        while (counter < points)
        {
            Show(counter, currTarget);
            counter += TimeHelper.CheckDeltaTime * SponsorNotices.PointsPerSecond;
            yield return null;
        }
        Show(points, currTarget);
        Finish();
    }

    private void Finish()
    {
        UITools.SetActive(objImprovedResult, true);
        UITools.SetActive(btnX, true);
        startSponsorPackAnimation = null;
    }

    private void Show(double counter, int target)
    {
        if (labelGaugeNum.IsAlive())
            labelGaugeNum.Text = $"{UIUtility.GetNumberChange((long)counter)}/{UIUtility.GetNumberChange(target)}";
        if (progressBar.IsAlive())
            progressBar.Value = SponsorNotices.Fill(counter, target);
    }

    private void ShowPack(CRefSponsorReward bracket)
    {
        if (SponsorNotices.Pack(bracket) is not { } pack)
            return;
        if (labelPackName.IsAlive())
            labelPackName.Text = LocalizeUtility.Localize(pack.chestName);
        SponsorNotices.LoadPack(pack, texture =>
        {
            if (texturePack.IsAlive())
                texturePack.MainTexture = texture;
        });
    }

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
