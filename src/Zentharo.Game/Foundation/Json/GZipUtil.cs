using System.IO.Compression;
using System.Text;

namespace Zentharo.Game.Foundation.Json;

public static class GZipUtil
{
    public static byte[] Zip(string text)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than the limit.</exception>
    public static string Unzip(byte[] bytes, int maxBytes = int.MaxValue)
    {
        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var unpacked = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        while (gzip.Read(chunk) is > 0 and var count)
        {
            if (unpacked.Length + count > maxBytes)
                throw new InvalidDataException($"The text unpacks to more than {maxBytes} bytes.");
            unpacked.Write(chunk[..count]);
        }
        return Encoding.UTF8.GetString(unpacked.ToArray());
    }
}
