using System.Collections;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.Engine.NetClient;

namespace GolfGame.Game.Lobby;

// The play button: the competitive modes that are open take turns beside the small play button, each with its
// countdown or its free / join badge.
public partial class PanelMain
{
    /// <summary>The modes the play group can feature.</summary>
    public enum BtnPlayType
    {
        /// <summary>Only the big play button.</summary>
        Normal = 0,

        /// <summary>The tournament.</summary>
        Tournament = 1,

        /// <summary>The shoot-out challenge.</summary>
        Shootout = 2,

        /// <summary>The golden challenge.</summary>
        GoldenChallenge = 3,

        /// <summary>The kingdom.</summary>
        Kingdom = 4,

        /// <summary>The arena.</summary>
        Arena = 5,
    }

    /// <summary>The shoot-out button.</summary>
    public SceneObject? m_btnShootOutChallenge;

    /// <summary>The tournament button.</summary>
    public SceneObject? m_btnTournament;

    /// <summary>The golden-challenge button.</summary>
    public SceneObject? m_btnGoldenChallenge;

    /// <summary>The kingdom button.</summary>
    public SceneObject? m_btnKingdom;

    /// <summary>The arena button.</summary>
    public SceneObject? m_btnArena;

    /// <summary>The featured mode's countdown.</summary>
    public SceneObject? m_objTimer;

    /// <summary>The countdown's text.</summary>
    public UILabel? m_labelTimerTime;

    /// <summary>The free-play badge.</summary>
    public SceneObject? m_objNotiFree;

    /// <summary>The tournament's logo.</summary>
    public UITexture? m_TexTournamentIcon;

    /// <summary>The join badge.</summary>
    public SceneObject? m_objJoinNoti;

    /// <summary>The mode featured now.</summary>
    public BtnPlayType m_btnPlayType;

    /// <summary>The special modes open at the last check, in the order they are featured.</summary>
    public readonly List<BtnPlayType> playableModeList = new();

    /// <summary>The next entry of <see cref="playableModeList"/> to feature.</summary>
    public int btnTypeIndex;

    /// <summary>The plain match is always playable.</summary>
    public bool m_isNormalPlayable = true;

    /// <summary>The results of the last availability check, one per mode.</summary>
    public bool m_isTournamentPlayable, m_isShootoutPlayable, m_isGoldenChallengePlayable, m_isKingdomPlayable, m_isArenaPlayable;

    private IEnumerator? m_LabelTimeRoutine;
    private bool m_isRechoosing;

    /// <summary>True while the featured mode's countdown repeats.</summary>
    public bool IsLabelTimeRunning => m_LabelTimeRoutine is not null;

    private Action? m_onGoldenChallengeInfo;

    // The golden challenge's state can arrive or change while home is shown (a push after the sign-in, a season
    // opening or closing): the play group is chosen again only when the mode's availability changed, so the featured
    // mode does not move on at every push.
    private void RegisterModeCallbacks()
    {
        if (m_onGoldenChallengeInfo is not null)
            return;
        m_onGoldenChallengeInfo = () =>
        {
            if (m_isMainActive && m_isGoldenChallengePlayable != LobbyServices.Instance.IsGoldenChallengeOpen)
                SetBtnPlayType();
        };
        Modes.GoldenChallengeManager.Instance.GoldenChallengeInfoChangedCallback += m_onGoldenChallengeInfo;
    }

    private void ClearModeCallbacks()
    {
        if (m_onGoldenChallengeInfo is null)
            return;
        Modes.GoldenChallengeManager.Instance.GoldenChallengeInfoChangedCallback -= m_onGoldenChallengeInfo;
        m_onGoldenChallengeInfo = null;
    }

    /// <summary>Rebuilds the open modes and features the next one; the buttons and badges follow.</summary>
    public void SetBtnPlayType()
    {
        if (!m_btnPlayBig.IsAlive() || !m_btnPlaySmall.IsAlive())
        {
            LogMissing("play buttons");
            return;
        }
        CheckForAvailablePlayTypes();
        if (playableModeList.Count == 0)
            m_btnPlayType = BtnPlayType.Normal;
        else if (playableModeList.Count == 1)
            m_btnPlayType = playableModeList[0];
        else
        {
            // A mode that closed may have shortened the list below the stored index: start again at its head.
            if (btnTypeIndex >= playableModeList.Count)
                btnTypeIndex = 0;
            m_btnPlayType = playableModeList[btnTypeIndex];
            btnTypeIndex = (btnTypeIndex + 1) % playableModeList.Count;
        }
        SetBtn(m_btnPlayType);
        SetTimerOrFreeNoti(m_btnPlayType);
    }

    /// <summary>Rebuilds <see cref="playableModeList"/> from the modes' own tests.</summary>
    public void CheckForAvailablePlayTypes()
    {
        var modes = LobbyServices.Instance;
        playableModeList.Clear();
        m_isTournamentPlayable = modes.IsTournamentOpen;
        m_isShootoutPlayable = modes.IsShootoutOpen && modes.ShootoutSeconds > 0;
        m_isGoldenChallengePlayable = modes.IsGoldenChallengeOpen;
        m_isKingdomPlayable = modes.IsKingdomOpen;
        m_isArenaPlayable = modes.IsArenaOpen;
        if (m_isTournamentPlayable)
            playableModeList.Add(BtnPlayType.Tournament);
        if (m_isShootoutPlayable)
            playableModeList.Add(BtnPlayType.Shootout);
        if (m_isGoldenChallengePlayable)
            playableModeList.Add(BtnPlayType.GoldenChallenge);
        if (m_isKingdomPlayable)
            playableModeList.Add(BtnPlayType.Kingdom);
        if (m_isArenaPlayable)
            playableModeList.Add(BtnPlayType.Arena);
    }

    private void SetBtn(BtnPlayType type)
    {
        if (!m_btnPlayBig.IsAlive() || !m_btnPlaySmall.IsAlive() || !m_btnShootOutChallenge.IsAlive() || !m_btnTournament.IsAlive())
        {
            LogMissing("mode buttons");
            return;
        }
        m_btnPlayBig.SetActive(type == BtnPlayType.Normal);
        m_btnPlaySmall.SetActive(type != BtnPlayType.Normal);
        m_btnTournament.SetActive(type == BtnPlayType.Tournament);
        m_btnShootOutChallenge.SetActive(type == BtnPlayType.Shootout);
        SetActive(m_btnGoldenChallenge, type == BtnPlayType.GoldenChallenge);
        SetActive(m_btnKingdom, type == BtnPlayType.Kingdom);
        SetActive(m_btnArena, type == BtnPlayType.Arena);
    }

    private void SetTimerOrFreeNoti(BtnPlayType type)
    {
        if (!m_objTimer.IsAlive() || !m_objNotiFree.IsAlive() || !m_objJoinNoti.IsAlive())
        {
            LogMissing("mode badges");
            return;
        }
        var modes = LobbyServices.Instance;
        switch (type)
        {
            case BtnPlayType.Normal:
                Badges(timer: false, free: false, join: false);
                StopLabelTime();
                break;
            case BtnPlayType.Tournament:
                RequestTournamentLogo();
                m_objNotiFree.SetActive(false);
                m_objJoinNoti.SetActive(false);
                if (modes.TournamentSeconds > 0)
                    TimerOn();
                else
                {
                    m_objTimer.SetActive(false);
                    StopLabelTime();
                }
                break;
            case BtnPlayType.Shootout:
                if (modes.IsShootoutFree)
                {
                    Badges(timer: false, free: true, join: false);
                    StopLabelTime();
                }
                else
                {
                    m_objNotiFree.SetActive(false);
                    TimerOn();
                }
                break;
            case BtnPlayType.GoldenChallenge:
                if (modes.IsGoldenChallengeFreeEntry)
                    Badges(timer: false, free: true, join: false);
                else if (modes.IsGoldenChallengePaidEntry)
                    Badges(timer: false, free: false, join: true);
                else
                {
                    m_objNotiFree.SetActive(false);
                    if (modes.IsGoldenChallengeInRun)
                    {
                        TimerOn();
                        break;
                    }
                    Badges(timer: false, free: false, join: false);
                }
                StopLabelTime();
                break;
            case BtnPlayType.Kingdom:
            case BtnPlayType.Arena:
                m_objNotiFree.SetActive(false);
                if (type == BtnPlayType.Kingdom ? modes.IsKingdomOpen : modes.IsArenaOpen)
                    TimerOn();
                else
                {
                    m_objTimer.SetActive(false);
                    m_objJoinNoti.SetActive(false);
                    StopLabelTime();
                }
                break;
        }
    }

    private void Badges(bool timer, bool free, bool join)
    {
        m_objTimer!.SetActive(timer);
        m_objNotiFree!.SetActive(free);
        m_objJoinNoti!.SetActive(join);
    }

    // The play button's tournament icon shows only once its logo arrived; the default picture is not the logo.
    private void RequestTournamentLogo()
    {
        string logo = RefData.DataManager.Instance.GetTournamentConfig<string>("TournamentLogo") ?? string.Empty;
        if (logo.Length == 0 || !m_TexTournamentIcon.IsAlive())
            return;
        Assets.Web.ResourceManager.GetStageImage(logo, OnCallbackTournamentLogo);
    }

    private void OnCallbackTournamentLogo(bool isDefault, string name, Assets.Bundles.AssetDefines.AssetObjectEnum type, object? image)
    {
        if (isDefault || !m_TexTournamentIcon.IsAlive())
            return;
        m_TexTournamentIcon.SceneObject.SetActive(true);
        m_TexTournamentIcon.MainTexture = image as Engine.Rendering.TextureRef;
    }

    // The timer shows, the join badge goes, and the countdown restarts from now.
    private void TimerOn()
    {
        m_objTimer!.SetActive(true);
        m_objJoinNoti!.SetActive(false);
        UtilRoutine.PlayRoutine(ref m_LabelTimeRoutine, LabelTimeRoutine(waitFirst: m_isRechoosing), this);
    }

    private void StopLabelTime()
    {
        if (m_LabelTimeRoutine is not null)
            UtilRoutine.ClearRoutine(ref m_LabelTimeRoutine, this);
    }

    // A countdown started by the re-choice at zero waits its first second: a mode still listed as open with its
    // time already run out would otherwise re-choose itself inside its own first step without end.
    private IEnumerator LabelTimeRoutine(bool waitFirst)
    {
        if (waitFirst)
            yield return new WaitSeconds(1f);
        while (UpdateLabelTime())
            yield return new WaitSeconds(1f);
    }

    /// <summary>
    /// One tick of the featured mode's countdown; false ends the repetition. At zero the play button is chosen again,
    /// so a mode whose time ran out drops out of the rotation at once.
    /// </summary>
    public bool UpdateLabelTime()
    {
        if (!m_labelTimerTime.IsAlive())
        {
            m_LabelTimeRoutine = null;
            return false;
        }
        var modes = LobbyServices.Instance;
        var now = CNetworkManager.Instance.ServerTime;
        double? seconds = m_btnPlayType switch
        {
            BtnPlayType.Tournament => modes.TournamentSeconds,
            BtnPlayType.Shootout => modes.ShootoutSeconds,
            BtnPlayType.GoldenChallenge => Until(modes.GoldenChallengeSeasonEnd, now),
            BtnPlayType.Kingdom => Until(modes.IsKingdomRewardTime ? modes.KingdomRewardEnd : modes.KingdomSeasonEnd, now),
            BtnPlayType.Arena => Until(modes.ArenaSeasonEnd, now),
            _ => null,
        };
        if (seconds is not { } left)
        {
            m_LabelTimeRoutine = null;
            return false;
        }
        m_labelTimerTime.Text = UIUtility.GetTimeString(left);
        if (left > 0)
            return true;
        m_LabelTimeRoutine = null;
        m_isRechoosing = true;
        try
        {
            SetBtnPlayType();
        }
        finally
        {
            m_isRechoosing = false;
        }
        // The new choice may have started a fresh countdown in the slot; this one ends either way.
        return false;
    }

    private static double Until(DateTime? end, DateTime now) => end is { } e ? (e - now).TotalSeconds : 0;

    private static void SetActive(SceneObject? obj, bool isActive)
    {
        if (obj.IsAlive())
            obj.SetActive(isActive);
    }
}
