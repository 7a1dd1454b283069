using System.IO.Compression;
using System.Text;

namespace Zentharo.Game.Foundation.Json;

public static class GZipUtil
{
    private const int BufferBytes = 4096;

    /// <summary>
    /// The gzip member of the empty text: a header, an empty final block, and a trailer whose checksum and length are
    /// 0. The compressor writes nothing at all when it is given nothing, and nothing is no gzip data.
    /// </summary>
    private static readonly byte[] EmptyMember = Convert.FromHexString(
        "1F8B0800000000000003" + "0300" + "0000000000000000"
    );

    /// <returns>One gzip member, at the default compression level, for every text, the empty one too.</returns>
    public static byte[] Zip(string text)
    {
        if (text.Length == 0)
            return [.. EmptyMember];

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            CopyTo(new MemoryStream(Encoding.UTF8.GetBytes(text)), gzip);
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than the limit.</exception>
    public static string Unzip(byte[] bytes, int maxBytes = int.MaxValue)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        CopyTo(gzip, unpacked, maxBytes);
        return Encoding.UTF8.GetString(unpacked.GetBuffer(), 0, (int)unpacked.Length);
    }

    /// <summary>Copies through a buffer of 4096 bytes until a read returns nothing.</summary>
    /// <exception cref="InvalidDataException">More than <paramref name="maxBytes"/> come from the source.</exception>
    public static void CopyTo(Stream source, Stream destination, long maxBytes = long.MaxValue)
    {
        Span<byte> buffer = stackalloc byte[BufferBytes];
        var copied = 0L;
        while (source.Read(buffer) is > 0 and var count)
        {
            copied += count;
            if (copied > maxBytes)
                throw new InvalidDataException($"The stream holds more than {maxBytes} bytes.");
            destination.Write(buffer[..count]);
        }
    }
}
