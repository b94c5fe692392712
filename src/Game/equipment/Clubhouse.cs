using GolfGame.Engine.Core;
using GolfGame.Game.UI.Common;

namespace GolfGame.Game.Equipment;

/// <summary>Carried by each clubhouse model: where the golfer and the caddie stand in the lobby.</summary>
public class Clubhouse : SceneBehaviourObject
{
    /// <summary>Where the golfer stands.</summary>
    public Transform? m_CharacterPos;

    /// <summary>Where the caddie stands.</summary>
    public Transform? m_CaddiePos;

    public int m_ClubhouseID;

    public int ClubhouseID
    {
        get => m_ClubhouseID;
        set => m_ClubhouseID = value;
    }

    public Transform? GetCharacterPos() => m_CharacterPos;

    public Transform? GetCaddiePos() => m_CaddiePos;
}
