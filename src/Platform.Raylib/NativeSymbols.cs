using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Finds a function a Linux shared library holds but does not export, by its entry in the library file's own symbol
/// table. An address is only answered when an exported function, looked up the same way, lands where the loader put
/// it, so a library built differently yields nothing rather than a wrong address.
/// </summary>
internal static class NativeSymbols
{
    private const int SymbolTableSection = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    /// <param name="library">A handle from <see cref="NativeLibrary"/>.</param>
    /// <param name="exported">A function the library exports, to check the table against.</param>
    /// <param name="hidden">The function to find.</param>
    public static nint Find(nint library, string exported, string hidden)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, exported, out var exportedAddress))
        {
            return 0;
        }

        if (Locate(exportedAddress) is not (string file, nint loadedAt))
        {
            return 0;
        }

        byte[] image;
        try
        {
            image = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }

        var offsets = SymbolOffsets(image, exported, hidden);
        if (offsets is not (ulong exportedOffset, ulong hiddenOffset) || loadedAt + (nint)exportedOffset != exportedAddress)
        {
            return 0;
        }

        return loadedAt + (nint)hiddenOffset;
    }

    /// <summary>The two symbols' values in an ELF64 little-endian file's symbol table; null unless both are there.</summary>
    private static (ulong First, ulong Second)? SymbolOffsets(ReadOnlySpan<byte> image, string first, string second)
    {
        try
        {
            return ReadSymbolOffsets(image, first, second);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A table that points outside the file: not a library this can read.
            return null;
        }
    }

    private static (ulong First, ulong Second)? ReadSymbolOffsets(ReadOnlySpan<byte> image, string first, string second)
    {
        if (image.Length < 64 || !image[..4].SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
        {
            return null;
        }

        var sections = (int)BinaryPrimitives.ReadUInt64LittleEndian(image[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (var i = 0; i < count; i++)
        {
            var header = image.Slice(sections + (i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableSection)
            {
                continue;
            }

            var names = image.Slice(sections + ((int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * SectionHeaderSize), SectionHeaderSize);
            var table = image.Slice((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]));
            var strings = image[(int)BinaryPrimitives.ReadUInt64LittleEndian(names[24..])..];
            return Lookup(table, strings, first, second);
        }

        return null;
    }

    private static (ulong First, ulong Second)? Lookup(ReadOnlySpan<byte> table, ReadOnlySpan<byte> strings, string first, string second)
    {
        var firstName = Encoding.ASCII.GetBytes(first);
        var secondName = Encoding.ASCII.GetBytes(second);
        ulong? firstValue = null;
        ulong? secondValue = null;
        for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
        {
            var symbol = table.Slice(at, SymbolSize);
            var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
            name = name[..Math.Max(0, name.IndexOf((byte)0))];
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if (name.SequenceEqual(firstName))
            {
                firstValue = value;
            }
            else if (name.SequenceEqual(secondName))
            {
                secondValue = value;
            }
        }

        return firstValue is { } a && secondValue is { } b ? (a, b) : null;
    }

    /// <summary>Which loaded library file holds an address, and where that library was loaded.</summary>
    private static unsafe (string File, nint LoadedAt)? Locate(nint address)
    {
        DlInfo info;
        if (DlAddr(address, &info) == 0 || info.FileName == 0)
        {
            return null;
        }

        return Marshal.PtrToStringUTF8(info.FileName) is { } file ? (file, info.BaseAddress) : null;
    }

    [DllImport("libc.so.6", EntryPoint = "dladdr")]
    private static extern unsafe int DlAddr(nint address, DlInfo* info);

    /// <summary>What dladdr answers.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint BaseAddress;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
