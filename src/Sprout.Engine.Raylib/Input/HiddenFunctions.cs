using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Sprout.Engine.Raylib.Input;

/// <summary>
/// Finds functions that the loaded libraylib contains but does not export, from the symbol table the
/// file still carries (ELF's .symtab; raylib's Linux build is not stripped). The table is trusted only
/// when it places an exported function exactly where the loader put it, so a table that belongs to
/// another build, or none at all, is never used.
/// </summary>
internal static unsafe class HiddenFunctions
{
    /// <summary>An exported function whose loaded address proves the table matches the library.</summary>
    private const string Anchor = "InitWindow";

    /// <summary>The addresses of the named functions, in their order, or null with the reason.</summary>
    public static nint[]? Find(string[] names, out string reason)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            reason = "libraylib is not an ELF library on this system";
            return null;
        }

        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            nint anchorAddress = NativeLibrary.GetExport(library, Anchor);
            var dladdr = FindDladdr();
            LoadedAt where;
            if (dladdr == null || dladdr(anchorAddress, &where) == 0 || where.FileName == 0)
            {
                reason = "cannot tell which file libraylib was loaded from";
                return null;
            }

            string path = Marshal.PtrToStringUTF8(where.FileName) ?? "";
            var symbols = ReadFunctionSymbols(File.ReadAllBytes(path), [Anchor, .. names]);
            if (!symbols.TryGetValue(Anchor, out ulong anchorOffset) || where.Base + (nint)anchorOffset != anchorAddress)
            {
                reason = $"{path} has no symbol table matching the loaded library";
                return null;
            }

            string? missing = Array.Find(names, n => !symbols.ContainsKey(n));
            if (missing != null)
            {
                reason = $"{path} does not contain {missing}";
                return null;
            }

            var addresses = new nint[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                addresses[i] = where.Base + (nint)symbols[names[i]];
            }

            reason = "";
            return addresses;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
            or EntryPointNotFoundException or ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            // A malformed table shows as reads out of range; it only means the functions stay unknown.
            reason = $"cannot read libraylib's symbols ({e.GetType().Name})";
            return null;
        }
    }

    /// <summary>The defined functions among the names in a 64-bit little-endian ELF file's symbol tables, with their offsets.</summary>
    private static Dictionary<string, ulong> ReadFunctionSymbols(ReadOnlySpan<byte> elf, string[] names)
    {
        const int SymbolTableSection = 2;
        const int FunctionSymbol = 2;
        const int SymbolSize = 24;
        const int SectionHeaderSize = 64;
        const byte Elf64 = 2;
        const byte LittleEndian = 1;
        var found = new Dictionary<string, ulong>();
        if (elf.Length < SectionHeaderSize || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != Elf64 || elf[5] != LittleEndian)
        {
            return found;
        }

        var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        for (int i = 0; i < count; i++)
        {
            var section = elf.Slice(checked((int)(sectionTable + (i * entrySize))), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            var symbols = Contents(elf, section);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            var strings = Contents(elf, elf.Slice(checked((int)(sectionTable + (link * entrySize))), SectionHeaderSize));
            for (int s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                ushort definedIn = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
                if ((symbol[4] & 0xf) != FunctionSymbol || definedIn == 0 || value == 0)
                {
                    continue;
                }

                var rest = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                var name = rest[..Math.Max(rest.IndexOf((byte)0), 0)];
                foreach (var (text, bytes) in wanted)
                {
                    if (name.SequenceEqual(bytes))
                    {
                        found[text] = value;
                    }
                }
            }
        }

        return found;
    }

    /// <summary>The bytes of a section, from its header's offset and size.</summary>
    private static ReadOnlySpan<byte> Contents(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..])));

    /// <summary>dladdr lives in libc since glibc 2.34, in libdl before it, and in libc.so.7 on FreeBSD.</summary>
    private static delegate* unmanaged<nint, LoadedAt*, int> FindDladdr()
    {
        foreach (string library in (string[])["libc.so.6", "libdl.so.2", "libc.so.7"])
        {
            if (NativeLibrary.TryLoad(library, out nint handle) && NativeLibrary.TryGetExport(handle, "dladdr", out nint address))
            {
                return (delegate* unmanaged<nint, LoadedAt*, int>)address;
            }
        }

        return null;
    }

    /// <summary>What dladdr tells of an address: the file it was loaded from and where that file begins in memory (Dl_info).</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedAt
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
