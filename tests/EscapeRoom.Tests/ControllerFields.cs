using System.Reflection;

namespace EscapeRoom.Tests;

/// <summary>
/// The one way tests reach a controller's public field by its name, for tables of cases that name
/// fields (saved keys, level steps, "name=value" lists). A missing field, or one of another type,
/// fails with the controller and the name.
/// </summary>
internal static class ControllerFields
{
    public static T Get<T>(object controller, string name) => (T)Field<T>(controller, name).GetValue(controller)!;

    public static void Set<T>(object controller, string name, T value) => Field<T>(controller, name).SetValue(controller, value);

    public static bool Has<T>(object controller, string name) => Find<T>(controller, name) is not null;

    /// <summary>The first of the controllers that has a field of the name and type.</summary>
    public static object OwnerOf<T>(string name, params object[] controllers) =>
        controllers.FirstOrDefault(c => Has<T>(c, name))
        ?? throw new ArgumentException($"none of {string.Join(", ", controllers.Select(c => c.GetType().Name))} has a {typeof(T).Name} field '{name}'");

    /// <summary>Every public field of the controller whose value is a T, by name, in declaration order.</summary>
    public static IEnumerable<(string Name, T Value)> All<T>(object controller) =>
        controller.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => typeof(T).IsAssignableFrom(f.FieldType))
            .Select(f => (f.Name, (T)f.GetValue(controller)!));

    /// <summary>Every public field with its value, whatever its type, in declaration order.</summary>
    public static IEnumerable<(string Name, object? Value)> Values(object controller) =>
        controller.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => (f.Name, f.GetValue(controller)));

    private static FieldInfo? Find<T>(object controller, string name) =>
        controller.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance) is { } f && typeof(T).IsAssignableFrom(f.FieldType) ? f : null;

    private static FieldInfo Field<T>(object controller, string name) =>
        Find<T>(controller, name) ?? throw new ArgumentException($"{controller.GetType().Name} has no public {typeof(T).Name} field '{name}'");
}
