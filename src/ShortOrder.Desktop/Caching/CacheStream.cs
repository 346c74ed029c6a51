using System.Security.Cryptography;

namespace ShortOrder.Desktop.Caching;

/// <summary>A cache file's stream as its reader and writer share it: every byte that passes is hashed into its checksum.</summary>
public abstract class CacheStream
{
    private protected CacheStream(Stream stream, IncrementalHash hash)
    {
        Stream = stream;
        Hash = hash;
    }

    private protected Stream Stream { get; }

    private protected IncrementalHash Hash { get; }

    /// <summary>Room for one number on its way in or out.</summary>
    private protected byte[] Scratch { get; } = new byte[8];
}
