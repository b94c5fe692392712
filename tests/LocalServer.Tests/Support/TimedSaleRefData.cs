using GolfGame.LocalServer.GameServer.Account;

namespace GolfGame.LocalServer.Tests.Support;

/// <summary>
/// A copy of the sample reference tables in which caddie 3 and clubhouse 3 sell (and clubhouse 3 discounts) only
/// from 2024 to the end of 2030: the sample rows sell always, and a sale window's end is what these tests read.
/// </summary>
internal sealed class TimedSaleRefData : IDisposable
{
    private const string From = "2024-01-01 00:00:00";
    private const string To = "2030-12-31 23:59:59";

    public TimedSaleRefData()
    {
        string source = StarterAccount.FindRefDataFolder(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("content/refdata");
        Directory.CreateDirectory(Folder);
        foreach (string file in Directory.EnumerateFiles(source))
            File.Copy(file, Path.Combine(Folder, Path.GetFileName(file)));
        Timed("RefCaddie.txt", 3, "salePolicy");
        Timed("RefClubhouse.txt", 3, "salePolicy", "discountPolicy");
    }

    /// <summary>The folder of the copied tables.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "golf-timed-sale-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Folder, true);

    // Row ID's policies set to a specific period, each with the window in its start and end columns after it.
    private void Timed(string file, int id, params string[] policies)
    {
        string path = Path.Combine(Folder, file);
        var lines = File.ReadAllLines(path);
        var head = lines[0].Split(';');
        for (int i = 1; i < lines.Length; i++)
        {
            var cells = lines[i].Split(';');
            if (cells[0] != id.ToString(System.Globalization.CultureInfo.InvariantCulture))
                continue;
            foreach (string policy in policies)
            {
                int at = Array.IndexOf(head, policy);
                cells[at] = "3";
                // The policy's window is the pair of start and end columns that follow it by name.
                string prefix = policy[..^"Policy".Length];
                cells[Array.IndexOf(head, prefix + "StartTime")] = From;
                cells[Array.IndexOf(head, prefix + "EndTime")] = To;
            }
            lines[i] = string.Join(';', cells);
        }
        File.WriteAllLines(path, lines);
    }
}
