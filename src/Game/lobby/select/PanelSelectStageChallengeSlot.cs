using GolfGame.Engine.Animation;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Modes.Shootout;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

/// <summary>
/// The shoot-out challenge's card on the mode carousel: the season's countdown (or the extension's, for a player who
/// still holds paid chances) refreshed each second, and the entry that opens the lobby's challenge tab; once the time
/// is out the card reads as ended, its entry greyed.
/// </summary>
/// <remarks>Main thread only.</remarks>
public class PanelSelectStageChallengeSlot : BaseSelectStageSlot
{
    private const string UpdateCall = nameof(IvkUpdate);

    /// <summary>The countdown.</summary>
    public UILabel? labelTime;

    /// <summary>The play button.</summary>
    public SceneObject? btnPlay;

    /// <summary>The subtitle: the season, the extension with its paid chances, or the end.</summary>
    public UILabel? labelExtra;

    /// <summary>The entry button.</summary>
    public SceneObject? btnEntry;

    /// <summary>The entry button's look, greyed while its collider is off.</summary>
    public UIStyleButton? scriptEntryColor;

    /// <summary>The entry button's call to play.</summary>
    public ClipPlayer? aniEntry;

    /// <summary>Shown only while the mode is open.</summary>
    public SceneObject?[] objInSeasons = [];

    /// <summary>The remaining time counts to the season's end, not the extension's.</summary>
    public bool m_isSeason;

    /// <inheritdoc />
    public override void OnAwake()
    {
        foreach (var button in new[] { btnPlay, btnEntry })
        {
            if (button.IsAlive())
                UIEventListener.Get(button).Click += OnClickFunction;
        }
    }

    /// <summary>Takes its order index, and counts down from now, each second.</summary>
    public void UpdateData(int childindex)
    {
        SetChildIndex(childindex);
        CancelCall(UpdateCall);
        ScheduleCall(UpdateCall, 0f, 1f);
        double remain = ChallengeManager.Instance.GetRemainTime(out m_isSeason);
        ApplyDetail(remain);
    }

    /// <summary>The subtitle, the season objects and the entry for <paramref name="remain"/> seconds left.</summary>
    public void ApplyDetail(double remain)
    {
        bool isEntryOff = _EntryCollider() is { Enabled: false };
        if (remain <= 0d)
        {
            _Set(labelExtra, LocalizeUtility.Localize("Challenge_end"));
            _InSeason(false);
            if (!isEntryOff)
            {
                if (_EntryCollider() is { } collider)
                    collider.Enabled = false;
                aniEntry?.Stop();
            }
            return;
        }
        int paid = ChallengeManager.Instance.GetTryCount(false);
        _Set(labelExtra, m_isSeason ? LocalizeUtility.Localize("Challenge_SubTitle")
            : LocalizeUtility.LocalizeFormat(paid > 1 ? "Challenge_SubTitle22" : "Challenge_SubTitle2", paid));
        _InSeason(true);
        if (isEntryOff)
        {
            if (_EntryCollider() is { } collider)
                collider.Enabled = true;
            aniEntry?.Rewind();
            aniEntry?.Play();
        }
    }

    /// <summary>The second's update: the countdown, and the detail again when the season passed into the extension.</summary>
    public void IvkUpdate()
    {
        double remain = ChallengeManager.Instance.GetRemainTime(out bool isSeason);
        if (remain <= 0d)
        {
            _Set(labelTime, string.Empty);
            ApplyDetail(remain);
            _InSeason(false);
            CancelCall(UpdateCall);
            return;
        }
        _Set(labelTime, LocalizeUtility.LocalizeFormat(isSeason ? "Challenge_StageSelect_RemainTime" : "Challenge_StageSelect_ExtraTime", UIUtility.GetTimeString(remain)));
        if (isSeason != m_isSeason)
        {
            m_isSeason = isSeason;
            ApplyDetail(remain);
        }
    }

    /// <summary>A tap on play or entry of the centred card opens the challenge tab while the mode is open.</summary>
    public void OnClickFunction(SceneObject obj)
    {
        var manager = ChallengeManager.Instance;
        if (!m_isCenter || !manager.IsAvailable(GolfAccountManager.Instance.MaxUnlockStageID) || manager.GetRemainTime(out _) <= 0d)
            return;
        if (obj != btnPlay && obj != btnEntry)
            return;
        UIPopupPanelManager.Instance.MoveMainPanel(CommonDefine.MainStateTypes.Challenge);
    }

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        CancelCall(UpdateCall);
    }

    private BoxColliderUI? _EntryCollider() => btnEntry.IsAlive() ? btnEntry.GetComponent<BoxColliderUI>() : null;

    private void _InSeason(bool isShow)
    {
        foreach (var obj in objInSeasons)
            UITools.SetActive(obj, isShow);
    }

    private static void _Set(UILabel? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }
}
