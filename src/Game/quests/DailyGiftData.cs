using Galloran.Shared;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.Game.Quests;

/// <summary>One daily gift as the quest manager holds it: the server's record and the state derived from it.</summary>
/// <remarks>Main thread only. Keeps the record it was given by reference.</remarks>
public class DailyGiftData
{
    /// <summary>The server's record; none before the first.</summary>
    public CDailyGiftInfo? DailyGiftInfo;

    /// <summary>Locked, collectable, collected, or waiting on its time.</summary>
    public CommonDefine.DailyGiftStateType StateType;

    /// <summary>The gift's slot; 0 without a record.</summary>
    public byte DailyGiftSlot => DailyGiftInfo?.Slot ?? 0;

    /// <summary>True while the gift may be taken.</summary>
    public bool IsCollectable() => StateType == CommonDefine.DailyGiftStateType.Collectable;

    /// <summary>Takes <paramref name="info"/> and derives the state from it against the server clock.</summary>
    public void SetDailyGift(CDailyGiftInfo? info)
    {
        DailyGiftInfo = info;
        StateType = info switch
        {
            null => CommonDefine.DailyGiftStateType.Lock,
            { IsRewarded: true } => CommonDefine.DailyGiftStateType.Collected,
            { RewardTime: null } => CommonDefine.DailyGiftStateType.Lock,
            { RewardTime: { } time } when UIUtility.CheckTimeNow(time) < 0 => CommonDefine.DailyGiftStateType.Collectable,
            _ => CommonDefine.DailyGiftStateType.TimeCheck,
        };
    }
}
