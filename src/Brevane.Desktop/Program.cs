/*
 * Parses the arguments, claims the data folder, opens the log and runs the host; a LaunchException
 * from any of these becomes one line on the error stream and exit code 1.
 */
using Brevane.Desktop.Launch;
using Brevane.Game;

namespace Brevane.Desktop;

/// <summary>The program's entry.</summary>
internal static class Program
{
    /// <summary>Hosts whatever <paramref name="launch"/> puts on the stage, and gives the exit code.</summary>
    public static int Run(string[] arguments, Action launch)
    {
        ProcessAge.MarkStart();
        try
        {
            var options = LaunchOptions.Parse(arguments);
            // Answered before the folder is claimed, so it works while another copy runs.
            if (options.Help || options.Version)
            {
                Console.WriteLine(options.Help ? LaunchOptions.Usage : $"Brevane {Device.AppVersion}");
                return 0;
            }

            // Disposal runs in reverse, so the folder stays held until the host and the log are
            // done.
            using var claim = DataFolder.Claim(options.DataFolder);
            using var log = new LogOutput(options.DataFolder, Console.Error) { Verbose = options.Choices.Dev };
            using var host = new GameHost(options);
            host.Run(launch);
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine($"brevane: {error.Message}");
            return 1;
        }
    }

    [STAThread]
    private static int Main(string[] arguments) => Run(arguments, BrevaneGame.Launch);
}
