namespace Galloran.Shared;

/// <summary>Why an account is blocked; <see cref="Etc"/> and <see cref="Max"/> sit apart at 99 and 100.</summary>
public enum EBlockReason
{
    None = 0,
    Abuser = 1,
    UseHack = 2,
    BadManner = 3,
    InappropriateProfileImage = 4,
    InappropriateNickName = 5,
    DealAccount = 6,
    Refund = 7,
    NotMatchedAppHashKey = 8,
    UseHackAuto = 9,
    AbnormalAccountIP = 10,
    ManualBan = 11,
    AbusingMatchOpponent = 12,
    Etc = 99,
    Max = 100,
}
