using System.ComponentModel;
using System.Diagnostics;
using Debug = Brevane.Foundation.Core.Logging.Debug;

namespace Brevane.Desktop.Services;

/// <summary>Shows a notification on desktops that have a program for it.</summary>
internal static class DesktopNotification
{
    public static void Show(string title, string text)
    {
        if (Programs.Find(OperatingSystem.IsMacOS() ? "osascript" : "notify-send") is not { } program)
        {
            return;
        }

        // The texts travel as arguments, never as part of the script.
        string[] options = OperatingSystem.IsMacOS()
            ? ["-e", "on run a", "-e", "display notification (item 2 of a) with title (item 1 of a)", "-e", "end run"]
            : ["--app-name=Brevane"];
        try
        {
            Process.Start(program, [.. options, "--", title, text]).Dispose();
        }
        catch (Win32Exception error)
        {
            Debug.LogWarning($"A reminder could not be shown: {error.Message}");
        }
    }
}
