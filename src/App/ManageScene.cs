using GolfGame.Engine.Core;
using GolfGame.Game.RefData;
using GolfGame.Game.UI;

namespace GolfGame.App;

/// <summary>
/// The clubhouse and caddie screens over a lawn, one per scene name: the management panel, which no control of the
/// game opens, on its clubhouse list with the second row selected, and the clubhouse info popup of clubhouse 2.
/// Both read the built-in sample tables.
/// </summary>
public static class ManageScene
{
    /// <summary>The management panel.</summary>
    public const string PanelName = "manage-panel";

    /// <summary>The clubhouse info popup.</summary>
    public const string InfoName = "manage-info";

    /// <summary>Loads the scene <paramref name="name"/> into <paramref name="host"/>, replacing its active scene.</summary>
    public static Scene Load(EngineHost host, string name)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Scenes.Load(name, _ => Build(host, name));
    }

    private static string? FindTable()
    {
        string folder = Path.Combine(Environment.CurrentDirectory, "content", "packaged");
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "table.bytes", SearchOption.AllDirectories).FirstOrDefault() : null;
    }

    private sealed class FileArchive(string path) : IReferenceArchiveSource
    {
        public byte[]? GetCacheData() => File.ReadAllBytes(path);
    }

    /// <summary>
    /// The built-in terms and the sample tables, from the working copy's packaged folder when the build has none; and
    /// the sample bundles when they are built, so that the tables' pictures show as they do against the file server.
    /// </summary>
    internal static void LoadSample(EngineHost host)
    {
        if (Directory.Exists(CourseScene.FilesFolder))
            CourseScene.UseCourseFiles(host);
        NoticesScene.ImportTerms(host);
        var data = DataManager.Instance;
        data.Load();
        if (data.RefManager.GetRefClubhouses().Count == 0 && FindTable() is { } table)
        {
            // A build made before the data files were packaged: the tables come from the working copy's packaged folder.
            data.ArchiveSource = new FileArchive(table);
            data.Clear();
            data.Load();
        }
    }

    private static void Build(EngineHost host, string name)
    {
        LoadSample(host);
        var manager = UIPopupPanelManager.Instance;
        LobbyLawn.Lay();
        if (name == PanelName)
        {
            var panel = TemplateManager.panelManage!;
            manager.Play(panel, UIPopupLevel.Bottom);
            if (panel.m_listClubhouseSlots.Count > 1)
                panel.m_listClubhouseSlots[1].m_OnCallback?.Invoke(panel.m_listClubhouseSlots[1]);
            return;
        }
        manager.ShowPopupItemInfo(Galloran.Shared.EItemType.ClubHouse, 2, System.Numerics.Vector3.Zero, UIPopupLevel.Bottom);
    }
}
