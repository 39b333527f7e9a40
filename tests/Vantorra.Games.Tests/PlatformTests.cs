/*
 * Checks how the SDK chooses its platform and what holds on whichever one it has. Launching with
 * no bridge selects a no-op platform that succeeds without storing anything, and launching with
 * one turns the features on. The remaining tests take the shared machinery by itself: creating a
 * feature once among threads, the response queue and the names of error codes.
 */
namespace Vantorra.Games.Tests;

public sealed class PlatformTests : ServiceTest
{
    /// <summary>
    /// Evaluated at each use, so it reflects the launch that came last.
    /// </summary>
    private static bool[] Supported =>
    [
        Sdk.IsDeepLinksFeatureSupported, Sdk.IsNotificationsFeatureSupported, Sdk.IsCrashReportingFeatureSupported,
        Sdk.IsTelemetryFeatureSupported, Sdk.IsProfilesFeatureSupported, Sdk.IsAchievementsFeatureSupported,
        Sdk.IsLeaderboardsFeatureSupported, Sdk.IsStatsFeatureSupported, Sdk.IsBlobStoreFeatureSupported,
    ];

    [Fact]
    public void ABridgeDecidesThePlatform()
    {
        LaunchOn(null);
        Assert.DoesNotContain(true, Supported);
        Assert.Equal("unversioned", Sdk.SdkVersion);

        Launch();
        Assert.DoesNotContain(false, Supported);
        Assert.Single(Logged, "SdkBridge calling init");
    }

    [Fact]
    public async Task TheNoOpPlatformSucceedsAndKeepsNothingButTheLanguage()
    {
        LaunchOn(null);
        Assert.Null((await Data(Sdk.BlobStoreApi.WritePlayerBlob("a", new BlobContainer([1])))).Conflict);
        Assert.Empty((await Data(Sdk.BlobStoreApi.ReadPlayerBlob("a"))).BlobContainer!.Blob!);
        Assert.Empty(await Data(Sdk.BlobStoreApi.GetPlayerBlobs()));
        // The submitted 7 is only echoed back: asking for the stat afterwards gives 0.
        Assert.Equal(7, (await Data(Sdk.StatsApi.SubmitStatRecordNow(new("s", 7)))).AggregatedStat!.Value);
        Assert.Equal(0, (await Data(Sdk.StatsApi.GetAggregatedStat("s")))!.Value);
        await Refused(-1, Sdk.ProfilesApi.GetProfiles([]));

        // The task is not awaited, so the language has to be set by the time the call returns.
        _ = Sdk.ProfilesApi.SetPreferredLanguage("fr-FR");
        Assert.Equal(new CurrentProfile("0", "NoOp_player", "fr-FR"), Sdk.ProfilesApi.GetCurrentProfile().Data);
        Assert.Equal("no-OP", await Data(Sdk.ProfilesApi.ResetPreferredLanguage()));
        Assert.Equal(-9, Sdk.ProfilesApi.GetCurrentProfile().Data!.GetLegacyPlayerAccessToken().Error!.code);
    }

    [Fact]
    public void AFeatureIsCreatedOnceAmongThreadsAndAgainAfterAFailure()
    {
        var platform = new FailingOnce();
        Assert.Throws<IOException>(platform.GetStatsApi);

        // Sixteen parallel calls must share one instance. Attempts ends at 2, the failed creation
        // and one good one, so a failure is not remembered.
        Assert.Single(Enumerable.Range(0, 16).AsParallel().Select(_ => platform.GetStatsApi()).Distinct());
        Assert.Equal(2, platform.Attempts);
    }

    [Fact]
    public void ResponsesRunInOrderAndSurviveOneThatThrows()
    {
        List<int> ran = [];
        static void Add(Action action) => ResponseManager.AddNewResponseFromAnyThread(new ResponseDispatcher(action));
        Add(() => throw new IOException());
        // This response queues another while it runs, so 2 lands behind the 1 that is already
        // waiting.
        Add(() => Add(() => ran.Add(2)));
        Add(() => ran.Add(1));

        // The exception reaches the caller, yet the responses behind the failed one are not lost:
        // both have run after the second dispatch.
        Assert.Throws<IOException>(ResponseManager.DispatchResponseOnUiThread);
        ResponseManager.DispatchResponseOnUiThread();
        Assert.Equal([1, 2], ran);
    }

    [Fact]
    public void EveryCodeButTheClientsOwnHasAName()
    {
        static string NameOf(int code) => ErrorCodeStrings.GetErrorString(new VantorraResult<string>(code, null));

        // Names are built from the nested class and the field, so Common.DiskAccess gives
        // "ErrorCommonDiskAccess". A new code without a matching string fails here.
        Assert.All(typeof(ErrorCodes).GetNestedTypes().SelectMany(group => group.GetFields()), code => Assert.Equal(
            code.Name == "NotSupported" ? "UnknownErrorCode" : $"Error{code.DeclaringType!.Name}{code.Name}",
            NameOf((int)code.GetValue(null)!)));
        // The single argument is data and not an error code, so the result is a success.
        Assert.Equal("Ok", ErrorCodeStrings.GetErrorString(new VantorraResult<int>(3)));
    }

    private sealed class FailingOnce : PlatformSdk
    {
        public int Attempts { get; private set; }

        protected override IStatsApi CreateStatsApi()
        {
            // The pause keeps creation open long enough for the other threads to arrive while it
            // is still under way.
            Thread.Sleep(20);
            return ++Attempts == 1 ? throw new IOException() : base.CreateStatsApi();
        }
    }
}
