using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Lobby.Select;

public partial class UIObjectPanelSelectMode
{
    /// <summary>One shortcut arrow: its object, label and the mode it points to.</summary>
    public sealed class ShortCutBtn
    {
        private Action? m_text;
        private string m_term = string.Empty;

        /// <summary>The arrow's object.</summary>
        public SceneObject? Btn;

        /// <summary>The arrow's label.</summary>
        public UILabel? labelBtn;

        /// <summary>The mode it points to.</summary>
        public CommonDefine.StageSelectShortCutType type;

        /// <summary>The mode it points to.</summary>
        public CommonDefine.StageSelectShortCutType GetShortCutType => type;

        /// <summary>An arrow over <paramref name="button"/>, labelled by the first label under it.</summary>
        public static ShortCutBtn Of(SceneObject? button) => new()
        {
            Btn = button,
            labelBtn = button.IsAlive() ? button.GetComponentInChildren<UILabel>(includeInactive: true) : null,
        };

        /// <summary>Shows or hides the arrow, touching it only when that changes.</summary>
        public void SetBtn(bool isActive)
        {
            if (Btn.IsAlive() && Btn.ActiveSelf != isActive)
                Btn.SetActive(isActive);
        }

        /// <summary>Sets the label to <paramref name="localKey"/>'s text now and on every language change.</summary>
        public void SetText(ScriptComponent owner, string localKey)
        {
            m_term = localKey;
            m_text ??= () =>
            {
                if (labelBtn is not null)
                    labelBtn.Text = LocalizeUtility.Localize(m_term);
            };
            LocalizeUtility.ObserveLocalizeEvent(owner, true, m_text);
        }

        /// <summary>Sets the mode it points to.</summary>
        public void SetType(CommonDefine.StageSelectShortCutType value) => type = value;
    }
}
