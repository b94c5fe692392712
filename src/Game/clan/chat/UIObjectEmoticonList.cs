using System.Globalization;
using System.Numerics;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>
/// The clan chat's emoticon picker: numbered buttons over the lower part of the chat. A pick sends the number (two
/// digits at least) as an emoticon entry and closes the picker; while it is open the chat's view leaves its strip free.
/// </summary>
public class UIObjectEmoticonList : SceneBehaviourObject
{
    /// <summary>Closes the picker.</summary>
    public SceneObject? btnClose;

    /// <summary>The picker's buttons, each with its emoticon's number.</summary>
    public List<UIObjectEmoticonListSlot> m_listSlot = [];

    /// <summary>The chat list's scroll view and table.</summary>
    public UIScrollView? chatScrollView;

    /// <summary>The chat list's table.</summary>
    public CustomClanChatUITable? chatScrollTable;

    /// <summary>The picker's background; its height is the part of the chat it covers.</summary>
    public UIWidget? spriteBG;

    /// <summary>The owning chat tab; not set in the match.</summary>
    public UIObjectClanChat? scriptClanChat;

    /// <summary>The chat panel's clip region when the picker opened.</summary>
    public Vector4 chatOriginalPos;

    private bool m_isWired;

    /// <summary>The emoticon entry's body for number <paramref name="index"/>: at least two digits.</summary>
    public static string BodyOf(int index) => index.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Shows the picker and hands every button the pick.</summary>
    public void Activate()
    {
        Wire();
        foreach (var slot in m_listSlot)
            slot.SetCallback(Callback);
        SetActive(true);
    }

    /// <summary>Hides the picker.</summary>
    public void Clear() => SetActive(false);

    /// <summary>Shows or hides the picker; the chat's view shrinks above it while it is shown.</summary>
    public override void SetActive(bool state)
    {
        var was = _sceneObject.ActiveSelf;
        _sceneObject.SetActive(state);
        if (chatScrollTable is null || spriteBG is null || chatScrollView?.Panel is not { } panel)
            return;
        if (state)
        {
            if (!was)
                chatOriginalPos = panel.FinalClipRegion;
            var g = spriteBG.Height;
            panel.BaseClipRegion = new Vector4(0f, g * 0.5f, chatOriginalPos.Z, chatOriginalPos.W - g);
            RepositionScrollView();
        }
        else if (was)
        {
            panel.BaseClipRegion = new Vector4(0f, 0f, chatOriginalPos.Z, chatOriginalPos.W);
            RepositionScrollView();
        }
    }

    /// <summary>Lays the chat out again with its newest entries in view.</summary>
    public void RepositionScrollView()
    {
        if (chatScrollTable is null || chatScrollView is null)
            return;
        chatScrollTable.Reposition();
        chatScrollView.ResetPosition();
        if (ClanChatSlotList.IsListTallerThanView(chatScrollView))
            chatScrollView.ResetPosition(UIPivot.BottomLeft);
    }

    /// <summary>Sends emoticon number <paramref name="index"/> to the clan and closes the picker.</summary>
    public void Callback(int index)
    {
        GolfNetworkManager.Instance.SendChatClanReq(EClanChatType.Emoticon, BodyOf(index));
        Clear();
    }

    private void Wire()
    {
        if (m_isWired)
            return;
        m_isWired = true;
        if (btnClose is not null)
        {
            ButtonEventUtility.SetSafeClickEvent(btnClose, _ =>
            {
                scriptClanChat?.DisableAllRequestPopups();
                Clear();
            });
        }
    }
}
