using System.Buffers.Binary;

namespace Brello.Engine.Storage;

/// <summary>
/// Reads a SQLite write-ahead log the way SQLite replays it: frames count while their salts match the header and their
/// checksums run on unbroken. What follows the first bad frame is dropped without a word, so it is looked for here.
/// </summary>
public static class WalFrames
{
    const uint Magic = 0x377f0682;
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;

    /// <summary>Whether the log holds frames of its present run that SQLite will not replay; a torn last frame alone is not damage.</summary>
    public static bool HasDroppedFrames(string path)
    {
        byte[] log;
        try
        {
            log = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (log.Length < HeaderSize)
            return false;

        uint magic = BinaryPrimitives.ReadUInt32BigEndian(log);
        int pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if ((magic & ~1u) != Magic || pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return log.Length > HeaderSize;

        bool bigEndian = (magic & 1) != 0;
        var salt = log.AsSpan(16, 8);
        var (s0, s1) = Checksum(bigEndian, log.AsSpan(0, 24), 0, 0);
        if (s0 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(24)) || s1 != BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(28)))
            return log.Length > HeaderSize;

        int frameSize = FrameHeaderSize + pageSize;
        int frames = (log.Length - HeaderSize) / frameSize;
        for (int frame = 0; frame < frames; frame++)
        {
            var bytes = log.AsSpan(HeaderSize + frame * frameSize, frameSize);
            if (!bytes.Slice(8, 8).SequenceEqual(salt))
                return false;

            (s0, s1) = Checksum(bigEndian, bytes[..8], s0, s1);
            (s0, s1) = Checksum(bigEndian, bytes[FrameHeaderSize..], s0, s1);
            if (s0 != BinaryPrimitives.ReadUInt32BigEndian(bytes[16..]) || s1 != BinaryPrimitives.ReadUInt32BigEndian(bytes[20..]))
                return LaterFramesBelong(log, frame + 1, frames, frameSize, salt);
        }
        return false;
    }

    static bool LaterFramesBelong(byte[] log, int from, int frames, int frameSize, ReadOnlySpan<byte> salt)
    {
        for (int frame = from; frame < frames; frame++)
        {
            if (log.AsSpan(HeaderSize + frame * frameSize + 8, 8).SequenceEqual(salt))
                return true;
        }
        return false;
    }

    static (uint, uint) Checksum(bool bigEndian, ReadOnlySpan<byte> data, uint s0, uint s1)
    {
        for (int i = 0; i + 8 <= data.Length; i += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[i..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[i..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data[(i + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(data[(i + 4)..]);
            s0 += x0 + s1;
            s1 += x1 + s0;
        }
        return (s0, s1);
    }
}
