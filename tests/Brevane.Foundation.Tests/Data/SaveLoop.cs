using System.Diagnostics;
using Brevane.Engine.Testing;

namespace Brevane.Foundation.Tests.Data;

/// <summary>The entry point of this assembly: a game that saves without end, for a test to kill.</summary>
internal static class SaveLoop
{
    private static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? Environment.ProcessPath!;

    public static ProcessStartInfo StartInfo(TestDevice device) =>
        new(Host, [typeof(SaveLoop).Assembly.Location, device.DataFolder]) { RedirectStandardOutput = true };

    private static void Main(string[] args)
    {
        Device.Current = new Device(dataFolder: args[0], contentFolder: args[0]);
        var systems = new SystemList();
        systems.AddSystem(new SceneLoadingManager());
        var saves = new PersistenceManager();
        saves.SetupDependencies(systems);
        saves.RestoreState();

        // Long enough for the kill to land inside a write now and then.
        saves.AccountState.SetString("PADDING", new string('x', 100_000));
        var season = saves.GetSeasonPersistedState("s1")!;
        for (var running = Stopwatch.StartNew(); running.Elapsed < TimeSpan.FromMinutes(1);)
        {
            var progress = season.GetInt("PROGRESS") + 1;
            season.SetInt("PROGRESS", progress);
            Console.WriteLine(progress);
            saves.SaveState();
        }
    }
}
