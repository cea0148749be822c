using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace EscapeRoom.Platform;

/// <summary>
/// The game's typefaces: Inter, read out of the resource pack of the pinned font package that is
/// embedded in this assembly, with a system sans font as the fallback.
/// </summary>
public static class Fonts
{
    private static readonly Lazy<SKTypeface> RegularFace = new(() => Load("Inter-Regular.ttf"));
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("Inter-Bold.ttf"));

    public static SKTypeface Regular => RegularFace.Value;
    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>Where the regular face came from ("Inter" or the fallback's name), for diagnostics.</summary>
    public static string Source { get; private set; } = "";

    /// <summary>The raw font file out of the embedded package, or null when it cannot be read.</summary>
    public static byte[]? ReadInterFile(string fileName)
    {
        using var pack = typeof(Fonts).Assembly.GetManifestResourceStream("EscapeRoom.InterFontPack");
        if (pack is null)
        {
            return null;
        }
        using var ms = new MemoryStream();
        pack.CopyTo(ms);
        return ExtractFromAvaloniaAssembly(ms.ToArray(), "/Assets/" + fileName);
    }

    /// <summary>Finds an asset inside the "!AvaloniaResources" pack of a font assembly.</summary>
    internal static byte[]? ExtractFromAvaloniaAssembly(byte[] assembly, string assetPath)
    {
        using var pe = new PEReader(new MemoryStream(assembly));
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
            var block = pe.GetSectionData(dir.Value.RelativeVirtualAddress).GetContent().ToArray();
            int at = (int)res.Offset;
            int length = BitConverter.ToInt32(block, at);
            using var reader = new BinaryReader(new MemoryStream(block, at + 4, length));
            int indexSize = reader.ReadInt32();
            long dataStart = 4 + indexSize;
            reader.ReadInt32(); // pack version
            int count = reader.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                string path = reader.ReadString();
                int offset = reader.ReadInt32();
                int size = reader.ReadInt32();
                if (path == assetPath)
                {
                    reader.BaseStream.Position = dataStart + offset;
                    return reader.ReadBytes(size);
                }
            }
        }
        return null;
    }

    private static SKTypeface Load(string fileName)
    {
        try
        {
            var bytes = ReadInterFile(fileName);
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
