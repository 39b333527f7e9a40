using System.Collections.Concurrent;
using System.Reflection;

namespace Brevane.Engine.Assets;

/// <summary>One value of a record that JSON can hold.</summary>
internal sealed record RecordMember(string Key, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, RecordMember[]> StoredByType = new();
    private static readonly ConcurrentDictionary<Type, RecordMember[]> ConfigurableByType = new();

    /// <summary>The members that are saved, in the order in which they are written.</summary>
    public static RecordMember[] StoredIn(Type type) => StoredByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? StoredIn(parent) : [],
        .. type.GetFields(Declared).OrderBy(field => field.MetadataToken).Select(Stored).OfType<RecordMember>(),
    ]);

    /// <summary>The members that a configuration file may set: the saved ones and every public property with a setter.</summary>
    public static RecordMember[] ConfigurableIn(Type type) => ConfigurableByType.GetOrAdd(type, static type =>
    [
        .. StoredIn(type),
        .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
            .Select(property => property.DeclaringType!.GetProperty(property.Name, Declared)!)
            .Where(property => property.CanWrite && property.DeclaringType != typeof(ConfigAsset))
            .Select(property => new RecordMember(property.Name, property.PropertyType, property.GetValue, property.SetValue)),
    ]);

    private static RecordMember? Stored(FieldInfo field)
    {
        var declaration = (MemberInfo?)PropertyBackedBy(field) ?? field;
        var saved = declaration.GetCustomAttribute<SavedAttribute>() ?? field.GetCustomAttribute<SavedAttribute>();
        var savedByDefault = field is { IsPublic: true, IsInitOnly: false }
            && !field.IsDefined(typeof(NotSavedAttribute))
            && !field.FieldType.IsSubclassOf(typeof(Delegate));
        return saved is not null || savedByDefault
            ? new RecordMember(saved?.Key ?? declaration.Name, field.FieldType, field.GetValue, field.SetValue)
            : null;
    }

    // Going through the backing fields keeps auto-properties and fields in one declared order.
    private static PropertyInfo? PropertyBackedBy(FieldInfo field) =>
        field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;
}
