using System.Globalization;
using GolfGame.Engine.Core;
using GolfGame.Engine.Platform;
using GolfGame.Engine.UI;
using GolfGame.Game.UI;

namespace GolfGame.Game.Platform;

/// <summary>
/// The desktop ads' stand-in video: a full screen over everything with the seconds left, a moving bar and a close
/// button; it ends by itself when a video's time is up (earned), and closing it before earns nothing. The offer wall's
/// stand-in page shows on it too, until closed.
/// </summary>
public class AdsVideoScreen : UIPopupPanel, IAdVideoScreen
{
    /// <summary>The screen's template path.</summary>
    public const string Path = "UI/AdsVideoScreen";

    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>What plays: a video or the offer wall.</summary>
    public UILabel? m_labelTitle;

    /// <summary>The seconds left.</summary>
    public UILabel? m_labelLeft;

    /// <summary>The bar that fills while the video plays.</summary>
    public UIProgressBar? m_progress;

    private Action<bool>? m_finished;
    private float m_length;
    private float m_played;

    /// <summary>True while something plays.</summary>
    public bool IsPlaying => m_finished is not null;

    /// <summary>The screen of <paramref name="host"/>'s templates.</summary>
    public static AdsVideoScreen? Create(EngineHost host)
    {
        if (!host.Templates.IsRegistered(Path))
            AdsTemplates.Register(host);
        return TemplateManager.Instance.Read<AdsVideoScreen>(Path);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, _ => Finish(false));
    }

    /// <inheritdoc />
    public void Play(string unitId, bool rewarded, float seconds, Action<bool> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        // A second play while one runs ends the first unearned.
        Finish(false);
        m_finished = finished;
        m_length = seconds;
        m_played = 0f;
        bool wall = unitId.StartsWith("offerwall:", StringComparison.Ordinal);
        if (m_labelTitle.IsAlive())
            m_labelTitle.Text = wall ? LocalizeUtility.LocalizeFormat("AdsVideo_OfferWall", unitId["offerwall:".Length..]) : LocalizeUtility.Localize(rewarded ? "AdsVideo_Rewarded" : "AdsVideo_Interstitial");
        Draw();
        UIPopupPanelManager.Instance.PlayPopup(this, false, UIPopupLevel.Top);
    }

    /// <inheritdoc />
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (m_finished is null || m_length <= 0f)
            return;
        m_played += Host.Time.UnscaledDeltaTime;
        if (m_played >= m_length)
            Finish(true);
        else
            Draw();
    }

    /// <inheritdoc />
    public override void OnBackButton() => Finish(false);

    private void Draw()
    {
        if (m_labelLeft.IsAlive())
        {
            m_labelLeft.Text = m_length > 0f
                ? LocalizeUtility.LocalizeFormat("AdsVideo_Left", Math.Ceiling(m_length - m_played).ToString(CultureInfo.InvariantCulture))
                : string.Empty;
        }
        if (m_progress.IsAlive())
            m_progress.Value = m_length > 0f ? Math.Clamp(m_played / m_length, 0f, 1f) : 1f;
    }

    private void Finish(bool watched)
    {
        var finished = m_finished;
        if (finished is null)
            return;
        m_finished = null;
        OutNow();
        finished(watched);
    }
}
