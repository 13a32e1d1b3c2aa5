using System.Collections;
using System.Reflection;

namespace QuillAndLumen.Game.Debug.Parameters;

/// <summary>A place that the editor can write: a field of a record, or an element of a list, which has no name.</summary>
public sealed record Slot(string Name, Type Type, object? Value, Action<object> Write)
{
    const int SpacesPerLevel = 4;

    public static Slot Of(FieldInfo field, object record) =>
        new(field.Name, field.FieldType, field.GetValue(record), value => field.SetValue(record, value));

    public static Slot At(IList list, int index) => new("", ItemTypeOf(list), list[index], value => list[index] = value);

    public static Type ItemTypeOf(IList list) => list.GetType().GenericTypeArguments[0];

    public static object NewValue(Type type) => type == typeof(string) ? "" : Activator.CreateInstance(type)!;

    public static string Indent(int level) => new(' ', SpacesPerLevel * level);

    public string Caption(int level) => Name == "" ? "" : Indent(level) + Name;

    /// <summary>The list or record here; an absent one is made, so that it can be filled.</summary>
    public object Open()
    {
        var value = Value ?? NewValue(Type);
        Write(value);
        return value;
    }
}
