/*
 * Salvages text pairs from a SQLite file without going through SQLite, by visiting pages in file
 * order instead of following the tree. Rows checks the header, takes the page size from it, has a
 * Pager list the free pages, then asks it for the cells of each remaining leaf. The Pager works on
 * the whole file in memory and decodes each cell, following overflow chains where needed. A row
 * that cannot be decoded is dropped and the scan goes on, while a header that fails the checks
 * gives an empty result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brello.Engine.Storage;

/// <summary>
/// Reads key and value pairs straight from the table's leaf pages, for when a damaged page higher up the tree hides leaves
/// that are whole. Free pages are left out, and of two rows for one key the later wins, as a replacement takes a new rowid.
/// </summary>
static class RawPages
{
    const byte TableLeaf = 0x0D;

    /// <summary>Every row of two texts that a whole leaf page holds, by key; nothing when the file's header is unreadable.</summary>
    public static Dictionary<string, string> Rows(string path)
    {
        var rows = new Dictionary<string, (long Rowid, string Value)>();
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
        if (file.Length < 100 || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
            return [];

        // The field has 16 bits, too few for 65536, so 1 stands for that size.
        int pageSize = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16)) is var size && size == 1 ? 65536 : size;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
            return [];

        var page = new Pager(file, pageSize, pageSize - file[20]);
        var free = page.FreePages();
        // Page 1 begins with the file's header, so its first byte is no page type. The division
        // drops a cut-off last page, which keeps Bytes within the file.
        for (int number = 2; number <= file.Length / pageSize; number++)
        {
            if (free.Contains(number) || page.Bytes(number)[0] != TableLeaf)
                continue;

            foreach (var (rowid, key, value) in page.Cells(number))
            {
                // Rowids decide, not page order, since a newer row may sit on an earlier page.
                if (!rows.TryGetValue(key, out var known) || known.Rowid < rowid)
                    rows[key] = (rowid, value);
            }
        }
        return rows.ToDictionary(row => row.Key, row => row.Value.Value);
    }

    sealed class Pager(byte[] file, int pageSize, int usable)
    {
        /// <summary>
        /// Throws on malformed UTF-8, so that Cells drops the row instead of keeping replacement
        /// characters.
        /// </summary>
        static readonly UTF8Encoding Strict = new(false, true);

        public Span<byte> Bytes(int number) => file.AsSpan((number - 1) * pageSize, pageSize);

        public HashSet<int> FreePages()
        {
            var free = new HashSet<int>();
            // Add returns false for a trunk already seen, which ends a chain that loops; IsPage
            // ends it at 0 or a number outside the file.
            for (int trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(32)); IsPage(trunk) && free.Add(trunk);)
            {
                var bytes = Bytes(trunk);
                // A damaged count is capped at what fits after the trunk's 8 bytes: 4096 usable
                // bytes hold 1022 entries.
                int leaves = (int)Math.Min(BinaryPrimitives.ReadUInt32BigEndian(bytes[4..]), (uint)(usable / 4 - 2));
                for (int i = 0; i < leaves; i++)
                    free.Add((int)BinaryPrimitives.ReadUInt32BigEndian(bytes[(8 + 4 * i)..]));
                trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes);
            }
            return free;
        }

        public List<(long Rowid, string Key, string Value)> Cells(int number)
        {
            var found = new List<(long, string, string)>();
            var bytes = Bytes(number);
            int cells = BinaryPrimitives.ReadUInt16BigEndian(bytes[3..]);
            for (int cell = 0; cell < cells && 8 + 2 * cell + 2 <= bytes.Length; cell++)
            {
                // The try is inside the loop so that one bad cell does not cost its neighbours.
                try
                {
                    if (Row(number, BinaryPrimitives.ReadUInt16BigEndian(bytes[(8 + 2 * cell)..])) is { } row)
                        found.Add(row);
                }
                catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or DecoderFallbackException)
                {
                }
            }
            return found;
        }

        (long, string, string)? Row(int number, int offset)
        {
            int at = (number - 1) * pageSize + offset;
            long size = Varint(ref at);
            long rowid = Varint(ref at);
            // Checked before Payload allocates, since a damaged length could ask for far more than
            // 64 MiB.
            if (size <= 0 || size > 1 << 26)
                return null;

            byte[] payload = Payload(at, (int)size);
            int header = 0;
            long headerSize = Varint(payload, ref header);
            long keyType = Varint(payload, ref header), valueType = Varint(payload, ref header);
            // The header must end right after two types, which rules out rows with other column
            // counts.
            if (header != headerSize || keyType < 13 || keyType % 2 == 0 || valueType < 12)
                return null;

            // Types carry the byte length: a key of type 23 has (23 - 13) / 2 = 5 bytes. The
            // remainder lets a value's type be even or odd, so 22 and 23 both give 5.
            int keyLength = (int)((keyType - 13) / 2), valueLength = (int)((valueType - 12 - valueType % 2) / 2);
            string key = Strict.GetString(payload, header, keyLength);
            string value = Strict.GetString(payload, header + keyLength, valueLength);
            return (rowid, key, value);
        }

        /// <summary>The payload, with what did not fit on its page read from the chain of overflow pages.</summary>
        byte[] Payload(int at, int size)
        {
            int most = usable - 35, least = (usable - 12) * 32 / 255 - 23;
            // With 4096 usable bytes, most is 4061 and least 489. A payload of 5000 keeps 489 +
            // 4511 % 4092 = 908 bytes here, leaving 4092, exactly one overflow page.
            int local = size <= most ? size : least + (size - least) % (usable - 4) is var k && k <= most ? k : least;
            byte[] payload = new byte[size];
            file.AsSpan(at, local).CopyTo(payload);
            int next = local < size ? (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + local)) : 0;
            for (int done = local, hops = 0; done < size; hops++)
            {
                // More hops than the file has pages means the chain loops; Cells catches this and
                // skips the row.
                if (!IsPage(next) || hops > file.Length / pageSize)
                    throw new ArgumentException("The overflow chain is broken.");
                var bytes = Bytes(next);
                int part = Math.Min(size - done, usable - 4);
                bytes.Slice(4, part).CopyTo(payload.AsSpan(done));
                (done, next) = (done + part, (int)BinaryPrimitives.ReadUInt32BigEndian(bytes));
            }
            return payload;
        }

        bool IsPage(int number) => number >= 1 && number <= file.Length / pageSize;

        long Varint(ref int at) => Varint(file, ref at);

        /// <summary>
        /// Moves the position past what it read, so successive calls read successive fields. Bytes
        /// 0x81 0x01 give 1 * 128 + 1 = 129; a ninth byte adds all its 8 bits.
        /// </summary>
        static long Varint(byte[] bytes, ref int at)
        {
            long value = 0;
            for (int i = 0; i < 9; i++)
            {
                byte next = bytes[at++];
                if (i == 8)
                    return (value << 8) | next;
                value = (value << 7) | (long)(next & 0x7F);
                if (next < 0x80)
                    return value;
            }
            return value;
        }
    }
}
