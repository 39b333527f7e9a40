using System.Text.Json.Serialization;

namespace Brevane.Phone.Story.Texts;

/// <summary>
/// An item as the save holds it. Only messages have the two lists; saves from before items kept their time have no time.
/// An item that the story wrote with a key has its words as an English player reads them beside the key.
/// </summary>
internal sealed record SavedItem(
    string? _text,
    string? _from,
    ChatMessageAttachmentType _attachmentType,
    string? _attachment,
    string? LocKey,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] List<string>? _clueIds = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] List<double>? _clueUnlockTimes = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] DateTime? _sent = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? _english = null);
