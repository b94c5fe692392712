using System.Globalization;

namespace GolfGame.LocalServer.GameServer.Social;

/// <summary>The social reference values friend gifts are made of: the gift's currency and amount and the receive cool-down.</summary>
public sealed class SocialConfig
{
    /// <summary>No table: a coin gift of 0 and no receive cool-down.</summary>
    public static SocialConfig Empty { get; } = new(1, 0, TimeSpan.Zero);

    /// <summary>Creates the values.</summary>
    public SocialConfig(int giftType, int giftAmount, TimeSpan recvCooldown)
    {
        GiftType = giftType;
        GiftAmount = giftAmount;
        RecvCooldown = recvCooldown;
    }

    /// <summary>The gift's currency ("FriendGiftType", a cost type).</summary>
    public int GiftType { get; }

    /// <summary>The gift's amount ("FriendGiftAmount").</summary>
    public int GiftAmount { get; }

    /// <summary>How long after taking a friend's gift the next one of that friend waits ("CooldownOpenGiftMinute").</summary>
    public TimeSpan RecvCooldown { get; }

    /// <summary>Reads RefSocialConfig.txt in <paramref name="refDataFolder"/>; a missing table or value leaves its default.</summary>
    public static SocialConfig Load(string refDataFolder)
    {
        string path = Path.Combine(refDataFolder, "RefSocialConfig.txt");
        if (!File.Exists(path))
            return Empty;
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in File.ReadLines(path))
        {
            var cells = line.Split(';');
            if (cells.Length >= 2 && int.TryParse(cells[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                values[cells[0]] = value;
        }
        return new SocialConfig(values.GetValueOrDefault("FriendGiftType", 1), Math.Max(0, values.GetValueOrDefault("FriendGiftAmount")),
            TimeSpan.FromMinutes(Math.Max(0, values.GetValueOrDefault("CooldownOpenGiftMinute"))));
    }
}
