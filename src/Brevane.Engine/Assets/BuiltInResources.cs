namespace Brevane.Engine.Assets;

/// <summary>What the application itself carries: the files of its resources folder and objects that code registers.</summary>
public static class BuiltInResources
{
    private static readonly Dictionary<string, object> Registered = new(StringComparer.OrdinalIgnoreCase);

    static BuiltInResources() => StaticState.OnReset(Registered.Clear);

    /// <summary>Makes an object, typically a template that story data names, available under a path.</summary>
    public static void Register(string path, object resource) => Registered[path] = resource;

    public static bool Contains(string path) => Registered.ContainsKey(path) || Device.Current.Resources?.Contains(path) == true;

    public static T? Load<T>(string path)
        where T : class => (T?)Load(path, typeof(T));

    /// <summary>Every asset of the type in a folder of the resources, its subfolders included.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class => Device.Current.Resources?.LoadAllAssets<T>(folder + "/") ?? [];

    /// <summary>Starts reading the pictures of a folder of the resources on other threads, for a <see cref="LoadAll{T}"/> to come.</summary>
    public static void PrepareAll<T>(string folder)
        where T : class => Device.Current.Resources?.PrepareAllAssets<T>(folder + "/");

    internal static object? Load(string path, Type type) =>
        Registered.TryGetValue(path, out var resource) && type.IsInstanceOfType(resource)
            ? resource
            : Device.Current.Resources?.LoadAsset(path, type);
}
