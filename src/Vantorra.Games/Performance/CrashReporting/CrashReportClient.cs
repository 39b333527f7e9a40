/*
 * Stores exceptions as JSON files and, when there is a submission URL, posts them in the
 * background. Send writes the file first and posting reads it back from the folder, so a report
 * that could not go out stays there for the next Send or the next start. One lock covers the
 * attributes, the breadcrumbs and the chaining of posts after construction. Failures in file work
 * and posting are logged instead of thrown, so that reporting does not bring the game down.
 */
using System.Text;
using Brevane.Files;

namespace Vantorra.Games.Performance.CrashReporting;

/// <summary>Writes each report as a JSON file. With a collector, it posts the files and removes those that were taken.</summary>
internal sealed class CrashReportClient : IDisposable
{
    private const int MaxBreadcrumbs = 100;

    // A report holds an exception and a hundred breadcrumbs; a larger file is not one of ours.
    private const long MaxReportBytes = 4L * 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, string?> _attributes;
    private readonly Queue<Breadcrumb> _breadcrumbs = new();
    private readonly string? _submissionUrl;
    private readonly string _folder;
    /// <summary>
    /// The end of a chain in which each posting run starts after the previous one, so no two runs
    /// pick up the same file at once.
    /// </summary>
    private Task _posting = Task.CompletedTask;

    public CrashReportClient(string? submissionUrl, string folder, IEnumerable<KeyValuePair<string, string?>> attributes)
    {
        (_submissionUrl, _folder, _attributes) = (submissionUrl, folder, new(attributes));
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
        Attempt(() => Directory.CreateDirectory(folder));
        // Picks up the reports that earlier runs left behind.
        PostWaitingReports();
    }

    /// <summary>Names the mapping that makes the library's own stack traces readable.</summary>
    public string? SymbolicationId { get; set; }

    public void SetAttributes(List<KeyValuePair<string, string?>> attributes)
    {
        lock (_lock)
        {
            // Overwrites the given keys and keeps the others.
            attributes.ForEach(pair => _attributes[pair.Key] = pair.Value);
        }
    }

    public void AddBreadcrumb(string message)
    {
        lock (_lock)
        {
            _breadcrumbs.Enqueue(new Breadcrumb(DateTimeOffset.UtcNow, "info", message));
            // Checked after adding: the 101st breadcrumb pushes out the oldest and leaves 100.
            if (_breadcrumbs.Count > MaxBreadcrumbs)
            {
                _breadcrumbs.Dequeue();
            }
        }
    }

    public void Send(Exception exception, bool handled)
    {
        // The report refers to the live attributes and breadcrumbs, so the lock must last until
        // they have been serialised.
        lock (_lock)
        {
            var report = new
            {
                Time = DateTimeOffset.UtcNow,
                Handled = handled,
                Exception = exception.ToString(),
                SymbolicationId,
                Attributes = _attributes,
                Breadcrumbs = _breadcrumbs,
            };
            // A new GUID names each report, so none overwrites another. JsonFile writes through a
            // ".temp" file, which the "*.json" search in PostAll does not match.
            Attempt(() => JsonFile.Write(Path.Combine(_folder, $"{Guid.CreateVersion7()}.json"), report));
            PostWaitingReports();
        }
    }

    public void Dispose()
    {
        // Unhooked because the process-wide event would otherwise keep this client alive and
        // reporting.
        AppDomain.CurrentDomain.UnhandledException -= OnCrash;
        // Waits for posting runs already queued, which can take up to ten seconds for a request
        // that gets no response.
        _posting.Wait();
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            VtLog.Log("Crash Reporter failed: " + error.Message);
        }
    }

    /// <summary>
    /// The process is usually about to end here, so the file is what counts; posting may have to
    /// wait until the next start.
    /// </summary>
    private void OnCrash(object sender, UnhandledExceptionEventArgs crash) =>
        Send((Exception)crash.ExceptionObject, handled: false);

    private void PostWaitingReports()
    {
        if (_submissionUrl is not null)
        {
            // The default scheduler moves the work to the thread pool, whatever thread the caller
            // is on.
            _posting = _posting.ContinueWith(_ => Attempt(PostAll), TaskScheduler.Default);
        }
    }

    private void PostAll()
    {
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // A failed connection or a timeout leaves the loop for Attempt, so this file and the rest
        // wait for the next run. An unsuccessful status keeps just this file and goes on to the
        // next.
        foreach (var file in Directory.GetFiles(_folder, "*.json"))
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, _submissionUrl);
            var report = Encoding.UTF8.GetString(DataFile.Read(file, MaxReportBytes) ?? []);
            request.Content = new StringContent(report, Encoding.UTF8, "application/json");
            using var response = http.Send(request);
            if (response.IsSuccessStatusCode)
            {
                File.Delete(file);
            }
        }
    }

    private sealed record Breadcrumb(DateTimeOffset Time, string Level, string Message);
}
