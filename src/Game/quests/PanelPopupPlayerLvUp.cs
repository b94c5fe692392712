using GolfGame.Game.Modes;
using System.Collections;
using System.Globalization;
using GolfGame.Engine.Animation;
using GolfGame.Engine.Audio;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Quests;

/// <summary>
/// Celebrates a rise of the player's level: the player's picture in last season's kingdom frame, the level counted
/// from the old to the new value by the popup's clip, and the stability before and after.
/// </summary>
public class PanelPopupPlayerLvUp : UIPopupPanel
{
    /// <summary>The player's picture.</summary>
    public UITexture? m_texPlayer;

    /// <summary>Last season's kingdom frame.</summary>
    public UITexture? m_texKingdomFrame;

    /// <summary>The level number.</summary>
    public UILabel? m_labelLevel;

    /// <summary>The turn length before.</summary>
    public UILabel? m_labelTurnLengthBefore;

    /// <summary>The turn length after.</summary>
    public UILabel? m_labelTurnLengthAfter;

    /// <summary>The turn length when unchanged.</summary>
    public UILabel? m_labelTurnLengthCenter;

    /// <summary>The stability before.</summary>
    public UILabel? m_labelStabilityBefore;

    /// <summary>The stability after.</summary>
    public UILabel? m_labelStabilityAfter;

    /// <summary>The stability when unchanged.</summary>
    public UILabel? m_labelStabilityCenter;

    /// <summary>The effects' animation.</summary>
    public ClipPlayer? m_aniFX;

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The level-up sound.</summary>
    public AudioClip? m_audioclipLvUp;

    /// <summary>The clip has ended or was skipped.</summary>
    public bool m_isComplete;

    /// <summary>The player tapped to skip.</summary>
    public bool m_isSkip;

    /// <summary>Run once when the popup closes, then forgotten.</summary>
    public Action? m_OnOutCallBack;

    /// <summary>The kingdom frame asked for; a late frame of another name is dropped.</summary>
    public string m_assetKingdomFrameID = string.Empty;

    private Routine? m_levelUpRoutine;

    /// <summary>The callback run once when this opening closes.</summary>
    public void SetOnOutCallback(Action? action) => m_OnOutCallBack = action;

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClick);
        ButtonEventUtility.SetSafeClickEvent(SceneObject.Transform.Find("Dim")?.SceneObject, OnClick);
    }

    private void OnClick(SceneObject clicked)
    {
        if (clicked == m_btnClose)
            OutNow();
        else
            m_isSkip = true;
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        base.OnIn(isFirstCall);
        m_isComplete = false;
        m_isSkip = false;
        if (m_aniFX.IsAlive() && m_aniFX.DefaultClip is { } fx)
            UIUtility.InitAnimation(m_aniFX, fx, 0f);
        SetPlayerData();
        if (m_levelUpRoutine is not null)
            StopRoutine(m_levelUpRoutine);
        m_levelUpRoutine = StartRoutine(LevelUpRoutine());
    }

    /// <summary>Fills the picture, the frame, the stability labels and the old level.</summary>
    public void SetPlayerData()
    {
        PhotoManager.Instance.GetMyPhoto((_, texture, _) =>
        {
            if (texture is not null && m_texPlayer.IsAlive())
                m_texPlayer.MainTexture = texture;
        });
        if (m_texKingdomFrame.IsAlive())
        {
            int division = KingdomManager.Instance.GetPrevSeasonDivisionID();
            if (KingdomPictures.FrameAssetOf(division) is { } frame)
            {
                m_assetKingdomFrameID = frame;
                ResourceManager.GetProfileFrame(m_assetKingdomFrameID, (_, name, _, obj) =>
                {
                    if (name == m_assetKingdomFrameID && obj is Engine.Rendering.TextureRef texture && m_texKingdomFrame.IsAlive())
                        m_texKingdomFrame.MainTexture = texture;
                });
            }
        }
        var account = GolfAccountManager.Instance;
        var refs = CReferenceManager.Instance;
        var before = refs.FindRefPlayerLevel(account.PrevLevel);
        var after = refs.FindRefPlayerLevel(account.Level);
        if (before is not null && after is not null)
        {
            bool same = before.stability.Equals(after.stability);
            SetLabel(m_labelStabilityBefore, !same, Percent(before.stability));
            SetLabel(m_labelStabilityAfter, !same, Percent(after.stability));
            SetLabel(m_labelStabilityCenter, same, Percent(after.stability));
        }
        else
        {
            foreach (var label in new[] { m_labelTurnLengthBefore, m_labelTurnLengthAfter, m_labelTurnLengthCenter, m_labelStabilityBefore, m_labelStabilityAfter, m_labelStabilityCenter })
                SetLabel(label, false, null);
        }
        if (m_labelLevel.IsAlive())
            m_labelLevel.Text = account.PrevLevel.ToString(CultureInfo.InvariantCulture);
    }

    private static string Percent(float value) => Utility.SafeStringFormat("{0}%", value);

    private static void SetLabel(UILabel? label, bool shown, string? text)
    {
        if (!label.IsAlive())
            return;
        label.SceneObject.SetActive(shown);
        if (text is not null)
            label.Text = text;
    }

    /// <summary>The clip's moment of the rise (and a skip): the level label shows the new level.</summary>
    public void OnAnimationEvent()
    {
        if (m_labelLevel.IsAlive())
            m_labelLevel.Text = GolfAccountManager.Instance.Level.ToString(CultureInfo.InvariantCulture);
    }

    private IEnumerator LevelUpRoutine()
    {
        var player = SceneObject.GetComponent<ClipPlayer>();
        if (player is null || player.DefaultClip is not { } clip)
            yield break;
        AudioManager.Instance.PlayAudioClip(m_audioclipLvUp, AudioType.Effect);
        player.Play(clip.Name);
        while (player.IsPlaying)
        {
            if (m_isSkip)
            {
                OnAnimationEvent();
                break;
            }
            yield return null;
        }
        m_isComplete = true;
        InitAnimation(clip, -1f);
        m_levelUpRoutine = null;
    }

    /// <inheritdoc />
    public override void OnBackButton()
    {
        if (m_isComplete)
            OutNow();
    }

    /// <inheritdoc />
    public override void OnOut()
    {
        base.OnOut();
        var player = SceneObject.GetComponent<ClipPlayer>();
        if (player?.DefaultClip is { } clip)
            InitAnimation(clip, 0f);
        var run = m_OnOutCallBack;
        m_OnOutCallBack = null;
        Utility.SafeInvoke(run);
        UIPopupPanelManager.Instance.RefreshLevel();
    }
}
