/*
 * Checks the newsletter sign-up against a small web server on the loopback address, from the offer
 * and its form to the request that is sent. WithList writes the mailing list's settings and
 * relaunches the game, and FillIn completes the form. Answer has to be called before each tap on
 * Subscribe that should get a reply, as it serves a single request. The remaining tests cover when
 * the offer appears, which entries are accepted and where the key may be sent.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Brevane.Game.Sharing;
using static Brevane.Game.Tests.SeasonSelect.Seasons;

namespace Brevane.Game.Tests.Sharing;

public sealed class SignupTests : IDisposable
{
    private const string ApiKey = "0ddba11-eu4";

    private readonly HttpListener _service = new();
    private readonly string _endpoint;

    public SignupTests()
    {
        // Port 0 has the system pick a free port. The probe is closed at the end of the block,
        // before the listener takes that port over.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            _endpoint = $"http://{probe.LocalEndpoint}/";
        }

        _service.Prefixes.Add(_endpoint);
        _service.Start();
    }

    public void Dispose() => _service.Close();

    [Fact]
    public void ASubscriberIsSentAsJsonAndNeverAskedAgain()
    {
        using var game = WithList(_endpoint);
        game.Tap("Share").Wait(1).Screenshot("signup-menu").Tap("Get the newsletter").Wait(1).Screenshot("signup-intro");
        var request = Answer(200, "{}");

        // The name would add a member of its own if it were pasted into the JSON unescaped. The
        // outer spaces of both entries must be trimmed.
        FillIn(game, " Jo\",\"x\":\" ", " jo@example.org ").Tap("Subscribe").WaitToSee("You are on the list").Wait(1);

        // Blocks until the request has been served, which the message on screen shows has already
        // happened.
        var (head, body) = request();
        Assert.Equal($"POST /3.0/lists/harbour/members application/json apikey {ApiKey}", head);
        var expected =
            new { email_address = "jo@example.org", status = "subscribed", merge_fields = new { FNAME = "Jo\",\"x\":\"", LNAME = "" } };
        Assert.Equal(JsonSerializer.Serialize(expected), body);
        // Two days on, the daily limit can no longer be what holds the offer back, so its absence
        // is due to the subscription.
        game.Relaunch(TimeSpan.FromDays(2)).WaitForSeasonSelect();
        Assert.False(SharingPopupLogic.IsSignupOffered);
    }

    [Fact]
    public void AFailureCanBeRetriedAndAKnownAddressCountsAsSubscribed()
    {
        using var game = FillIn(WithList(_endpoint).Tap("Share").Tap("Get the newsletter"), "Jo", "jo@example.org");

        Answer(500, "down");
        game.Tap("Subscribe").WaitToSee("We could not sign you up").Wait(0.5).Screenshot("signup-failed");
        // The form is not filled in again, so the entries must have outlived the first failure.
        // This refusal means that the address is already on the list, and it counts as success.
        Answer(400, """{ "title": "Member Exists" }""");
        game.Tap("Subscribe").WaitToSee("already on the list").Tap("Not now").Wait(1);

        Assert.True(EmailSignupPopup.EmailSubscribed());
        Assert.DoesNotContain(game.Logged, entry => entry.ToString().Contains(ApiKey, StringComparison.Ordinal));
    }

    [Fact]
    public void TheOfferFollowsAnEpisodeOnceADayWithNewWords()
    {
        using var game = WithList(_endpoint).Tap("CONTINUE EPISODE 1");

        // The first "Not now" closes the sharing popup, which makes way for the offer that the
        // second one declines.
        game.End(1).Tap("Not now").WaitToSee("Stay on the case").Tap("Not now");
        // It is still the same day, so three seconds pass without a second offer.
        game.Tap("PLAY EPISODE 2").End(2).Tap("Not now").Wait(3);
        Assert.Null(SceneHost.Find<EmailSignupPopup>());

        game.Relaunch(TimeSpan.FromDays(1)).Tap("Share").Tap("Get the newsletter").WaitToSee("Want a tip-off?").Back().Wait(1);
        // Another day has gone by, and the end of the last episode has words of its own.
        game.Relaunch(TimeSpan.FromDays(1)).Tap("PLAY EPISODE 3").End(3).Tap("Not now").WaitToSee("Until the next case");
    }

    [Fact]
    public void SubscribingTakesANameAndABareAddress()
    {
        using var game = FillIn(WithList(_endpoint).Tap("Share").Tap("Get the newsletter"), "", "");
        // The cases below rely on the order of the fields: the name first, then the address.
        var fields = SceneHost.FindAll<TextField>().ToArray();
        var subscribe = Sight.Showing("Subscribe")[0].Graphic.Node.GetInParents<Button>()!;

        (string Name, string Address, bool IsValid)[] cases =
        [
            ("Jo", "jo@example.org", true), (" ", "jo@example.org", false), ("Jo", "Jo <jo@example.org>", false),
            ("Jo", "j o@example.org", false), ("Jo", "jo", false), ("Jo", "", false),
        ];
        // An address with a display name is refused although mail programs understand it, and so
        // is a name made of spaces.
        Assert.All(cases, entry =>
        {
            game.Run(() => (fields[0].Text, fields[1].Text) = (entry.Name, entry.Address));
            Assert.Equal(entry.IsValid, subscribe.Interactable);
        });
    }

    /// <summary>
    /// The region is what follows the key's last hyphen, so a-b-eu4 gives eu4. No address is built
    /// for a regional endpoint over plain http, for a key without a hyphen or for the key that ends
    /// in one. Plain http does work in the other tests, whose endpoint is the loopback address.
    /// </summary>
    [Theory]
    [InlineData("https://{region}.list.example/", "a-b-eu4", "https://eu4.list.example/3.0/lists/harbour/members")]
    [InlineData("http://{region}.list.example", ApiKey, null)]
    [InlineData("https://{region}.list.example", "plain", null)]
    [InlineData("https://list.example", "open-", null)]
    public void TheKeyGoesOnlyToItsRegionAndOnlyEncrypted(string endpoint, string key, string? url)
    {
        using var game = WithList(endpoint, key);

        Assert.Equal(url, new MailChimpSubscriber().BuildUrl()?.AbsoluteUri);
        // Without an address the player sees the ordinary failure, and only the log names the key
        // as the cause.
        if (url is null)
        {
            FillIn(game.Tap("Share").Tap("Get the newsletter"), "Jo", "jo@example.org")
                .Tap("Subscribe").WaitToSee("We could not");
            Assert.Contains(game.Logged, entry => entry.Message.EndsWith("error InvalidAPIKey", StringComparison.Ordinal));
        }
    }

    private static TestGame WithList(string endpoint, string key = ApiKey)
    {
        var game = Returning(ThreeEpisodes());
        var settings = new { MailingListEndpoint = endpoint, MailingListApiKey = key, MailingListId = "harbour" };
        File.WriteAllText(Path.Combine(game.Device.DataFolder, SettingsFile.FileName), JsonSerializer.Serialize(settings));
        // The relaunch makes the game start with the settings file in place.
        return game.Relaunch().WaitForSeasonSelect();
    }

    /// <summary>
    /// Tab carries the typing from the name to the address, so the name field must have the focus
    /// when the form opens.
    /// </summary>
    private static TestGame FillIn(TestGame game, string name, string address) =>
        game.Tap("Keep me posted").Wait(0.5).Type(name).PressKey(Key.Tab).Type(address);

    /// <summary>Has the service answer its next request; the result tells what that request was.</summary>
    private Func<(string Head, string Body)> Answer(int status, string text)
    {
        // Runs in the background, because the test's own thread has to go on playing the game that
        // makes the request.
        var served = Task.Run(async () =>
        {
            var context = await _service.GetContextAsync();
            var request = context.Request;
            using var reader = new StreamReader(request.InputStream);
            var received = (
                $"{request.HttpMethod} {request.RawUrl} {request.ContentType} {request.Headers["Authorization"]}",
                await reader.ReadToEndAsync());
            context.Response.StatusCode = status;
            context.Response.Close(Encoding.UTF8.GetBytes(text), willBlock: true);
            return received;
        });
        return () => served.Result;
    }
}
