namespace GolfGame.Game.UI.Common;

public static partial class Utility
{
    /// <summary>One byte per character of <paramref name="str"/>, the character's code as its value.</summary>
    /// <exception cref="OverflowException">A character's code is above 255.</exception>
    public static byte[] ToByteArray(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var bytes = new byte[str.Length];
        for (var i = 0; i < str.Length; i++)
            bytes[i] = checked((byte)str[i]);
        return bytes;
    }
}
