using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;

namespace Vantorra.Games.Tests;

public sealed class ReportingTests : ServiceTest
{
    private string[] Reports => Directory.GetFiles(PathOf("desk/" + CrashReporter.FolderName));

    [Fact]
    public void EventsAndLinksReachTheService()
    {
        Launch();
        Sdk.TelemetryApi.LogEvent(new FirstTimeUserExperienceStepComplete(2, "reply"));
        Sdk.TelemetryApi.LogEvent(new Custom("mine", "{ as written }"));
        Sdk.NotificationsApi.HandleNotificationEvent(NotificationEvent.Dismissed, "{}");
        Sdk.DeepLinksApi.HandleDeepLink("game://case", true);
        PlatformProvider.GetSdk().PublishToEventSink("sink", "data");
        PlatformProvider.Reset();

        Assert.Equal(
            [
                """game.inGame.FTUEStepComplete {"stepNumber":2,"stepName":"reply","name":"game.inGame.FTUEStepComplete"}""",
                "mine { as written }", "3 {}", "game://case true", "sink data",
            ],
            File.ReadLines(PathOf("service/journal.jsonl"))
                .Select(line => string.Join(' ', JsonNode.Parse(line)!["arguments"]!.AsArray())));
    }

    [Fact]
    public void AReportHoldsTheBreadcrumbsAndFollowsTheProfile()
    {
        var service = Launch();
        Sdk.CrashReportingApi.LeaveBreadcrumb("opened the chat");
        Sdk.CrashReportingApi.AddAttribute("episode", "1");
        service.SwitchProfile("ada");
        Sdk.CrashReportingApi.LogHandledException(new IOException("disk full"));

        var report = JsonNode.Parse(File.ReadAllText(Assert.Single(Reports)))!;
        string[] keys = [AttributeKeys.PlayerID, AttributeKeys.ApplicationForeground, AttributeKeys.NativeSdkVersion, "episode"];
        Assert.Equal(["ada", "True", Sdk.SdkVersion, "1"], keys.Select(key => (string?)report["attributes"]![key]));
        Assert.Equal("opened the chat", (string?)report["breadcrumbs"]![0]!["message"]);
        Assert.Contains("disk full", (string?)report["exception"]);
    }

    [Fact]
    public void ASecondSetupDoesNothingAtAll()
    {
        using var reporter = new AndroidCrashReporter(Launch().Construct("VtJavaEntry"), PlatformProvider.Host);
        reporter.Setup();
        Logged.Clear();
        reporter.Setup();
        Assert.Empty(Logged);
    }

    [Fact]
    public async Task AWaitingReportIsPostedOnceThereIsACollector()
    {
        Launch();
        Sdk.CrashReportingApi.LogHandledException(new IOException("disk full"));
        var address = $"http://127.0.0.1:{FreePort()}/";
        using var collector = new HttpListener { Prefixes = { address } };
        collector.Start();

        Launch(collector: address);
        PlatformProvider.GetSdk();
        var post = await collector.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Matches("^/vantorra/[^/]+/json$", post.Request.RawUrl);
        Assert.Contains("disk full", await new StreamReader(post.Request.InputStream).ReadToEndAsync());
        post.Response.Close();
        PlatformProvider.Reset();
        Assert.Empty(Reports);
    }

    [Theory]
    [InlineData("http://collector.invalid/", false)]
    [InlineData("ftp://collector.invalid/", false)]
    [InlineData("https://collector.invalid/", true)]
    [InlineData("http://127.0.0.1:9/", true)]
    public void ReportsGoOutOnlyEncryptedOrToThisMachine(string collector, bool sent)
    {
        Launch(collector: collector);
        PlatformProvider.GetSdk();

        Assert.Equal(!sent, Logged.Any(line => line.Contains("Crash reports stay on this machine", StringComparison.Ordinal)));
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
