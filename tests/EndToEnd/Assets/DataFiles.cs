using System.IO.Compression;
using System.Text;
using GolfGame.Tables;
using VORN.Engine.Utility;

namespace GolfGame.EndToEnd.Tests.Assets;

/// <summary>Small data files for the version runs: table archives and version lists that tell apart where they came from.</summary>
internal static class DataFiles
{
    /// <summary>A table archive with one table whose single cell is <paramref name="label"/>.</summary>
    public static byte[] Archive(string label)
    {
        using var output = new MemoryStream();
        CFileCompressor.CompressEntries(output,
            [new CFileCompressor.Entry("RefLabel.ref", Encoding.UTF8.GetBytes("label##" + label + new string('x', 400)), new DateTime(2020, 1, 1))],
            RefArchiveSettings.ArchivePassword);
        return output.ToArray();
    }

    /// <summary>A version list whose one bundle is named after <paramref name="label"/>.</summary>
    public static byte[] List(string label) =>
        Encoding.UTF8.GetBytes($"1,{label}.bundle,1,00112233445566778899aabbccddeeff,{label}_asset\n2,shared.bundle,1,,x:y\n");

    /// <summary>A localization file: a zip whose one entry is the term table.</summary>
    public static byte[] Localization(string csv)
    {
        using var output = new MemoryStream();
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var stream = zip.CreateEntry("terms.csv").Open();
            stream.Write(Encoding.UTF8.GetBytes(csv));
        }
        return output.ToArray();
    }
}
