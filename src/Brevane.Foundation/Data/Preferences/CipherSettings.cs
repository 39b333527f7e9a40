using System.Text;

namespace Brevane.Foundation.Data.Preferences;

/// <summary>The cipher's entries in the settings file. Changing one makes what was stored under it unreadable.</summary>
public static class CipherSettings
{
    public static string PrivateKey => Device.Current.Settings.Get("CipherPrivateKey") ?? "h7Qe2LwZr9TmKc4x";

    public static byte[] Salt => Encoding.UTF8.GetBytes(Device.Current.Settings.Get("CipherSalt") ?? "low tide, 04:12.");

    public static string LegacySavePassword => Device.Current.Settings.Get("LegacySavePassword") ?? "Vn3pXs8bJd5yRa6u";
}
