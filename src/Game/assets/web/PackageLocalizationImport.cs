using GolfGame.Engine.Assets;
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;

namespace GolfGame.Game.Assets.Web;

/// <summary>The localization package's own import: term tables go into the main language source of one host.</summary>
public sealed class PackageLocalizationImport : ILocalizationImport
{
    private readonly EngineHost m_Host;

    /// <summary>Imports into the package of <paramref name="host"/>.</summary>
    public PackageLocalizationImport(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        m_Host = host;
    }

    /// <inheritdoc />
    /// <remarks>The package's source list is always current: sources are added to it, never discovered.</remarks>
    public void RefreshSources()
    {
    }

    /// <inheritdoc />
    public void ImportCsv(string csv)
    {
        ArgumentNullException.ThrowIfNull(csv);
        CsvImport.Import(LocalizationManager.Of(m_Host).MainSource, csv);
    }

    /// <inheritdoc />
    public void ImportCsv(string csv, ReadBudget budget)
    {
        ArgumentNullException.ThrowIfNull(csv);
        CsvImport.Import(LocalizationManager.Of(m_Host).MainSource, csv, budget);
    }
}
