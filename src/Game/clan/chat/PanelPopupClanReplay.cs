using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>
/// The replay share popup: a comment (the default message when none is typed) sent with the replay or favourite the
/// replay screens chose; it closes at once, and the shared entry arrives with the chat push.
/// </summary>
public class PanelPopupClanReplay : UIPopupPanel
{
    /// <summary>The comment.</summary>
    public UIInput? m_input;

    /// <summary>Shares; closes.</summary>
    public SceneObject? m_btnShare, m_btnClose;

    /// <summary>The default message shown above the input.</summary>
    public UILabel? m_labelDesc;

    /// <summary>What is shared: a match or a favourite.</summary>
    public EClanChatType m_type = EClanChatType.ShareMatchReplay;

    /// <summary>The match's or favourite's index, and the turn (below 1 for the whole match).</summary>
    public int m_index, m_turn;

    private bool m_isBound;

    /// <summary>Sets which replay the popup shares.</summary>
    public void SetReplayInfo(EClanChatType type, int index, int turn) => (m_type, m_index, m_turn) = (type, index, turn);

    /// <summary>Sets <paramref name="type"/>, <paramref name="index"/> and <paramref name="turn"/> on the share popup and opens it at the bottom level.</summary>
    public static void Share(EClanChatType type, int index, int turn)
    {
        var popup = TemplateManager.panelPopupClanReplay;
        popup?.SetReplayInfo(type, index, turn);
        UIPopupPanelManager.Instance.PlayPopup(popup, true, UIPopupLevel.Bottom);
    }

    /// <inheritdoc />
    protected override void Wake()
    {
        base.Wake();
        Bind();
    }

    private void Bind()
    {
        if (m_isBound)
            return;
        m_isBound = true;
        ButtonEventUtility.SetSafeClickEvent(m_btnShare, OnClickFunction);
        ButtonEventUtility.SetSafeClickEvent(m_btnClose, OnClickFunction);
    }

    /// <inheritdoc />
    public override void OnIn(bool isFirstCall)
    {
        Bind();
        base.OnIn(isFirstCall);
        var placeholder = LocalizeUtility.Localize("ClanReplay_ShareDefaultMSG");
        if (m_input is not null)
        {
            m_input.DefaultText = placeholder;
            m_input.CharacterLimit = DataManager.Instance.GetClanConfig<int>("ClanReplayShare_DescWordLimitMax");
            m_input.Value = string.Empty;
        }

        SafeUtility.SafeSetData(m_labelDesc, placeholder);
    }

    /// <inheritdoc />
    public override void OnBackButton() => OutNow();

    /// <summary>Share sends the comment (or the default message) and closes; close only closes.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (go == m_btnShare)
        {
            var text = m_input?.Value;
            var description = string.IsNullOrEmpty(text) ? m_input?.DefaultText ?? LocalizeUtility.Localize("ClanReplay_ShareDefaultMSG") : text;
            GolfNetworkManager.Instance.SendClanShareReplayRecord(m_type, m_index, description, m_turn);
            OutNow();
        }
        else if (go == m_btnClose)
        {
            OutNow();
        }
    }
}
