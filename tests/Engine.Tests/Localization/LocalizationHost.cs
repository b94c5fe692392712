/*
 * Sets up an EngineHost with its settings in a folder of its own and gives access to the
 * localization package that belongs to it. A test constructs it, may chain WithTerms to load a
 * table, and disposes it to stop the host and remove the folder.
 */
using GolfGame.Engine.Core;
using GolfGame.Engine.Localization;

namespace GolfGame.Engine.Tests.Localization;

/// <summary>A headless host whose stored settings live in a temporary folder, with its localization package.</summary>
internal sealed class LocalizationHost : IDisposable
{
    /// <summary>
    /// Without a folder a new unique path is used, so tests do not share settings. A folder passed
    /// in is deleted by Dispose as well.
    /// </summary>
    public LocalizationHost(string? folder = null, string deviceLanguage = "")
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "golf-loc-" + Guid.NewGuid().ToString("N"));
        Host = new EngineHost(new EngineHostOptions { SettingsFolder = Folder });
        Package = LocalizationManager.Of(Host);
        Package.DeviceLanguageCode = deviceLanguage;
    }

    public const string EnglishGerman = "Key,English (en),German (de)\nHello,Hello,Hallo\nBye,Bye,Tschüss\n";

    public string Folder { get; }
    public EngineHost Host { get; }
    public LocalizationManager Package { get; }

    public LocalizationHost WithTerms(string csv = EnglishGerman)
    {
        CsvImport.Import(Package.MainSource, csv);
        return this;
    }

    public void Dispose()
    {
        // The host stops before its folder is deleted, so it is no longer running on settings that
        // are gone.
        Host.Shutdown();
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }
}
