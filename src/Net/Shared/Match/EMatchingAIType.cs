namespace Galloran.Shared;

/// <summary>The matching aitype values the game server and the client share.</summary>
public enum EMatchingAIType
{
    None = 0,
    Tutorial = 1,
    BasedOnPlayer = 2,
    BasedOnMap = 3,
    BasedOnPlayerByCeiling = 4,
    BasedOnPlayerByRound = 5,
    BasedOnPlayerByFloor = 6,
}
