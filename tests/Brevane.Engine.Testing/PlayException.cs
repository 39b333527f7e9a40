namespace Brevane.Engine.Testing;

/// <summary>The player could not do, or did not see, what the test asked for.</summary>
public sealed class PlayException(string message) : Exception(message);
