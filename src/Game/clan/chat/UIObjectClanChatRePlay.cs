using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.Account;
using GolfGame.Game.Results;
using GolfGame.Game.Startup;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.Clan;

/// <summary>
/// A replay a member shared: who shared it and when, the course, the comment, both players with their pictures and
/// result marks, and the play button, which loads the record (the whole match, or the one shared turn) and switches
/// to the replay phases.
/// </summary>
public class UIObjectClanChatRePlay : UIObjectClanChatSlotBase
{
    /// <summary>One look of the entry, as the template holds it.</summary>
    [ClonedByValue]
    public sealed class ChatShareRePlay
    {
        /// <summary>The look's root.</summary>
        public SceneObject? objRoot;

        /// <summary>Who shared it, when, on which course, and the comment.</summary>
        public UILabel? labelTitle, labelDate, labelStageName, labelDesc;

        /// <summary>Plays the replay.</summary>
        public SceneObject? btnPlay;

        /// <summary>The two players' names.</summary>
        public UILabel? labelSharedPlayerName, labelOpponentPlayerName;

        /// <summary>The result marks.</summary>
        public SceneObject? objSharedPlayerWin, objOpponentPlayerWin, objSharedPlayerDraw, objOpponentPlayerDraw;

        /// <summary>The two players' clan names.</summary>
        public UILabel? labelSharedPlayerClanName, labelOpponentPlayerClanName;

        /// <summary>The two players' pictures.</summary>
        public UITexture? textureSharedPlayer, textureOpponentPlayer;

        /// <summary>The picture ids last asked for.</summary>
        public string m_sharedTextureURL = string.Empty, m_opponentTextureURL = string.Empty;
    }

    /// <summary>The looks of another member's share and of the player's own.</summary>
    public ChatShareRePlay ChatSharedOther = new(), ChatSharedMine = new();

    /// <summary>The look in use.</summary>
    public ChatShareRePlay? m_curChatShared;

    /// <summary>The shared replay, or null when the body does not read.</summary>
    public CClanChatShareMatchReplayInfo? m_replayInfo;

    private readonly HashSet<SceneObject> m_wired = [];

    /// <summary>
    /// The course line: "stage - map" with both reference rows; without either row the line is empty (the rows give
    /// the names together).
    /// </summary>
    public static string StageLine(CRefStage? stage, CRefMap? map)
    {
        var stageName = stage is not null && map is not null ? LocalizeUtility.Localize(stage.stageName) : string.Empty;
        var mapName = stage is not null && map is not null ? LocalizeUtility.Localize(map.mapName) : string.Empty;
        if (stageName.Length == 0 || mapName.Length == 0)
            return stageName.Length > 0 ? stageName : mapName;
        return Utility.SafeStringFormat("{0} - {1}", stageName, mapName);
    }

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        m_replayInfo = null;
        if (_info is null)
            return;
        m_curChatShared = _info.PID == GolfAccountManager.Instance.PID ? ChatSharedMine : ChatSharedOther;
        if (m_curChatShared.btnPlay is { } play && m_wired.Add(play))
            ButtonEventUtility.SetSafeClickEvent(play, OnClickFunction);
        var other = ReferenceEquals(m_curChatShared, ChatSharedMine) ? ChatSharedOther : ChatSharedMine;
        UITools.SetActive(other.objRoot, false);
        UITools.SetActive(m_curChatShared.objRoot, true);
        m_replayInfo = UIObjectClanChatNotify.Read<CClanChatShareMatchReplayInfo>(_info.Message);
        if (m_replayInfo is null)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, SetTexts);
        SetTexts();
        SafeUtility.SafeSetData(m_curChatShared.labelDesc, string.IsNullOrEmpty(m_replayInfo.Description) ? string.Empty : UIObjectClanChatMsg.ShownText(m_replayInfo.Description));
        SetPlayers(m_curChatShared, m_replayInfo);
    }

    private void SetTexts()
    {
        if (m_curChatShared is not { } look || m_replayInfo is not { } replay || m_ClanChatInfo is not { } info)
            return;
        var sharer = ClanManager.Instance.GetMember(info.PID)?.Nickname ?? LocalizeUtility.Localize("ClanChatting_ChatMsg_Unknown");
        SafeUtility.SafeSetData(look.labelTitle, LocalizeUtility.LocalizeFormat("PanelClan_Shared", sharer));
        var at = new DateTime(Math.Clamp(replay.CreatedTimeTicks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
        SafeUtility.SafeSetData(look.labelDate, LocalizeUtility.LocalizeFormat("ClanSetting_ReplaySlotDate", at.Year, at.Month, at.Day, at.Hour, at.Minute, at.Second, replay.Count));
        var refs = CReferenceManager.Instance;
        SafeUtility.SafeSetData(look.labelStageName, StageLine(refs.FindRefStage(replay.StageID), refs.FindRefMap(replay.MapID)));
    }

    private void SetPlayers(ChatShareRePlay look, CClanChatShareMatchReplayInfo replay)
    {
        if (ClanManager.Instance.ActivatedClan is not { } clan)
            return;
        SafeUtility.SafeSetData(look.labelSharedPlayerName, replay.SharePlayerNickName ?? string.Empty);
        SafeUtility.SafeSetData(look.labelOpponentPlayerName, replay.OpponentNickName ?? string.Empty);
        SafeUtility.SafeSetData(look.labelSharedPlayerClanName, clan.Name ?? string.Empty);
        SafeUtility.SafeSetData(look.labelOpponentPlayerClanName, replay.OpponentPlayerClanName ?? string.Empty);
        look.m_sharedTextureURL = replay.SharePlayerFacebookID ?? string.Empty;
        look.m_opponentTextureURL = replay.OpponentFacebookID ?? string.Empty;
        if (look.m_sharedTextureURL.Length > 0)
            PhotoManager.Instance.GetPhoto(look.m_sharedTextureURL, (ok, texture, id) => ShowPicture(look.textureSharedPlayer, look.m_sharedTextureURL, texture, id));
        if (look.m_opponentTextureURL.Length > 0)
            PhotoManager.Instance.GetPhoto(look.m_opponentTextureURL, (ok, texture, id) => ShowPicture(look.textureOpponentPlayer, look.m_opponentTextureURL, texture, id));
        UITools.SetActive(look.objSharedPlayerWin, replay.MatchResultType == EMatchResultType.Win);
        UITools.SetActive(look.objOpponentPlayerWin, replay.MatchResultType == EMatchResultType.Lose);
        UITools.SetActive(look.objSharedPlayerDraw, replay.MatchResultType == EMatchResultType.Draw);
        UITools.SetActive(look.objOpponentPlayerDraw, replay.MatchResultType == EMatchResultType.Draw);
    }

    // A late picture for an id no longer asked for is dropped.
    private static void ShowPicture(UITexture? widget, string wanted, Engine.Rendering.TextureRef? texture, string id)
    {
        if (texture is not null && widget is not null && string.Equals(wanted ?? string.Empty, id ?? string.Empty, StringComparison.Ordinal))
            widget.MainTexture = texture;
    }

    /// <summary>The play button loads the record: the whole match, or only the shared turn.</summary>
    public void OnClickFunction(SceneObject go)
    {
        if (m_curChatShared is not { } look || go != look.btnPlay || m_replayInfo is not { } replay)
            return;
        if (replay.Turn < 1)
            ReplayManager.Instance.LoadReplayData(replay.S3FileURL, OnLoaded);
        else
            ReplayManager.Instance.LoadReplayData(replay.S3FileURL, replay.Turn, OnLoaded);
    }

    private void OnLoaded(string url, bool success)
    {
        if (string.IsNullOrEmpty(url) || m_replayInfo is not { } replay || url != replay.S3FileURL)
            return;
        if (success && ReplayManager.Instance.SetClanReplayMapInfo(m_ClanChatInfo, replay, false, replay.Index, replay.Turn))
            PhaseManager.Instance.MovePhaseReplayReady();
        else
            UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.ReplayError, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
    }
}
