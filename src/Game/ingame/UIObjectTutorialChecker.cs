using GolfGame.Game.Match;
using GolfGame.Game.RefData;
using GolfGame.Game.Sim;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.InGame;

/// <summary>
/// The short guides of a player's first real matches after the shot tutorial: move the aim marker, switch to the
/// shot view, drag the club, release notices. A guide goes for good after its turns in a match; whole groups stop
/// after their number of matches, counted on the device.
/// </summary>
/// <remarks>The match screen calls it only in the player's own turns and never in a replay, except <see cref="AllHideTutorial"/>.</remarks>
public partial class UIObjectTutorialChecker : SceneBehaviourObject
{
    /// <summary>The guides of the match screen.</summary>
    public enum TutoType
    {
        TopView_ProjectorMove = 0,
        TopView_ToNormalView = 1,
        NormalView_DragClub = 2,
        PutterView_DragClub = 3,
        NormalView_ReleaseNoti = 4,
        PutterView_ReleaseNoti = 5,
        Max = 6,
    }

    /// <summary>Device keys of the three match counters.</summary>
    public const string ShotGuideKey = "IngameShotTutorialGuide";
    public const string ShotReleaseGuideKey = "IngameShotReleaseTutorialGuide";
    public const string PuttingGuideKey = "IngamePuttingTutorialGuide";

    private const int DefaultMatches = 3;
    private const int DefaultTurns = 1;

    public List<TutoData> tutoData = [];
    public int m_ShotTutorialCount;
    public int m_MaxShotTutorialCount;
    public int m_MaxShotTurnCount;
    public int m_ShotReleaseTutorialCount;
    public int m_MaxShotReleaseTutorialCount;
    public int m_MaxShotReleaseTurnCount;
    public int m_PuttingTutorialCount;
    public int m_MaxPuttingTutorialCount;
    public int m_MaxPuttingTurnCount;
    public int m_Turn;
    public bool m_isInit;

    /// <summary>The field of the match last counted on the device; 0 while none.</summary>
    public long m_CountedFieldID;

    /// <inheritdoc />
    protected override void Wake()
    {
        foreach (var data in tutoData)
            data.SetVisible(false, 0);
    }

    /// <summary>The first own turn of a match sets the match up; every own turn retires guides by their turns.</summary>
    public void SetTutorialTurn(int turn)
    {
        if (!m_isInit)
            InitData();
        m_Turn = turn;
        if (m_ShotTutorialCount < m_MaxShotTutorialCount && turn > m_MaxShotTurnCount)
            ShotComplete();
        if (m_ShotReleaseTutorialCount < m_MaxShotReleaseTutorialCount
            && GetTutoData(TutoType.NormalView_ReleaseNoti) is { StartTurn: > 0 } release
            && turn - release.StartTurn >= m_MaxShotReleaseTurnCount)
        {
            ShotReleaseComplete();
        }

        if (m_PuttingTutorialCount < m_MaxPuttingTutorialCount
            && GetTutoData(TutoType.PutterView_DragClub) is { StartTurn: > 0 } putting
            && turn - putting.StartTurn >= m_MaxPuttingTurnCount)
        {
            PuttingComplete();
        }
    }

    /// <summary>Reads the match counters and limits; groups past their matches start complete.</summary>
    public void InitData()
    {
        foreach (var data in tutoData)
        {
            data.Init();
            data.SetVisible(false, 0);
        }

        m_isInit = true;
        m_Turn = 0;
        var settings = Host.Settings;
        m_ShotTutorialCount = settings.GetInt(ShotGuideKey);
        m_MaxShotTutorialCount = Config("FieldShotPointerGuide_RoundCnt", DefaultMatches);
        if (m_ShotTutorialCount >= m_MaxShotTutorialCount)
            ShotComplete();
        m_MaxShotTurnCount = Config("FieldShotPointerGuide_TurnCnt", DefaultTurns);
        m_ShotReleaseTutorialCount = settings.GetInt(ShotReleaseGuideKey);
        m_MaxShotReleaseTutorialCount = Config("NormalShotReleaseGuide_RoundCnt", DefaultMatches);
        if (m_ShotReleaseTutorialCount >= m_MaxShotReleaseTutorialCount)
            ShotReleaseComplete();
        m_MaxShotReleaseTurnCount = Config("NormalShotReleaseGuide_TurnCnt", DefaultTurns);
        m_PuttingTutorialCount = settings.GetInt(PuttingGuideKey);
        m_MaxPuttingTutorialCount = Config("PuttReleaseGuide_RoundCnt", DefaultMatches);
        if (m_PuttingTutorialCount >= m_MaxPuttingTutorialCount)
            PuttingComplete();
        m_MaxPuttingTurnCount = Config("PuttReleaseGuide_TurnCnt", DefaultTurns);

        // The putter's release notice belongs to the first match against the tutorial opponent only.
        if (RoundManager.Instance.m_isTutorialMap != CommonDefine.TutorialRoundType.AiMatching)
            Complete(TutoType.PutterView_ReleaseNoti);
    }

    /// <summary>Shows a guide still to do; the guides of the other views go, so that only the view's own stand.</summary>
    public void PlayTutorial(TutoType type)
    {
        if (GetTutoData(type) is not { } shown)
            return;
        foreach (var data in tutoData)
        {
            if (ViewOf(data.type) != ViewOf(type))
                data.SetVisible(false, 0);
        }
        shown.SetVisible(true, m_Turn);
    }

    // The view a guide speaks of: the top view's aim, the shot view's pull, the putter view's pull.
    private static int ViewOf(TutoType type) => type switch
    {
        TutoType.TopView_ProjectorMove or TutoType.TopView_ToNormalView => 0,
        TutoType.NormalView_DragClub or TutoType.NormalView_ReleaseNoti => 1,
        _ => 2,
    };

    /// <summary>The shot view's guide: the pull's while it is still to do, else the release notice.</summary>
    public void PlayTutorialShot() => PlayOneOf(TutoType.NormalView_DragClub, TutoType.NormalView_ReleaseNoti);

    /// <summary>The putter view's guide: the pull's while it is still to do, else the release notice.</summary>
    public void PlayTutorialPutting() => PlayOneOf(TutoType.PutterView_DragClub, TutoType.PutterView_ReleaseNoti);

    // One guide at a time: two banners at once read as clutter and the second covered the view. The release notice
    // speaks of a pull under way, so while the pull's guide is to do it waits for the press on the club
    // (PlayTutorialRelease).
    private void PlayOneOf(TutoType drag, TutoType release)
    {
        if (GetTutoData(drag) is { isCompleted: false })
        {
            HideTutorial(release);
            PlayTutorial(drag);
        }
        else
        {
            PlayTutorial(release);
        }
    }

    /// <summary>A pull has begun: the pull's guide goes and the release notice of the view stands while it runs.</summary>
    public void PlayTutorialRelease(bool putter)
    {
        UpdateTutorial(putter ? TutoType.PutterView_DragClub : TutoType.NormalView_DragClub, true);
        PlayTutorial(putter ? TutoType.PutterView_ReleaseNoti : TutoType.NormalView_ReleaseNoti);
    }

    /// <summary>Hides a guide that is still to do; a completed one is left as it is.</summary>
    public void UpdateTutorial(TutoType type, bool set_hide)
    {
        if (set_hide && GetTutoData(type) is { isCompleted: false } data)
            data.SetVisible(false, 0);
    }

    public void HideClubDragTutorial()
    {
        HideTutorial(TutoType.NormalView_DragClub);
        HideTutorial(TutoType.PutterView_DragClub);
    }

    public void AllHideTutorial()
    {
        foreach (var data in tutoData)
            data.SetVisible(false, 0);
    }

    public void HideTutorial(TutoType type)
    {
        GetTutoData(type)?.SetVisible(false, 0);
    }

    /// <summary>The HUD clears its widgets with this; the guides keep their state for the rest of the match.</summary>
    public void Clear()
    {
    }

    public void ShotComplete()
    {
        Complete(TutoType.TopView_ProjectorMove);
        Complete(TutoType.TopView_ToNormalView);
        Complete(TutoType.NormalView_DragClub);
    }

    public void ShotReleaseComplete() => Complete(TutoType.NormalView_ReleaseNoti);

    public void PuttingComplete()
    {
        Complete(TutoType.PutterView_DragClub);
        Complete(TutoType.PutterView_ReleaseNoti);
    }

    public void PuttingReleaseComplete() => Complete(TutoType.PutterView_ReleaseNoti);

    /// <summary>The first guide of <paramref name="type"/>, or none.</summary>
    public TutoData? GetTutoData(TutoType type) => tutoData.Find(d => d.type == type);

    /// <summary>The match is over: the three counters advance together, unless quitting, unused or a replay.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Utility.IsApplicationQuit || !m_isInit || GolfPlayerManager.Instance.IsReplayMatch())
            return;
        m_isInit = false;
        // A draw's shoot-out is played on the same field after the screen has gone and come back: its match counts once.
        var field = RoundManager.Instance.FieldID;
        if (field != 0 && field == m_CountedFieldID)
            return;
        m_CountedFieldID = field;
        var settings = Host.Settings;
        settings.SetInt(ShotGuideKey, m_ShotTutorialCount + 1);
        settings.SetInt(ShotReleaseGuideKey, m_ShotReleaseTutorialCount + 1);
        settings.SetInt(PuttingGuideKey, m_PuttingTutorialCount + 1);
    }

    private void Complete(TutoType type)
    {
        foreach (var data in tutoData)
        {
            if (data.type == type)
                data.isCompleted = true;
        }
    }

    private static int Config(string key, int fallback)
    {
        var value = DataManager.Instance.GetTutorialConfig<int>(key);
        return value == 0 ? fallback : value;
    }
}
