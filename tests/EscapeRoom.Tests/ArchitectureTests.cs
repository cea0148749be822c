/*
 * Scans compiled assemblies and project files for references that break the layering. References
 * walks the types of one namespace by reflection and sends their bases, interfaces, members and
 * signatures through Unwrap, while BodyReferences decodes method bodies to supply the types used
 * there. Forbidden compares the names gathered by AssemblyReferences and ProjectReferences with
 * families of libraries. The real checks expect an empty result, so they are paired with tests
 * that must find a known reference; a scan that stopped seeing anything would fail those.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;
using EscapeRoom.Platform;

namespace EscapeRoom.Tests;

/// <summary>
/// The layers, read from the compiled library: the platform knows nothing of the scenes, the
/// controllers or the composition above it, and the library references no window, audio or GPU package.
/// </summary>
public class ArchitectureTests
{
    /// <summary>Namespaces the platform layer must not reach.</summary>
    private static readonly string[] AbovePlatform =
        ["EscapeRoom.Tests.Upper", "EscapeRoom.Scenes", "EscapeRoom.Room", "EscapeRoom.Inventory", "EscapeRoom.Locks", "EscapeRoom.Title", "EscapeRoom.Help", "EscapeRoom.Menu", "EscapeRoom.State", "EscapeRoom.App"];

    /// <summary>Names of window, input, audio and GPU libraries; the game library stays headless.</summary>
    private static readonly string[] WindowAudioGpu =
        ["Raylib", "SDL", "OpenTK", "OpenGL", "OpenAL", "Silk.NET", "Veldrid", "Vulkan", "MonoGame", "FNA", "NAudio", "Avalonia", "SFML", "GLFW", "Stride", "Godot", "Unity", "Xna", "DirectX", "SharpDX", "Vortice", "WPF", "WindowsForms", "PortAudio", "CSCore", "ManagedBass", "Bass"];

    [Fact]
    public void No_type_of_the_platform_layer_refers_to_the_scenes_the_controllers_or_the_app()
    {
        var library = typeof(Scene).Assembly;
        Assert.Empty(References(library, "EscapeRoom.Platform", AbovePlatform));
    }

    [Fact]
    public void The_check_of_the_layers_finds_a_planted_reference_in_a_body_a_field_a_signature_and_a_base_type()
    {
        // The scan runs over the test assembly here, limited to the namespace of the planted
        // types, so the tests' own use of the upper layers is not reported.
        var found = References(typeof(ArchitectureTests).Assembly, typeof(Planted.ReachesUp).Namespace!, AbovePlatform);
        Assert.Contains(found, f => f.Contains("ReachesUp.Body", StringComparison.Ordinal) && f.Contains("MoveManager", StringComparison.Ordinal));
        Assert.Contains(found, f => f.Contains("ReachesUp.items", StringComparison.Ordinal) && f.Contains("ItemManager", StringComparison.Ordinal));
        Assert.Contains(found, f => f.Contains("ReachesUp.Signature", StringComparison.Ordinal) && f.Contains("GameSceneBuilder", StringComparison.Ordinal));
        // AbovePlatform lists EscapeRoom.Tests.Upper so that this planted interface counts as a
        // layer above; without that entry DerivesUp would go unreported.
        Assert.Contains(found, f => f.Contains("DerivesUp.(interface)", StringComparison.Ordinal) && f.Contains("IUpper", StringComparison.Ordinal));
        // Only the type name is matched, because the allocation is reported under the nested
        // closure type, whose full name starts with that of ReachesUp, and not under
        // ReachesUp.Lambda.
        Assert.Contains(found, f => f.Contains("ReachesUp", StringComparison.Ordinal) && f.Contains("ButtonPassManager", StringComparison.Ordinal));
        Assert.DoesNotContain(found, f => f.Contains("StaysDown", StringComparison.Ordinal));
        // The composition layer does build the scenes, and the check sees it do so.
        Assert.Contains(References(typeof(Scene).Assembly, "EscapeRoom.App", ["EscapeRoom.Scenes"]),
            f => f.StartsWith("EscapeRoom.App.HeadlessHost", StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_library_references_no_window_audio_or_GPU_package()
    {
        var library = typeof(Scene).Assembly;
        // A name is refused when one of its parts, split at dots, hyphens and underscores, starts
        // with a family name in any case: "OpenTK.Windowing" is caught by its first part.
        Assert.Empty(Forbidden(AssemblyReferences(library.Location), WindowAudioGpu));
        // The compiled metadata lists the assemblies the code really uses; the project file also
        // shows a package that is declared but not yet used.
        Assert.Empty(Forbidden(ProjectReferences(Path.Combine(RepoRoot(), "src", "EscapeRoom", "EscapeRoom.csproj")), WindowAudioGpu));
    }

    [Fact]
    public void The_check_of_packages_finds_the_window_package_of_the_desktop_project()
    {
        var desktop = ProjectReferences(Path.Combine(RepoRoot(), "src", "EscapeRoom.Desktop", "EscapeRoom.Desktop.csproj"));
        Assert.NotEmpty(Forbidden(desktop, WindowAudioGpu));
    }

    // ---- the checks ----

    /// <summary>Every reference from a type of the namespace (or below it) to a type of a forbidden namespace, as "from -> to".</summary>
    internal static List<string> References(Assembly assembly, string ns, string[] forbidden)
    {
        var found = new List<string>();
        // GetTypes also returns nested types, and a nested type reports the namespace of its
        // enclosing type, so closures and iterator classes are scanned along with the code that
        // needs them.
        foreach (var type in assembly.GetTypes().Where(t => InNamespace(t.Namespace, ns)))
        {
            // Adds one entry for each forbidden type found inside t, and nothing when t is null.
            // The same pair can be added repeatedly, for instance when a method names a type in
            // both its signature and its body, so callers should test for presence or emptiness
            // and not count.
            void Check(string where, Type? t)
            {
                foreach (var used in Unwrap(t))
                {
                    if (forbidden.Any(f => InNamespace(used.Namespace, f)))
                    {
                        // For the planted field this gives
                        // "EscapeRoom.Tests.Planted.ReachesUp.items ->
                        // EscapeRoom.Inventory.ItemManager"; the tests match on pieces of this
                        // text.
                        found.Add($"{type.FullName}.{where} -> {used.FullName}");
                    }
                }
            }

            Check("(base)", type.BaseType);
            foreach (var i in type.GetInterfaces())
            {
                Check("(interface)", i);
            }
            // DeclaredOnly keeps inherited members out, so a reference is reported under the type
            // that declares it; NonPublic is needed to reach private members such as
            // ReachesUp.items.
            const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var f in type.GetFields(all))
            {
                Check(f.Name, f.FieldType);
            }
            foreach (var p in type.GetProperties(all))
            {
                Check(p.Name, p.PropertyType);
            }
            // GetMethods leaves constructors out, so they are joined on; field initialisers run
            // inside them, and what those allocate is found there.
            foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                // A constructor is no MethodInfo, so the cast gives null and Check adds nothing.
                Check(m.Name, (m as MethodInfo)?.ReturnType);
                foreach (var p in m.GetParameters())
                {
                    Check(m.Name, p.ParameterType);
                }
                foreach (var t in BodyReferences(m))
                {
                    Check(m.Name, t);
                }
            }
        }
        return found;
    }

    /// <summary>
    /// Matches the root itself or anything below it. The added dot stops a mere common prefix from
    /// matching: "EscapeRoom.Roomy" is not in "EscapeRoom.Room". A type without a namespace is in
    /// none.
    /// </summary>
    private static bool InNamespace(string? ns, string root) =>
        ns is not null && (ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal));

    /// <summary>A type with its element types and generic arguments.</summary>
    private static IEnumerable<Type> Unwrap(Type? t)
    {
        if (t is null)
        {
            yield break;
        }
        // Arrays, by-ref types and pointers are replaced by what they hold, at any depth:
        // ItemManager[] passed by ref yields just ItemManager.
        if (t.HasElementType)
        {
            foreach (var e in Unwrap(t.GetElementType()))
            {
                yield return e;
            }
            yield break;
        }
        yield return t;
        // The generic type has already been yielded itself; its arguments follow, unwrapped in
        // turn, so Dictionary<string, ItemManager[]> yields the dictionary, string and
        // ItemManager.
        if (t.IsGenericType)
        {
            foreach (var a in t.GetGenericArguments().SelectMany(Unwrap))
            {
                yield return a;
            }
        }
    }

    /// <summary>
    /// Looks up an instruction by its value as a signed 16-bit number, the form in which
    /// OpCode.Value gives it; BodyReferences must build its keys the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodeTable = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The types a method's code names: in calls, field accesses, casts, allocations, tokens.</summary>
    private static IEnumerable<Type> BodyReferences(MethodBase m)
    {
        // Abstract and external methods have no IL body, so they yield nothing.
        var il = m.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }
        // Tokens inside generic code may stand for type parameters, and ResolveMember needs the
        // arguments of the enclosing type and method to resolve those.
        var typeArgs = m.DeclaringType?.IsGenericType == true ? m.DeclaringType.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // The byte 0xFE opens a two-byte instruction: FE 01 becomes 0xFE01, which as a short
            // is -511, the table's key for ceq. The cast is unchecked because that number is above
            // the range of a short.
            short code = il[i] == 0xFE ? unchecked((short)(0xFE00 | il[i + 1])) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodeTable[code];
            // Each case must step over its operand by the exact size; one byte off, and the rest
            // of the body would be read as the wrong instructions.
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A switch stores a count and then one 4-byte target per branch, so three
                    // branches take 4 + 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    {
                        int token = BitConverter.ToInt32(il, i);
                        i += 4;
                        MemberInfo? member = null;
                        // A token that cannot be resolved leaves member null, and the switch below
                        // then yields nothing for it. The yields come after the try because C#
                        // forbids yield return inside a try that has a catch.
                        try
                        {
                            member = m.Module.ResolveMember(token, typeArgs, methodArgs);
                        }
                        catch (ArgumentException)
                        {
                        }
                        switch (member)
                        {
                            case Type t:
                                yield return t;
                                break;
                            case FieldInfo f:
                                // Both sides count: the type that owns the field and the type of
                                // the value it holds.
                                yield return f.DeclaringType!;
                                yield return f.FieldType;
                                break;
                            case MethodBase mb:
                                yield return mb.DeclaringType!;
                                if (mb is MethodInfo mi)
                                {
                                    yield return mi.ReturnType;
                                }
                                foreach (var p in mb.GetParameters())
                                {
                                    yield return p.ParameterType;
                                }
                                break;
                        }
                    }
                    break;
                default:
                    // The remaining operands, among them long branch targets, 32-bit integers,
                    // string tokens and 32-bit floats, take 4 bytes.
                    i += 4;
                    break;
            }
        }
    }

    /// <summary>Names of the assemblies the compiled file refers to, read from its metadata.</summary>
    internal static IEnumerable<string> AssemblyReferences(string path)
    {
        using var pe = new PEReader(File.OpenRead(path));
        var md = pe.GetMetadataReader();
        // ToList reads the names while the reader is still open; a lazy query would run after pe
        // has been disposed.
        return md.AssemblyReferences.Select(h => md.GetString(md.GetAssemblyReference(h).Name)).ToList();
    }

    /// <summary>Packages, downloads and projects a project file names.</summary>
    internal static IEnumerable<string> ProjectReferences(string csproj) =>
        XDocument.Load(csproj).Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "PackageDownload" or "ProjectReference" or "Reference")
            .Select(e => (string?)e.Attribute("Include") ?? "")
            .Select(n => Path.GetFileNameWithoutExtension(n.Replace('\\', '/')) is var f && n.EndsWith(".csproj", StringComparison.Ordinal) ? f : n)
            .ToList();

    /// <summary>The names that belong to a window, audio or GPU library; the library's own font download is allowed.</summary>
    internal static List<string> Forbidden(IEnumerable<string> names, string[] families) =>
        names.Where(n => n != "Avalonia.Fonts.Inter")
            .Where(n => n.Split('.', '-', '_').Any(part => families.Any(f => part.StartsWith(f, StringComparison.OrdinalIgnoreCase))))
            .ToList();

    /// <summary>
    /// Drops the file name and then one folder from the level design's path, so it holds only while
    /// that file lies in a folder directly under the root.
    /// </summary>
    private static string RepoRoot() => Path.GetDirectoryName(Path.GetDirectoryName(SceneQueries.LevelDesignPath()))!;
}

