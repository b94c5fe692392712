using Galloran.Protocol;
using Galloran.Shared;

namespace GolfGame.Game.Account;

// Replies and notices of the profile, currencies, owned items, tutorial, consent and push settings.
public partial class GolfNetworkManager
{
    /// <summary>The player's level and experience.</summary>
    public void OnNotifyExpInfo(GS2CProtocolData.CNotifyExpInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetLevel(record.Level, record.Exp);
    }

    /// <summary>The player's stage records.</summary>
    public void OnNotifyStageRecordInfos(GS2CProtocolData.CNotifyStageRecordInfos? record) => GolfAccountManager.Instance.SetStageInfos(record);

    /// <summary>The player's currencies.</summary>
    public void OnNotifyMoneyInfo(GS2CProtocolData.CNotifyMoneyInfo? record)
    {
        if (record is not null)
            GolfAccountManager.Instance.SetMoneyInfo(record.Coin, record.Cash, record.Credit);
    }

    /// <summary>The player's nickname; a waiting screen hears 0.</summary>
    public void OnNotifyNicknameInfo(GS2CProtocolData.CNotifyNicknameInfo? record)
    {
        if (record is null)
            return;
        GolfAccountManager.Instance.SetNick(record.Nickname ?? string.Empty, record.ChangeCount, record.ChangeableTime);
        OnChangeNicknameAckCallback?.Invoke(EErrorCode.SUCCESS);
    }

    /// <summary>The nickname change's outcome; the new name itself comes with the nickname notice.</summary>
    public void OnChangeNicknameAck(GS2CProtocolData.CChangeNicknameAck? record)
    {
        _CloseTouchDefence();
        var code = record?.ErrorCode ?? EErrorCode.SUCCESS;
        // The waiting screen resets itself before the notice covers it.
        OnChangeNicknameAckCallback?.Invoke(code);
        _IsSuccess(code);
    }

    /// <summary>The player's tournament medals.</summary>
    public void OnNotifyTournamentMedalInfosAck(GS2CProtocolData.CNotifyTournamentMedalInfos? record) =>
        GolfAccountManager.Instance.SetTournamentMedal(record?.Medals);

    /// <summary>A player's profile: shown in the profile popup.</summary>
    public void OnProfileInfoWithMedalAckEvent(GS2CProtocolData.CProfileInfoWithMedalAck? record)
    {
        if (record is null || !_CloseAndCheck(record.ErrorCode))
            return;
        TemplateManager.panelPopupProfile.Show(record.ProfileInfo, false);
        if (record.ProfileInfo is { } profile && ClanManager.Instance.UpdateLeaguePrevRank(profile.TeamID, profile.TeamPrevRank))
            OnNotifyClanLeagueInfoCallback?.Invoke();
    }

    /// <summary>The owned clubs.</summary>
    public void OnNotifyClubInfos(GS2CProtocolData.CNotifyClubInfos? record) => GolfAccountManager.Instance.SetClubInfos(record?.ClubInfos);

    /// <summary>The owned balls.</summary>
    public void OnNotifyBallInfos(GS2CProtocolData.CNotifyBallInfos? record) => GolfAccountManager.Instance.SetBallInfos(record?.BallInfos);

    /// <summary>The owned golfers.</summary>
    public void OnNotifyCharacterInfos(GS2CProtocolData.CNotifyCharacterInfos? record) => GolfAccountManager.Instance.SetCharacterInfos(record?.CharacterInfos);

    /// <summary>The owned costume parts.</summary>
    public void OnNotifyCostumeInfos(GS2CProtocolData.CNotifyCostumeInfos? record) => GolfAccountManager.Instance.SetCostumeInfos(record?.CostumeInfos);

    /// <summary>The owned caddies.</summary>
    public void OnNotifyCaddieInfos(GS2CProtocolData.CNotifyCaddieInfos? record) => GolfAccountManager.Instance.SetCaddieInfos(record?.CaddieInfos);

    /// <summary>The caddie benefit counts.</summary>
    public void OnNotifyCaddieBenefitInfo(GS2CProtocolData.CNotifyCaddieBenefitInfo? record) => GolfAccountManager.Instance.SetCaddieBenefitInfos(record);

    /// <summary>The owned clubhouses.</summary>
    public void OnNotifyClubhouseInfos(GS2CProtocolData.CNotifyClubHouseInfos? record) => GolfAccountManager.Instance.SetClubhouseInfos(record);

    /// <summary>The tutorial progress the server holds.</summary>
    public void OnNotifyTutorial(GS2CProtocolData.CNotifyTutorialInfo? record) => GolfAccountManager.Instance.SetTutorialInfo(record);

    /// <summary>A main tutorial step was confirmed; the blocker is closed only when the request raised it.</summary>
    public void OnCompleteTutorial(GS2CProtocolData.CCompleteTutorialAck? record)
    {
        if (m_isTutorialDefence)
            _CloseTouchDefence();
        GolfAccountManager.Instance.NextMainTutorial(record, m_isTutorialDefence);
        m_isTutorialDefence = true;
    }

    /// <summary>The player's consent answers.</summary>
    public void OnNotifyGDPRInfo(GS2CProtocolData.CNotifyGDPRInfo? record) => GolfAccountManager.Instance.SetGDPRInfo(record);

    /// <summary>The push settings; closes the blocker of a push-setting change that waited for it.</summary>
    public void OnNotifyPushPolicy(GS2CProtocolData.CNotifyPushPolicyInfo? record)
    {
        if (m_isSendPushPacket)
        {
            m_isSendPushPacket = false;
            _CloseTouchDefence();
        }
        GolfAccountManager.Instance.UpdatePushPolicy(record);
        OnUpdatePushPolicyCallback?.Invoke();
    }

    /// <summary>The player's country: stored; the consent popup that follows confirms with <see cref="SendLogin"/>.</summary>
    public void OnCheckCountryCodeAckEvent(GS2CProtocolData.CCheckCountryCodeAck? record)
    {
        _CloseTouchDefence();
        if (record is not null)
            GolfAccountManager.Instance.SetCountryCode(record.CountryCode ?? string.Empty);
    }
}
