/*
 * Turns WAV bytes into mono 16-bit clips, and writes mono 16-bit samples back out as WAV bytes.
 * Decode checks the file header, then has TryFindChunk look for the format and the sample data
 * separately, so their order in the file does not matter. FoldToMono then averages the channels of
 * each frame. Encode writes one fixed layout, which Decode can read back.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace WildQuarters.Engine.Audio;

/// <summary>Reads and writes uncompressed WAV files.</summary>
public static class Wav
{
    private const int FileHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int FormatSize = 16;
    /// <summary>
    /// Declared short because the type makes BinaryWriter emit the two bytes that this field takes.
    /// </summary>
    private const short Uncompressed = 1;

    /// <summary>Reads 8-bit or 16-bit samples, folding all channels into one. Anything else gives null.</summary>
    public static AudioClip? Decode(ReadOnlySpan<byte> file, string name)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8)
            || !TryFindChunk(file, "fmt "u8, out ReadOnlySpan<byte> format) || format.Length < FormatSize
            || !TryFindChunk(file, "data"u8, out ReadOnlySpan<byte> data))
        {
            return null;
        }

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != Uncompressed || channels == 0 || sampleRate <= 0 || bits is not (8 or 16))
        {
            return null;
        }

        return new AudioClip { Name = name, SampleRate = sampleRate, Samples = FoldToMono(data, channels, bits / 8) };
    }

    public static byte[] Encode(short[] samples, int sampleRate)
    {
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 100 samples make 200 bytes of data and a value of
        // 236, in a file of 244.
        writer.Write(FileHeaderSize + ChunkHeaderSize + FormatSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Uncompressed);
        writer.Write((short)1);
        writer.Write(sampleRate);
        writer.Write(sampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static bool TryFindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id, out ReadOnlySpan<byte> chunk)
    {
        ReadOnlySpan<byte> rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
            // A chunk that claims more bytes than remain ends the search, so a truncated data
            // chunk makes Decode return null.
            if (size > rest.Length - ChunkHeaderSize)
            {
                break;
            }

            if (rest.StartsWith(id))
            {
                chunk = rest.Slice(ChunkHeaderSize, (int)size);
                return true;
            }

            // Chunks start on even offsets.
            rest = rest[Math.Min(rest.Length, ChunkHeaderSize + (int)(size + size % 2))..];
        }

        chunk = default;
        return false;
    }

    private static short[] FoldToMono(ReadOnlySpan<byte> data, int channels, int sampleSize)
    {
        // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give two
        // samples.
        var samples = new short[data.Length / (channels * sampleSize)];
        for (int frame = 0; frame < samples.Length; frame++)
        {
            // Even 65535 channels at -32768 sum to -2147450880, which still fits an int.
            int sum = 0;
            for (int channel = 0; channel < channels; channel++)
            {
                ReadOnlySpan<byte> sample = data[((frame * channels + channel) * sampleSize)..];
                // 8-bit samples are unsigned around 128, so 0 becomes -32768, 128 becomes 0 and
                // 255 becomes 32512.
                sum += sampleSize == 1 ? (sample[0] - 128) << 8 : BinaryPrimitives.ReadInt16LittleEndian(sample);
            }

            samples[frame] = (short)(sum / channels);
        }

        return samples;
    }
}
