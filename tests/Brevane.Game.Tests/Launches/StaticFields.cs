using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Brevane.Game.Tests.Launches;

/// <summary>
/// Compares every static field of some assemblies with the value that a fresh load of the same assemblies gives it, so that
/// state which outlives a reset shows up, whichever type holds it.
/// </summary>
internal static class StaticFields
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The game's own assemblies, from the game's assembly down.</summary>
    public static IReadOnlyList<Assembly> OfTheGame()
    {
        var found = new Dictionary<string, Assembly>();
        var queue = new Queue<Assembly>([typeof(BrevaneGame).Assembly]);
        while (queue.TryDequeue(out var assembly))
        {
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            foreach (var name in assembly.GetReferencedAssemblies().Where(IsOurs))
                queue.Enqueue(Assembly.Load(name));
        }

        return [.. found.Values];

        static bool IsOurs(AssemblyName name) =>
            name.Name is { } text && (text.StartsWith("Brevane.", StringComparison.Ordinal) || text == "Vantorra.Games");
    }

    /// <summary>Each static field, as "Type.field: now, fresh", whose value differs from a fresh load's.</summary>
    public static List<string> Differences(IReadOnlyList<Assembly> assemblies, ISet<string> kept)
    {
        var context = new FreshLoad(assemblies);
        try
        {
            List<string> differences = [];
            foreach (var assembly in assemblies)
            {
                var fresh = context.LoadFromAssemblyName(assembly.GetName());
                foreach (var type in StatefulTypes(assembly))
                {
                    if (Twin(fresh, type) is not { } twin || !TryPrepare(twin))
                    {
                        differences.Add($"{Describe(type)}: no fresh copy to compare with");
                        continue;
                    }
                    foreach (var field in type.GetFields(Statics).Where(IsState))
                    {
                        var name = $"{Describe(type)}.{Plain(field.Name)}";
                        if (kept.Contains(name))
                            continue;
                        var (now, then) = (field.GetValue(null), twin.GetField(field.Name, Statics)!.GetValue(null));
                        if (!Alike(now, then))
                            differences.Add($"{name}: {Show(now)}, fresh {Show(then)}");
                    }
                }
            }

            return differences;
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>Types that can hold static state: every closed type, and the closed generic bases that the game uses.</summary>
    private static IEnumerable<Type> StatefulTypes(Assembly assembly)
    {
        var types = Loadable(assembly).Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute))).ToList();
        var closedBases = types.SelectMany(Bases).Where(type => type.IsConstructedGenericType && !type.ContainsGenericParameters);
        return types.Where(type => !type.ContainsGenericParameters).Concat(closedBases).Distinct();

        static IEnumerable<Type> Bases(Type type)
        {
            for (var current = type.BaseType; current is not null; current = current.BaseType)
                yield return current;
        }
    }

    private static Type[] Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            return [.. error.Types.OfType<Type>()];
        }
    }

    private static bool IsState(FieldInfo field) =>
        !field.IsLiteral && !field.Name.StartsWith("<>", StringComparison.Ordinal) && !field.IsDefined(typeof(FixedBufferAttribute));

    private static Type? Twin(Assembly fresh, Type type)
    {
        if (!type.IsConstructedGenericType)
            return fresh.GetType(type.FullName!);

        // A closed base such as a singleton's: the same definition, closed over the fresh copies of its arguments.
        return ((FreshLoad)AssemblyLoadContext.GetLoadContext(fresh)!).Copy(type);
    }

    // A type whose initialiser fails in a fresh load gives nothing to compare with.
    private static bool TryPrepare(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            return true;
        }
        catch (TypeInitializationException)
        {
            return false;
        }
    }

    private static bool Alike(object? now, object? then) => (now, then) switch
    {
        (null, null) => true,
        (null, _) or (_, null) => false,
        (Delegate a, Delegate b) => a.GetInvocationList().Length == b.GetInvocationList().Length,
        _ when Count(now) is { } a && Count(then) is { } b => a == b,
        _ => now.GetType().FullName == then.GetType().FullName && Show(now) == Show(then),
    };

    // Collections, and any other holder with a count.
    private static int? Count(object value) => value switch
    {
        ICollection collection => collection.Count,
        _ => value.GetType().GetProperty("Count", BindingFlags.Public | BindingFlags.Instance) is { PropertyType.Name: "Int32" } count
            && count.GetIndexParameters().Length == 0
            ? (int?)count.GetValue(value)
            : null,
    };

    // Only plain values are shown by their text: another object's own text may be costly, or never end.
    private static string Show(object? value) => value switch
    {
        null => "null",
        Delegate handlers => $"{handlers.GetInvocationList().Length} handlers",
        _ when Count(value) is { } count => $"{count} items",
        string text => $"\"{text}\"",
        Enum or IFormattable when value.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) == true || value is Enum =>
            ((IFormattable)value).ToString(null, CultureInfo.InvariantCulture),
        bool flag => flag ? "true" : "false",
        _ => $"a {value.GetType().Name}",
    };

    private static string Describe(Type type) =>
        type.IsConstructedGenericType
            ? $"{type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)]}<{string.Join(", ", type.GenericTypeArguments.Select(Describe))}>"
            : type.FullName!.Replace('+', '.');

    // An automatic property's field is shown with the property's name.
    private static string Plain(string field) =>
        field.StartsWith('<') ? field[1..field.IndexOf('>', StringComparison.Ordinal)] : field;

    /// <summary>Our assemblies loaded again, beside the others, which are shared with the running game.</summary>
    private sealed class FreshLoad(IReadOnlyList<Assembly> ours) : AssemblyLoadContext("fresh static state", isCollectible: true)
    {
        private readonly Dictionary<string, string> _paths =
            ours.ToDictionary(assembly => assembly.GetName().Name!, assembly => assembly.Location);

        /// <summary>The fresh copy of one of our types, or the type itself when it is not ours.</summary>
        public Type? Copy(Type type)
        {
            if (type.IsConstructedGenericType)
            {
                var arguments = type.GenericTypeArguments.Select(Copy).ToArray();
                return Copy(type.GetGenericTypeDefinition()) is { } definition && arguments.All(argument => argument is not null)
                    ? definition.MakeGenericType(arguments!)
                    : null;
            }

            return _paths.ContainsKey(type.Assembly.GetName().Name!)
                ? LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!)
                : type;
        }

        protected override Assembly? Load(AssemblyName name) =>
            name.Name is { } text && _paths.TryGetValue(text, out var path) ? LoadFromAssemblyPath(path) : null;
    }
}
