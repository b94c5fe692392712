using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>Gives its label the current language's font and scales its authored size, again on every language change.</summary>
public class FontSizeLocal : SceneBehaviourObject
{
    /// <summary>The label's authored font size.</summary>
    public int orgFontSize;

    /// <summary>The localized-label component on the same object.</summary>
    public LocalizedLabel? m_local;

    /// <summary>The label that is resized.</summary>
    public UILabel? m_label;

    /// <summary>Per-language extra factors of this label.</summary>
    public SizeData[] specialSizeData = [];

    /// <summary>The entry found last.</summary>
    public SizeData? currSizeData;

    private LocalizationManager? m_package;

    /// <summary>This label's extra factor in the current language; 1 without one.</summary>
    public float GetSpecialSize()
    {
        string language = LocalizationManager.Of(Host).CurrentLanguage;
        if (currSizeData is not null && currSizeData.language == language)
            return currSizeData.size;
        var found = Array.Find(specialSizeData, s => s is not null && s.language == language);
        if (found is null)
            return 1f;
        currSizeData = found;
        return found.size;
    }

    /// <summary>Applies the current language's font and size to the label.</summary>
    public void OnLocalize()
    {
        var data = FontSizeManager.Instance.GetFontData();
        if (data is null)
            return;
        float k = GetSpecialSize();
        if (!m_label.IsAlive())
            return;
        // In single precision, as the factors are authored: 1.1 × 27 is 29.7…, which rounds up to 30.
        m_label.FontSize = (int)MathF.Ceiling(k * (data.fontSizeRate * orgFontSize));
        m_label.Font = data.font;
    }

    /// <summary>Fills the links and the authored size from the components on the same object.</summary>
    public void LinkLocalize()
    {
        m_local = GetComponent<LocalizedLabel>();
        m_label = GetComponent<UILabel>();
        if (m_label is not null)
            orgFontSize = m_label.FontSize;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => OnLocalize();

    /// <inheritdoc/>
    protected override void Start()
    {
        m_package = LocalizationManager.Of(Host);
        m_package.LanguageChanged += OnLocalize;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (m_package is not null)
            m_package.LanguageChanged -= OnLocalize;
    }

    /// <summary>One language's extra factor.</summary>
    public sealed class SizeData
    {
        /// <summary>The language.</summary>
        public string language = string.Empty;

        /// <summary>The factor.</summary>
        public float size = 1f;
    }
}
