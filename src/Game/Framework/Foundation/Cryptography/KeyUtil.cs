/*
 * Computes CRC-32 values with a lookup table and uses them as keys for names. The first UpdateCRC
 * call fills the table. Name can only answer for keys that Get has made, as UpdateCRC alone
 * records nothing.
 */
using System.Text;

namespace ZUVoriv.Core.Util;

/// <summary>Turns names into 32-bit keys (the CRC-32 of their UTF-8 bytes) and remembers which name gave which.</summary>
public static class KeyUtil
{
    private const uint POLYNOMIAL = 0xEDB88320;

    private static readonly uint[] mCRCtable = new uint[256];
    private static readonly Dictionary<uint, string> mValueTable = [];
    private static bool mTableInitialized;

    public static uint Get(string keyName)
    {
        uint key = UpdateCRC(0, Encoding.UTF8.GetBytes(keyName));
        // Should two names give the same key, the later one replaces the earlier.
        mValueTable[key] = keyName;
        return key;
    }

    public static string? Name(uint key) => mValueTable.GetValueOrDefault(key);

    /// <summary>Continues a finished CRC (0 to start) over more bytes.</summary>
    public static uint UpdateCRC(uint crc, ReadOnlySpan<byte> buffer)
    {
        if (!mTableInitialized)
            InitializeTable();

        // This undoes the inversion at the end of an earlier call, so UpdateCRC(UpdateCRC(0, a),
        // b) equals the CRC of a followed by b.
        uint register = ~crc;
        foreach (byte value in buffer)
            register = mCRCtable[(register ^ value) & 0xFF] ^ (register >> 8);
        return ~register;
    }

    public static void InitializeTable()
    {
        for (uint index = 0; index < mCRCtable.Length; index++)
        {
            uint entry = index;
            for (int bit = 0; bit < 8; bit++)
                entry = (entry & 1) != 0 ? (entry >> 1) ^ POLYNOMIAL : entry >> 1;
            mCRCtable[index] = entry;
        }
        mTableInitialized = true;
    }
}
