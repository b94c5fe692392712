using Galloran.Shared;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

// What each lie allows and does: the clubs that may be played from it, its bounce and friction, and the lies on
// which some collisions are ignored.
public sealed partial class DataManager
{
    /// <summary>Lie to the club types allowed from it.</summary>
    internal readonly Dictionary<EBallState, EClubType[]> m_dicAvailableClubs = [];

    /// <summary>The club types allowed in a shoot-out; null until loaded.</summary>
    internal EClubType[]? m_AvailableClubsInShootout;

    /// <summary>Lie to its bounciness and friction.</summary>
    internal readonly Dictionary<EBallState, (float Bounciness, float Friction)> m_dicMapConfig = [];

    /// <summary>The lies on which some collisions are ignored, each once.</summary>
    internal readonly List<EBallState> m_listIgnoreCollision = [];

    private void _BuildAvailableClubs()
    {
        m_dicAvailableClubs.Clear();
        for (var lie = EBallState.HoleIn; lie <= EBallState.Rough2; lie++)
        {
            string? value = GetEquipConfig<string>("acceptClubOn" + lie);
            if (value is not null)
                m_dicAvailableClubs[lie] = _ClubTypes(value);
        }
        string? shootOut = GetCommonConfig<string>("allowedShootOut");
        if (shootOut is null)
            _Problem("RefCommonConfig", "allowedShootOut", "missing; no club is allowed in a shoot-out");
        m_AvailableClubsInShootout = shootOut is null ? [] : _ClubTypes(shootOut);
    }

    // A part that is no number counts as None; numbers outside the club types are dropped.
    private static EClubType[] _ClubTypes(string value) =>
        value.Split(',')
            .Select(part => CRefCellConverter.TryInt(part, out int n) ? n : 0)
            .Where(n => Enum.IsDefined((EClubType)n))
            .Select(n => (EClubType)n)
            .ToArray();

    private void _BuildMapConfig()
    {
        m_dicMapConfig.Clear();
        for (var lie = EBallState.HoleIn; lie <= EBallState.Rough2; lie++)
        {
            string name = lie.ToString().ToLowerInvariant();
            var friction = m_RefManager.FindRefMapConfig(name + "FrictionBase");
            var bounciness = m_RefManager.FindRefMapConfig(name + "BouncinessBase");
            if (friction is not null && bounciness is not null)
                m_dicMapConfig[lie] = (bounciness.VALUE, friction.VALUE);
        }
    }

    private void _BuildIgnoreCollisions()
    {
        m_listIgnoreCollision.Clear();
        string? value = GetCommonConfig<string>("IgnrField");
        if (CommonDefine.IsNullString(value))
            return;
        foreach (string part in value!.Split(','))
        {
            if (!CRefCellConverter.TryInt(part, out int field))
                continue;
            switch ((CommonDefine.IgnoreTargetField)field)
            {
                case CommonDefine.IgnoreTargetField.Fairway:
                    _AddIgnoredLie(EBallState.Fairway);
                    break;
                case CommonDefine.IgnoreTargetField.Rough:
                    // Both roughs come together, once.
                    if (!m_listIgnoreCollision.Contains(EBallState.Rough))
                    {
                        m_listIgnoreCollision.Add(EBallState.Rough);
                        _AddIgnoredLie(EBallState.Rough2);
                    }
                    break;
                case CommonDefine.IgnoreTargetField.Bunker:
                    _AddIgnoredLie(EBallState.Bunker);
                    break;
                case CommonDefine.IgnoreTargetField.Green:
                    _AddIgnoredLie(EBallState.Green);
                    break;
            }
        }
    }

    private void _AddIgnoredLie(EBallState lie)
    {
        if (!m_listIgnoreCollision.Contains(lie))
            m_listIgnoreCollision.Add(lie);
    }
}
