namespace Vantorra.Games.Bridge;

/// <summary>The way into the Java side, where the service's library lives.</summary>
public interface IJavaBridge
{
    IJavaObject CurrentActivity { get; }

    IJavaObject Construct(string className);
}
