using System.Globalization;

namespace VORN.Engine.NetworkCommon;

public sealed partial class CResourceServerQuery
{
    /// <summary>
    /// Sets the fields of <paramref name="result"/> from a decrypted answer: entries joined by ",", each a key and
    /// a value joined by "$". Unknown keys are ignored and a later entry overwrites an earlier one.
    /// </summary>
    /// <remarks>A failure leaves the fields set by the entries before it.</remarks>
    /// <exception cref="FormatException">The answer or one of its values is not in the expected form.</exception>
    internal static void ApplyReply(string? text, CResultResourceServer result)
    {
        if (string.IsNullOrEmpty(text))
            throw new FormatException("Invalid Response");
        foreach (string entry in text.Split(','))
        {
            string[] parts = entry.Split('$');
            if (parts.Length != 2)
                throw new FormatException("Invalid ResultInfo");
            ApplyEntry(parts[0], parts[1], result);
        }
    }

    private static void ApplyEntry(string key, string value, CResultResourceServer result)
    {
        switch (key)
        {
            case CJsonKey.ErrorCode:
                result.ErrorCode = (EResourceErrorCode)ParseInt(value, "Invalid ErrorCode");
                break;
            case CJsonKey.ServerGroupType:
                result.ServerGroupType = Enum.TryParse(value, out EServerGroupType group)
                    ? group
                    : throw new FormatException("Invalid ServerGroupType");
                break;
            case CJsonKey.ResourceVersion:
                result.ResourceVersion = ParseInt(value, "Invalid ResourceVersion");
                break;
            case CJsonKey.MarketURL:
                result.MarketURL = value;
                break;
            case CJsonKey.RecommendUpdate:
                result.IsRecommendUpdate = ParseBool(value, "Invalid RecommendUpdate");
                break;
            case CJsonKey.RefsFileName:
                result.RefsFileName = value;
                break;
            case CJsonKey.BaseAssetURL:
                result.BaseAssetURL = value;
                break;
            case CJsonKey.AvFileName:
                result.AvFileName = value;
                break;
            case CJsonKey.LocalFileName:
                result.LocalFileName = value;
                break;
            case CJsonKey.ServerURL:
                result.ServerURI = ParseAddress(value);
                break;
            case CJsonKey.MaintenanceURL:
                result.MaintenanceURL = value;
                break;
            case CJsonKey.RemainMaintenanceSec:
                result.RemainMaintenanceSec = ParseInt(value, "Invalid RemainMaintenanceSec");
                break;
            case CJsonKey.ConnectableServerURLs:
                result.ConnectableServerURIs = value.Split('#', StringSplitOptions.RemoveEmptyEntries)
                    .Select(ParseAddress)
                    .ToList();
                break;
        }
    }

    private static Uri ParseAddress(string value)
    {
        var address = new Uri(value, UriKind.Absolute);
        // Some platforms take a bare path such as "/game" for an absolute file address; it names no server.
        if (address.IsFile && !value.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            throw new UriFormatException("Invalid address");
        return address;
    }

    private static int ParseInt(string value, string failure) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException(failure);

    private static bool ParseBool(string value, string failure)
    {
        if (value.Equals("True", StringComparison.OrdinalIgnoreCase))
            return true;
        if (value.Equals("False", StringComparison.OrdinalIgnoreCase))
            return false;
        throw new FormatException(failure);
    }
}
