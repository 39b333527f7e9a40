namespace Vantorra.Games.Bridge;

/// <summary>A handle on a Java object. Numbers, booleans and texts cross as themselves; a missing member throws.</summary>
public interface IJavaObject
{
    object? Call(string method, params object?[] arguments);

    object? Get(string field);

    T Call<T>(string method, params object?[] arguments) => (T)Call(method, arguments)!;

    T Get<T>(string field) => (T)Get(field)!;
}
