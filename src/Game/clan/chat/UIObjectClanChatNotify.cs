using System.Text.Json;
using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Engine.UI;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Clan;

/// <summary>A membership notice, read from the entry's JSON body: who joined, left, was removed, promoted or demoted.</summary>
public class UIObjectClanChatNotify : UIObjectClanChatSlotBase
{
    private static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true };

    /// <summary>The notice.</summary>
    public UILabel? m_labelNotify;

    /// <summary>The decorations of good news (join, promotion) and bad (leave, kick, demotion).</summary>
    public SceneObject? objPositive, objNegative;

    /// <inheritdoc />
    protected override void Wake()
    {
        UITools.SetActive(objPositive, false);
        UITools.SetActive(objNegative, false);
    }

    /// <inheritdoc />
    public override void Activate(CClanChatInfo? _info, Action<CClanChatInfo>? callback)
    {
        base.Activate(_info, callback);
        if (_info is null)
            return;
        LocalizeUtility.ObserveLocalizeEvent(this, true, SetText);
        switch (_info.ChatType)
        {
            case EClanChatType.Leave or EClanChatType.Kick or EClanChatType.Demote:
                UITools.SetActive(objNegative, true);
                UITools.SetActive(objPositive, false);
                break;
            case EClanChatType.Join or EClanChatType.Promote:
                UITools.SetActive(objPositive, true);
                UITools.SetActive(objNegative, false);
                break;
        }
    }

    /// <summary>The notice's text for <paramref name="info"/>; null when its body does not read as its kind's record.</summary>
    public static string? NoticeText(CClanChatInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.ChatType switch
        {
            EClanChatType.Join => Read<CClanChatJoinInfo>(info.Message) is { } join ? Format("ClanChattingNotice_Join", join.Nickname) : null,
            EClanChatType.Leave => Read<CClanChatLeaveInfo>(info.Message) is { } leave ? Format("ClanChattingNotice_Left", leave.Nickname) : null,
            EClanChatType.Kick => Read<CClanChatKickInfo>(info.Message) is { } kick ? Format("ClanChattingNotice_Kick", kick.TargetNickname, kick.Nickname) : null,
            EClanChatType.Promote => Read<CClanChatPromoteInfo>(info.Message) is { } up
                ? Format("ClanChattingNotice_Promote", up.TargetNickname, LocalizeUtility.Localize(CommonDefine.GetClanRoleLocalKey(up.Role)), up.Nickname)
                : null,
            EClanChatType.Demote => Read<CClanChatDemoteInfo>(info.Message) is { } down
                ? Format("ClanChattingNotice_Demote", down.TargetNickname, LocalizeUtility.Localize(CommonDefine.GetClanRoleLocalKey(down.Role)), down.Nickname)
                : null,
            _ => null,
        };
    }

    /// <summary>The record <paramref name="json"/> holds, its members named as the record's fields; null when it does not read.</summary>
    public static T? Read<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, s_Fields);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Format(string term, params object?[] args) => Utility.SafeStringFormat(LocalizeUtility.Localize(term), args);

    private void SetText()
    {
        if (m_labelNotify is not null && m_ClanChatInfo is { } info && NoticeText(info) is { } text)
            m_labelNotify.Text = text;
    }
}
