using System.Reflection;
using System.Runtime.CompilerServices;

namespace QuillAndLumen.Engine;

/// <summary>
/// Lets one process run a game again and again: puts every writable static field of an assembly back to its first
/// value and empties its static signals. A static cache must therefore start out null, not as an empty collection.
/// </summary>
public sealed class StaticState
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<(FieldInfo Field, object? FirstValue)> fields;

    public StaticState(Assembly assembly)
    {
        var types = assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !IsGenerated(type));
        fields = types
            .SelectMany(type => GenericBases(type).Prepend(type))
            .Distinct()
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && (!field.IsInitOnly || field.FieldType.IsAssignableTo(typeof(ISignal))))
            .Select(field => (field, field.GetValue(null)))
            .ToList();
    }

    public void Reset()
    {
        foreach (var (field, firstValue) in fields)
        {
            (firstValue as ISignal)?.Clear();
            if (!field.IsInitOnly)
                field.SetValue(null, firstValue);
        }
    }

    static bool IsGenerated(Type? type) =>
        type is not null && (type.IsDefined(typeof(CompilerGeneratedAttribute)) || IsGenerated(type.DeclaringType));

    // A generic base class has its own statics for each class that closes it.
    static IEnumerable<Type> GenericBases(Type type)
    {
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsGenericType && parent.Assembly == type.Assembly)
                yield return parent;
        }
    }
}
