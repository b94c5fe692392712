using System.Text.Json;
using GolfGame.Engine.Diagnostics;

namespace GolfGame.Engine.Platform;

// The unfinished payments: kept in one file, written whole through a temporary file, so that a payment made is never
// lost to a crash and a finished one never comes back.
public sealed partial class DesktopStoreClient
{
    private readonly List<StorePurchase> m_Unfinished = [];
    private readonly string? m_PaymentsFile;

    /// <summary>The file name of the unfinished payments in the settings folder.</summary>
    public const string PaymentsFileName = "store-payments.json";

    /// <summary>The paid purchases not finished yet, oldest first.</summary>
    public IReadOnlyList<StorePurchase> Unfinished => m_Unfinished;

    /// <inheritdoc />
    public bool IsUnfinished(string orderId) => m_Unfinished.Exists(p => p.OrderId == orderId);

    /// <inheritdoc />
    public void Finish(string orderId)
    {
        if (m_Unfinished.RemoveAll(p => p.OrderId == orderId) == 0)
            return;
        _SavePayments();
        Log.Info(Tag, $"finished order {orderId}");
    }

    private void _LoadPayments()
    {
        if (m_PaymentsFile is null || !File.Exists(m_PaymentsFile))
            return;
        try
        {
            var kept = JsonSerializer.Deserialize<List<StorePurchase>>(File.ReadAllText(m_PaymentsFile));
            if (kept is not null)
                m_Unfinished.AddRange(kept.Where(p => p is { OrderId.Length: > 0, ProductId: not null, PurchaseData: not null }));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // An unreadable file is kept aside, not overwritten: the payments in it are still owed.
            Log.Error(Tag, $"the payments file cannot be read: {e.Message}");
            try
            {
                File.Move(m_PaymentsFile, m_PaymentsFile + ".unreadable", overwrite: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private void _SavePayments()
    {
        if (m_PaymentsFile is null)
            return;
        try
        {
            if (Path.GetDirectoryName(m_PaymentsFile) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            string temporary = m_PaymentsFile + ".tmp";
            File.WriteAllText(temporary, JsonSerializer.Serialize(m_Unfinished));
            File.Move(temporary, m_PaymentsFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Tag, $"the payments file cannot be written: {e.Message}");
        }
    }
}
