/*
 * Stores a player's life count and refill time; no refill is computed here.
 */
namespace Galloran.Shared;

/// <summary>The kingdom life record.</summary>
public class CKingdomLifeInfo
{
    public long PID;
    public int Count;
    public DateTime RefillTime;
    public int SeasonNum;
    public int DivisionID;
}
