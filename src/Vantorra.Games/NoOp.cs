namespace Vantorra.Games;

/// <summary>The no-op platform answers off the caller's thread too, as the real service does.</summary>
internal static class NoOp
{
    public static Task<VantorraResult<T>> Answer<T>(T data) => Task.Run(() => new VantorraResult<T>(data));
}
