using GolfGame.Game.Assets.Web;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>An import that only records each refresh and each imported table, so a test can see what the check handed over.</summary>
internal sealed class RecordingLocalizationImport : ILocalizationImport
{
    private readonly List<string> m_Imports = [];

    /// <summary>How many times the sources were refreshed.</summary>
    public int RefreshCount { get; private set; }

    /// <summary>The imported tables, in order.</summary>
    public IReadOnlyList<string> Imports => m_Imports;

    /// <inheritdoc />
    public void RefreshSources() => RefreshCount++;

    /// <inheritdoc />
    public void ImportCsv(string csv) => m_Imports.Add(csv);
}
