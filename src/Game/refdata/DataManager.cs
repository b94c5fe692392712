using GolfGame.Game.UI.Common;
using VORN.ReferenceTable;

namespace GolfGame.Game.RefData;

/// <summary>The game's front to the reference data: lookups over the tables and the typed configuration getters.</summary>
/// <remarks>Main thread only. Split into partial files by concern.</remarks>
public sealed partial class DataManager
{
    private readonly CReferenceManager m_RefManager;

    /// <summary>A data manager over <paramref name="refManager"/>; the game uses <see cref="Instance"/>.</summary>
    public DataManager(CReferenceManager refManager)
    {
        m_RefManager = refManager ?? throw new ArgumentNullException(nameof(refManager));
    }

    /// <summary>The engine host's data manager over the host's registry, created on first use.</summary>
    public static DataManager Instance => GameServices.Get(static () => new DataManager(CReferenceManager.Instance));

    /// <summary>The registry this data manager reads.</summary>
    public CReferenceManager RefManager => m_RefManager;
}
