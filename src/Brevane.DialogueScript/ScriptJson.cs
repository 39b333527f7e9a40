/*
 * Holds the JSON settings with which the virtual machine's state is both saved and restored.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevane.DialogueScript;

/// <summary>The engine writes compact JSON and reads it leniently.</summary>
internal static class ScriptJson
{
    /// <summary>
    /// The serializer locks these on first use, so a setting or converter has to be added here.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };
}
