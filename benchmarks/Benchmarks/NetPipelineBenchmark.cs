using System.IO.Compression;
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using VORN.Engine.NetworkCommon;

namespace GolfGame.Benchmarks;

/// <summary>
/// A record's whole way onto the wire and back (serializer, zlib, AES, frame) beside the raw zlib and AES of the same
/// serialized bytes, for a 1 KiB and a 64 KiB record, and beside those primitives followed by the record decode. The pipeline should stay within twice the raw primitives.
/// </summary>
[MemoryDiagnoser]
public class NetPipelineBenchmark
{
    private const EProtocolID RECORD_ID = (EProtocolID)5000;

    private static readonly byte[] s_Key = RandomNumberGenerator.GetBytes(24);
    private static readonly byte[] s_ZeroIV = new byte[16];

    private CRecord m_Record = null!;
    private byte[] m_Serialized = null!;
    private byte[] m_Frame = null!;
    private byte[] m_RawEncoded = null!;
    private Aes m_Aes = null!;

    /// <summary>Approximate size of the serialized record, in KiB.</summary>
    [Params(1, 64)]
    public int SizeKiB { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        if (!CProtocolMethodManager.Initialize(
                [typeof(CBenchDefiner), typeof(CBenchHandler), typeof(C2SSystemProtocol), typeof(S2CSystemProtocol), typeof(BulkProtocol), typeof(CBenchSystemHandler)],
                out string error))
            throw new InvalidOperationException(error);

        m_Record = CRecord.Make(SizeKiB * 1024);
        m_Serialized = CBinaryConverter.Serialize(m_Record, typeof(CRecord));
        m_Aes = Aes.Create();
        m_Aes.Key = s_Key;
        m_Frame = EncodePipeline();
        m_RawEncoded = EncodeRaw();
    }

    [GlobalCleanup]
    public void Cleanup() => m_Aes.Dispose();

    [Benchmark(Description = "pipeline encode")]
    public byte[] EncodePipeline()
    {
        var frame = new CMessage();
        frame.FromProtocolData(m_Record, s_Key);
        return frame.ToArray()!;
    }

    [Benchmark(Description = "raw zlib+AES encode")]
    public byte[] EncodeRaw()
    {
        using var output = new MemoryStream();
        using (var zlib = new ZLibStream(output, new ZLibCompressionOptions { CompressionLevel = 6 }, leaveOpen: true))
            zlib.Write(m_Serialized);
        return m_Aes.EncryptCbc(output.ToArray(), s_ZeroIV, PaddingMode.PKCS7);
    }

    [Benchmark(Description = "pipeline decode")]
    public IProtocolData DecodePipeline() => new CMessage(m_Frame).ToProtocolData(s_Key)!;

    [Benchmark(Description = "raw zlib+AES decode")]
    public byte[] DecodeRaw()
    {
        byte[] compressed = m_Aes.DecryptCbc(m_RawEncoded, s_ZeroIV, PaddingMode.PKCS7);
        using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var output = new MemoryStream();
        zlib.CopyTo(output);
        return output.ToArray();
    }

    // The same work as the pipeline's decode done by hand from its parts, so that what the pipeline adds of its own
    // (frame, limits, checks) shows apart from building the record's objects, which the raw primitives do not do.
    [Benchmark(Description = "raw zlib+AES decode, then record decode")]
    public object DecodeRawThenRecord() => CBinaryConverter.Deserialize(DecodeRaw(), typeof(CRecord))!;

    /// <summary>A ranking-like record: a header and rows of mixed field types.</summary>
    [ProtocolData(RECORD_ID, IsEncrypt: true, IsCompress: true)]
    public sealed class CRecord : CProtocolData
    {
        public int SeasonID;
        public string? Title;
        public List<CRow>? Rows;

        public static CRecord Make(int bytes)
        {
            var random = new Random(bytes);
            var record = new CRecord { SeasonID = 12, Title = "Weekly league", Rows = [] };
            int size = 0;
            for (int i = 0; size < bytes; i++)
            {
                var row = new CRow
                {
                    Rank = i + 1,
                    PlayerID = 100_000 + random.Next(900_000),
                    Name = $"Player{random.Next(10_000)}",
                    Score = random.Next(5000),
                    Ratio = (float)random.NextDouble(),
                    IsFriend = random.Next(4) == 0,
                    LastPlay = new DateTime(2025, 1, 1).AddMinutes(random.Next(100_000)),
                    Trophies = random.Next(3) == 0 ? null : random.Next(200),
                };
                record.Rows.Add(row);
                size += 4 + 8 + 4 + row.Name.Length + 4 + 4 + 1 + 8 + 5 + 1;
            }
            return record;
        }
    }

    /// <summary>One row of <see cref="CRecord"/>.</summary>
    public sealed class CRow
    {
        public int Rank;
        public long PlayerID;
        public string? Name;
        public int Score;
        public float Ratio;
        public bool IsFriend;
        public DateTime LastPlay;
        public int? Trophies;
    }

    private sealed class CBenchDefiner : IProtocolDefiner
    {
        public const EProtocolID Record = RECORD_ID;
    }

    private sealed class CBenchHandler : IContentsProtocolHandler
    {
        [ProtocolMethod(RECORD_ID)]
        private void _OnRecord(CRecord record)
        {
        }
    }

    private sealed class CBenchSystemHandler : ISystemProtocolHandler
    {
        [ProtocolMethod(S2CSystemProtocol.NotifyReject)]
        private void _OnReject()
        {
        }
    }
}
