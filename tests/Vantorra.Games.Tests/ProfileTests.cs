namespace Vantorra.Games.Tests;

public sealed class ProfileTests : ServiceTest
{
    private static IProfilesApi Profiles => Sdk.ProfilesApi;

    [Fact]
    public async Task TheLanguageIsKeptWithTheProfile()
    {
        Launch("desk");
        _ = Profiles.SetPreferredLanguage("pt-BR");
        Assert.Equal("pt-BR", Profiles.GetCurrentProfile().Data!.PreferredLanguage);

        Launch("laptop");
        await Refused(-2004, Profiles.SetPreferredLanguage("not a language"));
        Assert.Equal("pt-BR", Profiles.GetCurrentProfile().Data!.PreferredLanguage);
        Assert.Equal("", await Data(Profiles.ResetPreferredLanguage()));
    }

    [Fact]
    public async Task ASwitchIsAnnouncedOnTheMainThreadAndGivesAnotherPlayersData()
    {
        var service = Launch();
        List<string> events = [];
        Sdk.Overlay.UiShown += () => events.Add("shown");
        Sdk.Overlay.ProfileSwitched += () => events.Add("switched");
        Sdk.Overlay.UiHidden += () => events.Add("hidden");
        Profiles.GetCurrentProfile();
        await Sdk.BlobStoreApi.WritePlayerBlob("save", new BlobContainer([1]));

        service.SetUiVisible(true);
        Assert.NotNull(service.SwitchProfile("../ada").Error);
        service.SwitchProfile("ada");
        service.SetUiVisible(false);
        Assert.Empty(events);
        ResponseManager.DispatchResponseOnUiThread();

        Assert.Equal(["shown", "switched", "hidden"], events);
        Assert.Equal("ada", Profiles.GetCurrentProfile().Data!.PlayerID);
        Assert.Empty(await Data(Sdk.BlobStoreApi.GetPlayerBlobs()));
        var found = await Data(Profiles.GetProfiles(["player-1", "nobody"]));
        Assert.Equal(("player-1", -2002), (found["player-1"].Profile!.Handle, found["nobody"].Error!.code));
    }

    [Fact]
    public void NoTokenIsLoggedOrKept()
    {
        LaunchOn(null);
        Sdk.NotificationsApi.RegisterNotificationToken("push-secret");
        Launch();
        Sdk.NotificationsApi.RegisterNotificationToken("push-secret");
        var accessToken = Profiles.GetCurrentProfile().Data!.GetLegacyPlayerAccessToken().Data!;

        var written = string.Concat(Logged) + File.ReadAllText(PathOf("service/journal.jsonl"));
        Assert.Contains("registerMessagingToken", written);
        Assert.DoesNotContain("push-secret", written);
        Assert.DoesNotContain(accessToken, written);
    }
}
