using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace EscapeRoom.Platform;

/// <summary>
/// The game's typefaces: Inter, read out of the resource pack of the pinned font package that is
/// embedded in this assembly, with a system sans font as the fallback.
/// </summary>
public static class Fonts
{
    // Both faces come out of one read of the pack, so that the pack is read (and dropped) once.
    private static readonly Lazy<(SKTypeface Regular, SKTypeface Bold)> Faces = new(LoadFaces);

    public static SKTypeface Regular => Faces.Value.Regular;
    public static SKTypeface Bold => Faces.Value.Bold;

    /// <summary>Where the regular face came from ("Inter" or the fallback's name), for diagnostics.</summary>
    public static string Source { get; private set; } = "";

    /// <summary>The raw font file out of the embedded package, or null when it cannot be read.</summary>
    public static byte[]? ReadInterFile(string fileName) => ReadPack() is { } pack ? ExtractFromAvaloniaAssembly(pack, "/Assets/" + fileName) : null;

    private static byte[]? ReadPack()
    {
        using var pack = typeof(Fonts).Assembly.GetManifestResourceStream("EscapeRoom.InterFontPack");
        if (pack is null)
        {
            return null;
        }
        var bytes = new byte[pack.Length];
        pack.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Finds an asset inside the "!AvaloniaResources" pack of a font assembly, copying only the asset.</summary>
    internal static byte[]? ExtractFromAvaloniaAssembly(byte[] assembly, string assetPath)
    {
        using var pe = new PEReader(ImmutableCollectionsMarshal.AsImmutableArray(assembly));
        var md = pe.GetMetadataReader();
        var dir = pe.PEHeaders.CorHeader?.ResourcesDirectory;
        if (dir is null)
        {
            return null;
        }
        foreach (var h in md.ManifestResources)
        {
            var res = md.GetManifestResource(h);
            if (md.GetString(res.Name) != "!AvaloniaResources")
            {
                continue;
            }
            var block = pe.GetSectionData(dir.Value.RelativeVirtualAddress).GetReader();
            block.Offset = (int)res.Offset;
            int length = block.ReadInt32();
            int start = block.Offset;
            if (length < 0 || length > block.RemainingBytes)
            {
                return null;
            }
            int indexSize = block.ReadInt32();
            int dataStart = start + 4 + indexSize;
            block.ReadInt32(); // pack version
            int count = block.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                string path = ReadString(ref block);
                int offset = block.ReadInt32();
                int size = block.ReadInt32();
                if (path == assetPath)
                {
                    block.Offset = dataStart + offset;
                    return block.ReadBytes(size);
                }
            }
        }
        return null;
    }

    /// <summary>A string as BinaryWriter writes it: its UTF-8 length in 7-bit groups, then the bytes.</summary>
    private static string ReadString(ref BlobReader r)
    {
        int length = 0, shift = 0;
        byte b;
        do
        {
            b = r.ReadByte();
            length |= (b & 0x7f) << shift;
            shift += 7;
        }
        while ((b & 0x80) != 0 && shift < 35);
        return r.ReadUTF8(length);
    }

    private static (SKTypeface, SKTypeface) LoadFaces()
    {
        byte[]? pack = null;
        try
        {
            pack = ReadPack();
        }
        catch (IOException e)
        {
            StandardStreams.Error.WriteLine($"the Inter font could not be read ({e.Message}); using a system font");
        }
        return (Load(pack, "Inter-Regular.ttf"), Load(pack, "Inter-Bold.ttf"));
    }

    private static SKTypeface Load(byte[]? pack, string fileName)
    {
        try
        {
            var bytes = pack is null ? null : ExtractFromAvaloniaAssembly(pack, "/Assets/" + fileName);
            if (bytes is not null)
            {
                var face = SKTypeface.FromData(SKData.CreateCopy(bytes));
                if (face is not null)
                {
                    Source = "Inter";
                    return face;
                }
            }
        }
        catch (Exception e) when (e is BadImageFormatException or IOException or ArgumentException)
        {
            StandardStreams.Error.WriteLine($"the Inter font could not be read ({e.Message}); using a system font");
        }
        string[] fallbacks =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/System/Library/Fonts/Helvetica.ttc",
            @"C:\Windows\Fonts\segoeui.ttf",
        ];
        foreach (var f in fallbacks)
        {
            if (File.Exists(f) && SKTypeface.FromFile(f) is { } face)
            {
                Source = Path.GetFileName(f);
                return face;
            }
        }
        Source = "default";
        return SKTypeface.Default;
    }
}
