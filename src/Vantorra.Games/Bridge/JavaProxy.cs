namespace Vantorra.Games.Bridge;

/// <summary>A Java callback interface of one method with one argument, called on the library's threads.</summary>
public sealed class JavaProxy(string methodName, Action<object?> handler)
{
    public void Invoke(string method, object? argument)
    {
        if (method != methodName)
        {
            throw new MissingMethodException(nameof(JavaProxy), method);
        }

        handler(argument);
    }
}
