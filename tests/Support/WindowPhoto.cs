/*
 * Turns a window id into pixels that a test can query. Take runs xwd and hands its whole output to
 * Read, which parses the header and packs the pixels into one array. The indexer unpacks single
 * pixels from it, and Bands scans through the indexer for rows with drawn content. An instance
 * keeps the moment it was taken, so a changed window needs a new Take.
 */
using System.Buffers.Binary;

namespace Kerbline.Tests.Support;

/// <summary>What a window of another process shows, as the display dumps it.</summary>
internal sealed class WindowPhoto
{
    private const int HeaderWords = 25;
    private const int ColormapEntryBytes = 12;

    /// <summary>
    /// Row by row from the top, red in bits 16 to 23, green in 8 to 15, blue lowest: 0x00FF8000
    /// reads as (255, 128, 0).
    /// </summary>
    private readonly uint[] _pixels;

    private WindowPhoto(int width, int height, uint[] pixels) => (Width, Height, _pixels) = (width, height, pixels);

    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green and blue of one pixel, 0 to 255 each.</summary>
    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            uint pixel = _pixels[y * Width + x];
            return ((int)(pixel >> 16) & 0xFF, (int)(pixel >> 8) & 0xFF, (int)pixel & 0xFF);
        }
    }

    /// <summary>Takes the window's picture through the display's own dump of it, in its 32-bit true-colour form.</summary>
    public static WindowPhoto Take(string windowId)
    {
        using var dump = Shell.Start("xwd", ["-silent", "-id", windowId]);
        using var bytes = new MemoryStream();
        // Drained before the wait, since xwd would block on a full pipe and never exit.
        dump.StandardOutput.BaseStream.CopyTo(bytes);
        dump.WaitForExit();
        return Read(bytes.ToArray());
    }

    /// <summary>The rows from top to bottom in which <paramref name="isInk"/> marks any pixel, in runs of adjacent rows.</summary>
    public List<(int Top, int Bottom)> Bands(Func<(int R, int G, int B), bool> isInk, int left, int right)
    {
        List<(int Top, int Bottom)> bands = [];
        for (int y = 0; y < Height; y++)
        {
            bool inked = false;
            for (int x = left; x < right && !inked; x++)
                inked = isInk(this[x, y]);
            if (!inked)
                continue;
            // Bottom is inclusive: ink in rows 3, 4, 5 and 9 gives (3, 5) and (9, 9).
            if (bands.Count > 0 && bands[^1].Bottom == y - 1)
                bands[^1] = (bands[^1].Top, y);
            else
                bands.Add((y, y));
        }
        return bands;
    }

    private static WindowPhoto Read(byte[] dump)
    {
        if (dump.Length < HeaderWords * 4)
            throw new InvalidDataException("The window could not be dumped.");
        // Header words are big-endian, whatever byte order word 7 gives for the pixels.
        uint Word(int index) => BinaryPrimitives.ReadUInt32BigEndian(dump.AsSpan(index * 4));
        int headerBytes = (int)Word(0);
        int width = (int)Word(4);
        int height = (int)Word(5);
        bool leastFirst = Word(7) == 0;
        int bitsPerPixel = (int)Word(11);
        int bytesPerLine = (int)Word(12);
        int colormapEntries = (int)Word(19);
        if (bitsPerPixel != 32)
            throw new InvalidDataException($"A window of {bitsPerPixel} bits a pixel is not read here.");

        // Pixels follow the header and colour map: a 108-byte header and 256 entries put them at
        // 3180.
        int start = headerBytes + colormapEntries * ColormapEntryBytes;
        uint[] pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Rows advance by bytesPerLine, as they may be padded beyond width * 4.
            var pixel = dump.AsSpan(start + y * bytesPerLine + x * 4, 4);
            pixels[y * width + x] = leastFirst
                ? BinaryPrimitives.ReadUInt32LittleEndian(pixel)
                : BinaryPrimitives.ReadUInt32BigEndian(pixel);
        }
        return new WindowPhoto(width, height, pixels);
    }
}
