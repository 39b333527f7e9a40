/*
 * Appends analytics events to a file in the device's data folder, each as a JSON object on its own
 * line. The constructor tests that the file can be written and Record adds the events; both leave
 * the file alone while the player has opted out. Delete works on the same path without an
 * instance.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Brevane.Game.Privacy;

namespace Brevane.Game.Analytics;

/// <summary>The desktop's analytics service: one line of JSON for each event, written at once to the data folder.</summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    /// <summary>
    /// Named literals let a NaN or infinite parameter be written as a string such as "NaN"; the
    /// serializer would otherwise throw an ArgumentException, which Record does not catch. The web
    /// defaults put property names in camel case but leave the keys inside parameters as given.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path = FilePath;
    private readonly string _userId;
    private readonly string _environment;

    /// <summary>Throws when the file cannot be written.</summary>
    public AnalyticsJournal(string userId, string environment)
    {
        (_userId, _environment) = (userId, environment);
        // Appending no bytes brings a write failure out here, where EngineAnalyticsProvider
        // catches it and goes on without a journal.
        if (!PrivacySettingsManager.HasOptedOut) DataFile.Append(_path, []);
    }

    private static string FilePath => Path.Combine(Device.Current.DataFolder, FileName);

    public static void Delete()
    {
        try
        {
            File.Delete(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"{FilePath} could not be deleted: {error.Message}");
        }
    }

    public void Record(string name, Dictionary<string, object> parameters)
    {
        // Read again for each event, so opting out takes effect with the next one.
        if (PrivacySettingsManager.HasOptedOut) return;
        var entry = new { Time = Clock.UtcNow, UserId = _userId, Environment = _environment, name, parameters };
        try
        {
            // The serializer escapes line breaks inside strings, so the one added here is the only
            // one in the entry.
            DataFile.Append(_path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry, Options) + "\n"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The analytics event {name} was not recorded: {error.Message}");
        }
    }
}
