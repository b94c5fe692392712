using Galloran.Shared;
using GolfGame.Engine.Core;
using GolfGame.Game.UI;

namespace GolfGame.Game.Clan;

/// <summary>A member's row of a hall-of-fame season: the member and the league points scored that season.</summary>
/// <remarks>Main thread only. Missing widgets are skipped.</remarks>
public class UIObjectClanFameMemberInfo : UIObjectClanBRMemberInfo
{
    /// <summary>The row's own scene object.</summary>
    public SceneObject? m_objSelf;

    /// <summary>Told the row's player id when the row is tapped.</summary>
    public Action<long>? m_callback;

    /// <summary>The player shown.</summary>
    public long m_pid;

    /// <inheritdoc />
    protected override void Wake()
    {
        m_objSelf = SceneObject;
        ButtonEventUtility.SetSafeClickEvent(m_objSelf, _ => m_callback?.Invoke(m_pid));
    }

    /// <summary>Shows <paramref name="member"/>; <paramref name="is_mine"/> marks the signed-in player's own row.</summary>
    public void SetData(CHallOfFameMemberInfo_V2 member, bool is_mine, Action<long>? callback)
    {
        ArgumentNullException.ThrowIfNull(member);
        m_pid = member.PID;
        m_callback = callback;
        SetData(member.PID, member.Nickname, member.FacebookID, member.CountryCode, member.Role, member.Level, member.PrevKingdomDivisionID);
        SetPointData(ClampScore(member.Score), is_mine);
    }

    /// <summary>A season's score as the row's count: a score beyond the count's range shows as its end, never wrapped.</summary>
    public static int ClampScore(long score) => (int)Math.Clamp(score, int.MinValue, int.MaxValue);

    /// <inheritdoc />
    public override void Clear()
    {
        base.Clear();
        m_callback = null;
        m_pid = 0;
    }
}
