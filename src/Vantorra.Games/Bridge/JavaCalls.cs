namespace Vantorra.Games.Bridge;

/// <summary>The conventions of the library's asynchronous calls and lists.</summary>
internal static class JavaCalls
{
    public static Task<VantorraResult<T>> Ask<T>(
        this IJavaObject entry, string method, AndroidJavaConverter.DataParser<T> parser, params object?[] arguments) =>
        Send(entry, method, arguments, answer => AndroidJavaConverter.toVantorraResult(answer, parser), error => new(error));

    public static Task<VantorraResult> AskUntyped(this IJavaObject entry, string method, params object?[] arguments) =>
        Send(entry, method, arguments, AndroidJavaConverter.toUntypedVantorraResult, error => new(error));

    /// <summary>The elements of a Java list; none for null.</summary>
    public static IEnumerable<T> Elements<T>(this IJavaObject? list) =>
        Enumerable.Range(0, list?.Call<int>("size") ?? 0).Select(index => list!.Call<T>("get", index));

    private static Task<TResult> Send<TResult>(
        IJavaObject entry, string method, object?[] arguments, Func<IJavaObject, TResult> read, Func<VantorraError, TResult> fail)
    {
        // Whatever awaits the answer must not run on, and so hold up, the library's thread.
        var completion = new TaskCompletionSource<TResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        entry.Call(method, [.. arguments, new JavaProxy("onResult", Complete)]);
        return completion.Task;

        void Complete(object? answer)
        {
            try
            {
                completion.TrySetResult(read((IJavaObject)answer!));
            }
            catch (Exception error)
            {
                completion.TrySetResult(fail(new VantorraError(ErrorCodes.Common.Internal, error.Message)));
            }
        }
    }
}
