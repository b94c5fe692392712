using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Lobby.Profile;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using GolfGame.Game.UI.Widgets;

namespace GolfGame.Game.Results;

/// <summary>The rename popup of the Like tab: a new title, not empty and not offensive, sent to the server.</summary>
/// <remarks>Main thread only; the new title shows when the server's next favourite list arrives.</remarks>
public class UIReplayPopupChangeName : SceneBehaviourObject
{
    /// <summary>The close button.</summary>
    public SceneObject? m_btnClose;

    /// <summary>The name input; its length limit is set on the template.</summary>
    public UICustomInput? m_Input;

    /// <summary>The confirm button's disabled look.</summary>
    public SceneObject? m_btnDisalbeConfirm;

    /// <summary>The confirm button.</summary>
    public SceneObject? m_btnConfirm;

    /// <summary>The hint or error line.</summary>
    public UILabel? m_labelEnterName;

    private string m_defaultName = string.Empty;
    private int m_FavroiteIndex;
    private string m_Name = string.Empty;

    /// <summary>The name typed, without leading white space.</summary>
    public string TypedName => m_Name;

    /// <summary>The favourite being renamed; 0 while closed.</summary>
    public int FavroiteIndex => m_FavroiteIndex;

    /// <inheritdoc />
    protected override void Wake()
    {
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnConfirm, OnClickFunction);
        if (m_Input is not null)
            m_Input.OnChange += OnChanged;
    }

    /// <summary>The favourite and its current title, shown as the input's placeholder.</summary>
    public void SetDefaultName(string? name, int index)
    {
        m_FavroiteIndex = index;
        m_defaultName = name ?? string.Empty;
        m_Name = string.Empty;
        if (m_Input is not null)
            m_Input.DefaultText = m_defaultName;
    }

    /// <inheritdoc />
    public override void SetActive(bool state)
    {
        _sceneObject.SetActive(state);
        if (state)
        {
            UpdateChangeBtnState(string.Empty);
            return;
        }
        m_FavroiteIndex = 0;
        m_defaultName = string.Empty;
        m_Name = string.Empty;
    }

    /// <summary>Each edit: leading white space goes, and the confirm button follows the text.</summary>
    public void OnChanged()
    {
        if (m_Input is null)
            return;
        m_Name = CheckBlank(m_Input.Value);
        if (m_Input.Value != m_Name)
            m_Input.Value = m_Name;
        UpdateChangeBtnState(m_Name);
    }

    /// <summary><paramref name="data"/> without leading white space.</summary>
    public static string CheckBlank(string? data) => (data ?? string.Empty).TrimStart();

    /// <summary>Empty or offensive text disables confirming; the line tells which.</summary>
    public void UpdateChangeBtnState(string? value)
    {
        bool isEnabled;
        if (string.IsNullOrEmpty(value))
        {
            if (m_Input is not null)
                m_Input.DefaultText = m_defaultName;
            SetHint("Replay_Text");
            isEnabled = false;
        }
        else if (PanelPopupChangeName.Filter().ContainsAny(value))
        {
            SetHint("Replay_NameChangeError");
            isEnabled = false;
        }
        else
        {
            SetHint("Replay_Text");
            isEnabled = true;
        }
        m_btnConfirm?.SetActive(isEnabled);
        m_btnDisalbeConfirm?.SetActive(!isEnabled);
    }

    private void SetHint(string term)
    {
        if (m_labelEnterName.IsAlive())
            m_labelEnterName.Text = LocalizeUtility.Localize(term);
    }

    /// <summary>Confirm sends a changed name; both buttons close.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnConfirm && m_FavroiteIndex != 0 && m_Name != m_defaultName && m_Name.Length > 0 && !PanelPopupChangeName.Filter().ContainsAny(m_Name))
            GolfNetworkManager.Instance.SendChangeFavoriteMatchReplayTurnNameReq(m_FavroiteIndex, m_Name);
        if (go == m_btnConfirm || go == m_btnClose)
            SetActive(false);
    }
}
