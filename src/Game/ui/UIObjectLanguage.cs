using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.UI;

/// <summary>One row of the settings popup's language list.</summary>
public class UIObjectLanguage : SceneBehaviourObject
{
    /// <summary>The row's button.</summary>
    public SceneObject? btnSelf;

    /// <summary>Shown while the row is selected.</summary>
    public SceneObject? objSelected;

    /// <summary>The language name inside <see cref="objSelected"/>.</summary>
    public UILabel? labelSelectedLanguage;

    /// <summary>Shown while the row is not selected.</summary>
    public SceneObject? objNormal;

    /// <summary>The language name inside <see cref="objNormal"/>.</summary>
    public UILabel? labelLanguage;

    /// <summary>Run with this row when it is clicked.</summary>
    public Action<UIObjectLanguage>? m_callback;

    /// <summary>The package's name of the row's language.</summary>
    public string m_keyword = string.Empty;

    /// <summary>The package's name of the row's language.</summary>
    public string Language => m_keyword;

    /// <summary>Shows <paramref name="name"/> on both labels and remembers the language and the click callback.</summary>
    public void SetData(string name, string key, bool is_selected, Action<UIObjectLanguage>? callback)
    {
        if (labelSelectedLanguage.IsAlive())
            labelSelectedLanguage.Text = name ?? string.Empty;
        if (labelLanguage.IsAlive())
            labelLanguage.Text = name ?? string.Empty;
        m_keyword = key ?? string.Empty;
        m_callback = callback;
        Activate(is_selected);
    }

    /// <summary>Shows the selected look exactly when <paramref name="is_active"/>.</summary>
    public void Activate(bool is_active)
    {
        if (objSelected.IsAlive())
            objSelected.SetActive(is_active);
        if (objNormal.IsAlive())
            objNormal.SetActive(!is_active);
    }

    /// <summary>
    /// The row's click: runs the callback with this row. Not named after the toolkit's click message, which reaches the
    /// row's own object too and would run it a second time when that object is the row's button.
    /// </summary>
    public void OnClickSelf() => m_callback?.Invoke(this);

    /// <inheritdoc/>
    protected override void Wake() => ButtonEventUtility.SetSafeClickEvent(btnSelf, _ => OnClickSelf());
}
