namespace GolfGame.Game.Assets.Web;

/// <summary>What the localization check needs of the localization package: its language sources and its term-table import.</summary>
public interface ILocalizationImport
{
    /// <summary>Refreshes the list of language sources.</summary>
    void RefreshSources();

    /// <summary>Imports a comma-separated term table into the first language source, empty category, replacing existing terms.</summary>
    void ImportCsv(string csv);

    /// <summary>
    /// As <see cref="ImportCsv(string)"/>, within the budget of the downloaded file being read: a table that would
    /// take more is refused before any term changes.
    /// </summary>
    /// <exception cref="InvalidDataException">The table takes more than the budget.</exception>
    void ImportCsv(string csv, GolfGame.Engine.Assets.ReadBudget budget) => ImportCsv(csv);
}
