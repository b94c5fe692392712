using GolfGame.Engine.Core;
using GolfGame.Engine.Rendering;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Assets.Sound;
using GolfGame.Game.Assets.Web;
using GolfGame.Game.UI;

namespace GolfGame.Game.Startup;

/// <summary>
/// The title screen shown while the title phase runs its start-up list: logo, loading indicator, download progress
/// bar and a touch-to-start button. It answers whether the title may be left.
/// </summary>
public class PanelGolfTitle : UIPopupPanel
{
    /// <summary>Shown while connecting.</summary>
    public const string strConnecting = "...";

    /// <summary>Where the logo textures are.</summary>
    public const string LOGO_PATH = "DefaultObject/TitleLogo/";

    /// <summary>The default logo.</summary>
    public const string LogoDefault = "DefaultObject/TitleLogo/TitleDefault";

    /// <summary>The logo for Simplified Chinese.</summary>
    public const string LogoSimplifiedChinese = "DefaultObject/TitleLogo/Title_SC";

    // The engine's system-language numbers of Chinese and Simplified Chinese.
    private const int LanguageChinese = 6;
    private const int LanguageChineseSimplified = 40;

    /// <summary>The touch-to-start button.</summary>
    public SceneObject? m_btnTouchStart;

    /// <summary>The title jingle.</summary>
    public string? m_TitleSound;

    /// <summary>The download progress bar: its width is the filled part of <see cref="m_LoadingResourceWidth"/>.</summary>
    public UITexture? m_LoadingResource;

    /// <summary>The progress bar's full width.</summary>
    public int m_LoadingResourceWidth = 400;

    /// <summary>The loading indicator.</summary>
    public SceneObject? m_objLoading;

    /// <summary>The logo.</summary>
    public UITexture? uiTextureLogo;

    /// <summary>The last state the phase reported.</summary>
    public PhaseGolfTitle.State m_state = PhaseGolfTitle.State.None;

    /// <summary>The title may be left.</summary>
    public bool m_isStart;

    /// <summary>The title may be left.</summary>
    public bool isStart
    {
        get => m_isStart;
        set => m_isStart = value;
    }

    /// <summary>The logo chosen at the last opening.</summary>
    public string LogoPath { get; private set; } = string.Empty;

    /// <summary>The bar's fill, 0 to 1.</summary>
    public float FillAmount { get; private set; }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        ButtonEventUtility.SetSafeClickEvent(m_btnTouchStart, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        m_isStart = false;
        UITools.SetActive(m_btnTouchStart, false);
        StopAllRoutines();
        if (uiTextureLogo.IsAlive())
        {
            int language = GolfNetworkManager.Instance.SystemLanguage;
            LogoPath = language is LanguageChinese or LanguageChineseSimplified ? LogoSimplifiedChinese : LogoDefault;
            if (ResourceManager.Load(LogoPath, true) is TextureRef logo)
            {
                uiTextureLogo.MainTexture = logo;
                // The picture carries the logo's own colours; the widget's tint stands in only while it is missing.
                uiTextureLogo.Color = Color.White;
            }
        }
    }

    /// <summary>Called by the title phase on every state change.</summary>
    public void PlayState(PhaseGolfTitle.State state)
    {
        m_state = state;
        switch (state)
        {
            case PhaseGolfTitle.State.None:
            case PhaseGolfTitle.State.TitleIntro:
                UITools.SetActive(m_objLoading, true);
                break;
            case PhaseGolfTitle.State.Complete:
                m_isStart = true;
                UITools.SetActive(m_btnTouchStart, false);
                UITools.SetActive(m_objLoading, false);
                break;
        }
    }

    /// <summary>The download progress, 0 to 1: the first report only shows the bar at zero, 1 hides it.</summary>
    public void SetTitleProgress(float progress)
    {
        if (!m_LoadingResource.IsAlive())
            return;
        var bar = m_LoadingResource.SceneObject;
        if (!bar.ActiveSelf)
        {
            bar.SetActive(true);
            _Fill(0f);
        }
        else if (progress < 1f)
        {
            _Fill(progress);
        }
        else
        {
            bar.SetActive(false);
        }
    }

    /// <summary>The touch-to-start button: the title may be left, and the panel closes.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go != m_btnTouchStart)
            return;
        m_isStart = true;
        OutNow();
    }

    /// <summary>The intro animation's event: the title jingle on the effect channel.</summary>
    public void OnAniEventTitleSound()
    {
        if (!string.IsNullOrEmpty(m_TitleSound))
            AudioManager.Instance.PlayEffectClip(m_TitleSound);
    }

    private void _Fill(float amount)
    {
        FillAmount = Math.Clamp(amount, 0f, 1f);
        if (m_LoadingResource.IsAlive())
            m_LoadingResource.SetDimensions(Math.Max(1, (int)(m_LoadingResourceWidth * FillAmount)), m_LoadingResource.Height);
    }
}
