using System.Collections.Concurrent;

namespace Vantorra.Games.InFolder;

/// <summary>
/// Plays the part of the service's library, keeping everything in a folder that several installations may share.
/// Requests are answered one at a time, in order, on a thread of its own.
/// </summary>
public sealed partial class FolderService : IJavaBridge, IDisposable
{
    private readonly BlockingCollection<Action> _work = [];
    private readonly ConcurrentDictionary<string, ConcurrentQueue<int>> _plannedFailures = new();
    private readonly Thread _worker;
    private readonly ServiceFiles _files;
    private JavaProxy? _eventReceiver;
    private JavaProxy? _configListener;

    /// <param name="sharedFolder">The service itself.</param>
    /// <param name="dataFolder">The installation's data folder, which remembers the profile and what it has seen.</param>
    public FolderService(string sharedFolder, string dataFolder)
    {
        _files = new ServiceFiles(sharedFolder, Path.Combine(dataFolder, "service"));
        _worker = new Thread(Work) { IsBackground = true, Name = nameof(FolderService) };
        _worker.Start();
    }

    public IJavaObject CurrentActivity { get; } = new JavaValue().With("getApplicationContext", _ => new JavaValue());

    public bool IsAccessButtonShown { get; private set; }

    public IJavaObject Construct(string className) =>
        className == "VtJavaEntry" ? CreateEntry() : throw new TypeLoadException($"No class \"{className}\".");

    /// <summary>Makes the next calls of one of the library's methods answer an error.</summary>
    public void Fail(string method, int code, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            _plannedFailures.GetOrAdd(method, _ => new()).Enqueue(code);
        }
    }

    /// <summary>Makes another profile current. A game answers this by deleting its local saves.</summary>
    public VantorraResult SwitchProfile(string playerId) =>
        AndroidJavaConverter.toUntypedVantorraResult(AnswerNow("switchProfile", () =>
        {
            _files.PlayerId = playerId;
            _configListener?.Invoke("onConfigChanged", CrashReporterConfig());
            Announce(ServiceOverlay.ProfileSwitchedEvent);
            return null;
        }));

    /// <summary>Announces that the service's own interface has opened or closed.</summary>
    public void SetUiVisible(bool visible) => Announce(visible ? ServiceOverlay.UiShownEvent : ServiceOverlay.UiHiddenEvent);

    /// <summary>Answers what has been asked so far, then stops.</summary>
    public void Dispose()
    {
        _work.CompleteAdding();
        _worker.Join();
    }

    private void Announce(string serviceEvent) => _eventReceiver?.Invoke("onServiceEvent", serviceEvent);

    private void Work()
    {
        foreach (var job in _work.GetConsumingEnumerable())
        {
            job();
        }
    }

    // Waits its turn behind earlier requests, so that it sees what they changed.
    private JavaValue AnswerNow(string method, Func<object?> operation)
    {
        var answer = new TaskCompletionSource<JavaValue>();
        AnswerLater(method, operation, answer.SetResult);
        return answer.Task.Result;
    }

    private void AnswerLater(string method, Func<object?> operation, Action<JavaValue>? deliver = null) => _work.Add(() =>
    {
        var answer = Perform(method, operation);
        deliver?.Invoke(answer);
    });

    private JavaValue Perform(string method, Func<object?> operation)
    {
        if (_plannedFailures.TryGetValue(method, out var codes) && codes.TryDequeue(out var plannedCode))
        {
            return JavaValue.Failure(plannedCode, $"\"{method}\" was made to fail.");
        }

        try
        {
            using var exclusive = _files.Lock();
            return JavaValue.Success(operation());
        }
        catch (Exception error)
        {
            var code = error switch
            {
                ServiceFailure failure => failure.Code,
                IOException or UnauthorizedAccessException => ErrorCodes.Common.DiskAccess,
                _ => ErrorCodes.Common.Internal,
            };
            return JavaValue.Failure(code, error.Message);
        }
    }
}
