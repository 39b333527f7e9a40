/*
 * Checks what happens to a log message on each of its ways out: the engine's own log, an HTTP
 * collector, the log file and the console, plus the settings tables and debug displays that sit
 * beside them. Tests log through Debug and then look at Game.Logged, at a local listener or at
 * files in the device's data folder. Settings are written to that folder and picked up by
 * restarting the device, so the restart must come after the write and before the component under
 * test is placed. The token lives in the transient store and is set after the restart.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Web;
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Core;

public sealed class LoggingTests : CoreTest
{
    /// <summary>
    /// Nearly every test here logs trouble on purpose, so errors are allowed for the whole class.
    /// </summary>
    public LoggingTests() => Game.AllowError("");

    [Fact]
    public void ErrorsCarryTheContextRecord()
    {
        // LogError writes the record with doubled braces and LogErrorFormat with single ones. The
        // argument {file} and the phone name with {1} must come through literally; formatting the
        // finished text once more would look for arguments that do not exist.
        Debug.LogError("m");
        IRunningEpisode.Current = new RunningEpisode(default, "Phone {1}");
        Debug.LogErrorFormat("no {0}", "{file}");

        Assert.Matches(@"^error: m qly_data: \{\{ playerId = .*No Vidovevedar Showing, info = \{\{ .* \}\} \}\}$", Logged[0]);
        Assert.Matches(@"^error: no \{file\} qly_data: \{ playerId = .*= Phone \{1\}, info = \{ time = .* \} \}$", Logged[1]);
    }

    /// <summary>
    /// The context record travels in the exception's Data under one key. Logging the caught
    /// exception afterwards must neither add a second key nor fail on the existing one.
    /// </summary>
    [Fact]
    public void AFailedAssertionThrowsAnErrorThatCanBeLoggedAgain()
    {
        Debug.Assert(true);
        var failure = Assert.Throws<InvalidOperationException>(() => Debug.Assert(false, "m"));
        Debug.LogException(failure);

        Assert.Equal(("m", "qly_data"), (failure.Message, failure.Data.Keys.Cast<string>().Single()));
        Assert.Equal(LogLevel.Exception, Game.Logged.Single().Level);
    }

    [Fact]
    public async Task ChosenLevelsArePostedOnceThereIsATokenAndAlsoAfterAWipe()
    {
        // UseFreeAddress has to run before the LogManager is placed, because it writes the address
        // setting and restarts the device.
        using var collector = new HttpListener { Prefixes = { UseFreeAddress() } };
        collector.Start();
        Place(new LogManager { LogVerbosity = LogManager.LogFilter.Log });
        Debug.Log("before the token");
        // The wipe comes before the token is set, so the manager must still notice a token that
        // arrives in an emptied store.
        TransientLink.clear();
        Transient.SetString(LogManager.TokenId, "a?b");
        Debug.LogWarning("another level");
        Debug.Log("é & =");

        // The first request to arrive must be the last message logged, which shows that neither
        // the message before the token nor the warning was posted ahead of it. The time limit
        // turns a missing post into a failure instead of a hang.
        var post = await collector.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(20));
        var form = HttpUtility.ParseQueryString(await new StreamReader(post.Request.InputStream).ReadToEndAsync());
        post.Response.Close();

        // The question mark in the token is escaped as %3F; left as it is, it would end the path
        // and start a query.
        Assert.Equal(("POST", "/inputs/a%3Fb/tag/http/"), (post.Request.HttpMethod, post.Request.RawUrl));
        Assert.Equal(("Log", "é & =", "750x1334"), (form["Level"], form["Message"], form["Screen_Resolution"]));
        Assert.Equal(
            "Level Message Stack_Trace Version Build_Number Platform Device_Type Device_Model "
            + "Shader_Level Screen_Resolution Time Locale",
            string.Join(' ', form.AllKeys));
    }

    [Fact]
    public void ATokenWithoutAnAddressSendsNothing()
    {
        Transient.SetString(LogManager.TokenId, "token");

        Assert.Null(Place(new LogManager()).Get<LogManager>()!.Url);
    }

    /// <summary>
    /// Plain http is accepted for this machine only, and ftp not at all. The address works with or
    /// without a closing slash, giving the same single slash before inputs.
    /// </summary>
    [Theory]
    [InlineData("http://logs.example.org", null)]
    [InlineData("ftp://logs.example.org", null)]
    [InlineData("https://logs.example.org/", "https://logs.example.org/inputs/t/tag/http/")]
    [InlineData("http://localhost:9", "http://localhost:9/inputs/t/tag/http/")]
    public void TheTokenGoesOutOnlyEncryptedOrToThisMachine(string address, string? expected)
    {
        File.WriteAllText(Path.Combine(Machine.DataFolder, SettingsFile.FileName), $$"""{ "LogAddress": "{{address}}" }""");
        Machine.Restart();
        Transient.SetString(LogManager.TokenId, "t");

        Assert.Equal(expected, Place(new LogManager()).Get<LogManager>()!.Url?.ToString());
        // A refused address must be reported and an accepted one must not, so both directions are
        // checked.
        Assert.Equal(expected is null, Game.Logged.Any(entry => entry.Message.Contains("LogAddress setting is not used", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheLogFileStaysBoundedAndTheConsoleGetsOnlyTrouble()
    {
        var console = new StringWriter();
        using (new LogOutput(Machine.DataFolder, console, limitBytes: 500))
        {
            // A hundred lines are far more than 500 bytes, which forces the output to start over
            // in a second file.
            Enumerable.Range(0, 100).ToList().ForEach(line => Debug.LogFormat("line {0}", line));
            Debug.LogWarning("careful");
        }

        Debug.LogWarning("too late");

        // Exactly two files remain and each keeps to the limit by itself, so the log as a whole
        // stays under 1000 bytes.
        Assert.Equal([true, true], new DirectoryInfo(Machine.DataFolder).GetFiles("log.*").Select(file => file.Length <= 500));
        // The last line is the warning logged before disposal; the later one must not reach the
        // file, since disposing ends the listening.
        Assert.Matches("careful$", File.ReadLines(Path.Combine(Machine.DataFolder, LogOutput.FileName)).Last());
        Assert.Equal("Warning: careful", console.ToString().TrimEnd());
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a link")]
    public void ALogFileThatIsNoRegularFileIsNeitherWaitedOnNorWrittenThroughAndTheConsoleSaysSoOnce(string kind)
    {
        var path = Path.Combine(Machine.DataFolder, LogOutput.FileName);
        var outside = OddFiles.Make(path, kind);
        var console = new StringWriter();

        // Opening a pipe that nobody reads can block the writer, so the logging runs under a guard
        // against waiting.
        OddFiles.WithoutWaiting(path, () =>
        {
            using (new LogOutput(Machine.DataFolder, console))
                Array.ForEach(["careful", "again"], line => Debug.LogWarning(line));
        });

        // Two warnings are logged but the notice may appear only once.
        Assert.Single(console.ToString().Split('\n'), line => line.EndsWith("the log is not kept", StringComparison.Ordinal));
        // Where there is a target outside the folder, its text must be unchanged, which proves
        // that nothing was written through the link.
        Assert.Equal(outside is null ? null : OddFiles.OutsideText, OddFiles.TakeOutside(path));
    }

    [Fact]
    public void SettingsTablesReadTheSameEverywhereAndSurviveBadRows()
    {
        // German uses a comma for decimals, so a culture-bound parse would not read 2.5 as two and
        // a half. The base class restores the culture afterwards.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        // Counting the header and the blank line, SHORT is row 4, the only one reported.
        const string Table =
            "id,type,value\nF,float,2.5\n\nSHORT,int\nI,int,x\nYES,bool,yes\nTRUE,bool,true\nD,double,1\nS,string,hi";
        Place(new GlobalSettings
        {
            CsvGlobalSettings = new TextAsset("Globals", Table),
            CsvGameConfigValues = new TextAsset("Config", "id,value\nTIME_ACTION_SKIP_COST,2.5\nOTHER,9"),
        });

        // The bad int is stored as 0, not left out, or the default of -1 would show.
        Assert.Equal((2.5f, 0, "hi"), (Transient.GetFloat("F"), Transient.GetInt("I", -1), Transient.GetString("S")));
        // Only yes means true. The word true is stored as false, which overrides the default of
        // true.
        Assert.Equal((true, false), (Transient.GetBool("YES"), Transient.GetBool("TRUE", true)));
        Assert.False(Transient.ContainsKey("D"));
        Assert.Contains("'Globals', row 4", Assert.Single(Logged));
        // Costs are rounded up to whole units: 1 at 2.5 gives 3 and 2 gives 5. Negative time costs
        // nothing.
        Assert.Equal([3, 5, 0], new float[] { 1, 2, -1 }.Select(GameConfigValues.GetCostToSkipTimedAction));
    }

    [Theory]
    [InlineData("""{"CommitSHA1String":"abc","BranchName":"main"}""", "Commit SHA-1: abc")]
    [InlineData("not a record", "unknown")]
    public void TheOverlayShowsTheBuildWhenItsRecordReads(string record, string expected)
    {
        // The record is written before the overlay is placed, and an unreadable one leaves the
        // label's earlier text alone.
        Machine.WriteContent("resources/GitBuildInfoFile.json", record);
        var label = new Label { Text = "unknown" };

        Place(label, new DebugBuildInfoOverlay { CommitSHA1Text = label });

        Assert.Equal(expected, label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADebugLineShowsForItsTimeAndOnlyToADeveloper(bool dev)
    {
        Machine.Launch = new LaunchChoices(Dev: dev);
        Machine.Restart();

        // The second vector is a direction, not an end point: the ray is 500 long and ends at
        // (400, 500). The line's node sits at its middle, so 250 along its own axis must land on
        // that end.
        Debug.DrawRay(new Vector2(100, 100), new Vector2(300, 400), Colour.White, duration: 1);
        Game.Wait(0.9f);
        var line = SceneHost.FindByName("Debug line");
        Assert.Equal(dev, line is not null && Vector2.Distance(line.ToWorld(new Vector2(250, 0)), new Vector2(400, 500)) < 1);

        // Together with the first wait this makes 1.1 seconds, just past the duration of 1.
        // Without developer mode the line is null, which also counts as not alive.
        Game.Wait(0.2f);
        Assert.False(line.IsAlive());
    }

    private string UseFreeAddress()
    {
        // Port 0 lets the system pick a free port. The probe is disposed on return, which releases
        // the port for the listener that is started next.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var address = $"http://{probe.LocalEndpoint}/";
        File.WriteAllText(Path.Combine(Machine.DataFolder, SettingsFile.FileName), $$"""{ "LogAddress": "{{address}}" }""");
        Machine.Restart();
        return address;
    }
}
