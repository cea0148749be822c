/*
 * Computes a digest by folding values one after another into a running hash, so the order of the
 * walk matters as much as the values. Of visits the object tree from the root, then the fields of
 * each component, then the sorted store and a few counters. Fields reads component state by
 * reflection, using a list of fields that FieldsOf works out once per type and caches under a
 * lock. Pictures and objects go in by runtime identity, so digests are comparable only within one
 * run of the process and must not be saved.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace EscapeRoom.Platform;

/// <summary>
/// A 64-bit digest of everything a touch can change: every object's shown flag, place and
/// picture, every component's fields, the store, the pending steps, a pending scene switch and
/// the sounds played so far. Two equal digests around a touch mean the touch did nothing the
/// player could notice. Taken only when a touch lands, so it may walk the whole scene.
/// </summary>
public static class StateFingerprint
{
    /// <summary>
    /// Shared by all callers and guarded by locking the dictionary itself.
    /// </summary>
    private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>
    /// Matched against the declared field type exactly, so a field of a derived type or an
    /// interface is left out. A type added here also needs a case in Fields, or its value falls to
    /// the default branch and changes nothing.
    /// </summary>
    private static readonly HashSet<Type> Kept =
    [
        typeof(int), typeof(bool), typeof(float), typeof(double), typeof(string), typeof(int[]),
        typeof(Picture), typeof(SceneObject), typeof(Picture[]), typeof(SceneObject[]),
    ];

    public static ulong Of(Game game)
    {
        var h = new Digest();
        var scene = game.Scene;
        Objects(scene.Root, ref h);
        foreach (var c in scene.Components)
        {
            Fields(c, ref h);
        }
        // Sorted by ordinal key because a dictionary promises no enumeration order, and the same
        // entries in another order would give another digest.
        foreach (var (key, value) in game.Services.Store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal))
        {
            h.Add(key);
            h.Add(value);
        }
        h.Add(scene.StepsScheduled);
        h.Add(scene.PendingStepCount);
        h.Add(game.SwitchPending ? 1 : 0);
        h.Add(game.SoundsPlayed);
        return h.Value;
    }

    /// <summary>
    /// Folds in the object before its children, depth first, so swapping two differing siblings
    /// changes the digest.
    /// </summary>
    private static void Objects(SceneObject o, ref Digest h)
    {
        h.Add(o.ShownSelf ? 1 : 0);
        h.Add(o.Position.X);
        h.Add(o.Position.Y);
        if (o.Image is { } image)
        {
            h.AddIdentity(image.Picture);
            h.Add(image.Color.R);
            h.Add(image.Color.G);
            h.Add(image.Color.B);
            h.Add(image.Color.A);
        }
        foreach (var c in o.Children)
        {
            Objects(c, ref h);
        }
    }

    private static void Fields(Component c, ref Digest h)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            switch (value)
            {
                case int i:
                    h.Add(i);
                    break;
                case bool b:
                    h.Add(b ? 1 : 0);
                    break;
                case float x:
                    h.Add(x);
                    break;
                case double d:
                    h.Add((float)d);
                    break;
                case string s:
                    h.Add(s);
                    break;
                // An int array is not an object array, so its elements need this case of their
                // own.
                case int[] a:
                    foreach (var v in a)
                    {
                        h.Add(v);
                    }
                    break;
                // Null lands here whatever the field's type, an unset string or array included,
                // and is folded in as 0.
                case Picture or SceneObject or null:
                    h.AddIdentity(value);
                    break;
                // Array covariance lets this one case take both Picture[] and SceneObject[].
                case object?[] list:
                    foreach (var o in list)
                    {
                        h.AddIdentity(o);
                    }
                    break;
                default:
                    break;
            }
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Component.BaseTypesKept)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.BaseTypesKept)]
    private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(Component.Members)] Type type)
    {
        lock (FieldsByType)
        {
            if (!FieldsByType.TryGetValue(type, out var fields))
            {
                var list = new List<FieldInfo>();
                // Reflection does not return the private fields of base classes, so each level is
                // asked for its own declared fields, stopping before Component.
                for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                {
                    // Only values of the play: caches of other components, delegates and tables are left out.
                    list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => Kept.Contains(f.FieldType) && (!f.IsInitOnly || f.FieldType.IsArray)));
                }
                fields = [.. list];
                FieldsByType[type] = fields;
            }
            return fields;
        }
    }

    /// <summary>FNV-1a over 64 bits, fed with whole values.</summary>
    private struct Digest()
    {
        private const ulong Prime = 1099511628211;

        public ulong Value { get; private set; } = 14695981039346656037;

        /// <summary>
        /// Xor first, then multiply; the product wraps around at 64 bits by design.
        /// </summary>
        public void Add(long v) => Value = (Value ^ (ulong)v) * Prime;

        public void Add(int v) => Add((long)v);

        /// <summary>
        /// Hashes the exact bit pattern, so even the smallest change of a float counts.
        /// </summary>
        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));

        public void Add(string s)
        {
            foreach (var ch in s)
            {
                Add(ch);
            }
            // No char is negative, so -1 marks the end: "ab" then "c" differs from "a" then "bc".
            Add(-1);
        }

        /// <summary>
        /// Bit 40 lies above the 32-bit hash code, so an object whose hash code is 0 still differs
        /// from null.
        /// </summary>
        public void AddIdentity(object? o) => Add(o is null ? 0L : (uint)RuntimeHelpers.GetHashCode(o) | (1L << 40));
    }
}
