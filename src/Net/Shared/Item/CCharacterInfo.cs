/*
 * Stores attachment, unlocking and piece count independently; setting one changes no other.
 */
namespace Galloran.Shared;

/// <summary>The character record.</summary>
public class CCharacterInfo
{
    public int CharID;
    public bool IsAttached;
    public bool IsUnlocked;
    public int PieceAmount;
}
