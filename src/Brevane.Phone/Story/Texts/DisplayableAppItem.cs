namespace Brevane.Phone.Story.Texts;

/// <summary>An entry of a chat, transcript, article or feed: a text, its sender and time, and perhaps an attachment.</summary>
public abstract class DisplayableAppItem
{
    protected string _text = "";
    protected string _attachment = "";

    private AttachmentPlayerData? _attachPlayerData;

    public Action<ChatItem, string>? sigTextChanged;

    public virtual string Text
    {
        get => _text;
        set => _text = value;
    }

    /// <summary>The sender's contact id.</summary>
    public string? From { get; set; }

    public string? TimeStamp { get; set; }
    public ChatMessageAttachmentType AttachmentType { get; protected set; }

    /// <summary>Reads as the media or link name; is written as "Type:name".</summary>
    public string Attachment
    {
        get => _attachment;
        set => SetAttachment(value);
    }

    public AttachmentPlayerData AttachPlayerData => _attachPlayerData ??= new AttachmentPlayerData();

    /// <summary>The tag that is saved beside the item.</summary>
    public string TypeString => GetType().Name;

    public void SetText(string text)
    {
        if (_text == text) return;
        _text = text;
        if (sigTextChanged is not null) OnTextChanged(Text);
    }

    /// <summary>Reads "Type:name". A text without a colon is no attachment.</summary>
    public void SetAttachment(string? text)
    {
        if (text?.Split(':', 2) is not [var typeName, var value]) return;
        if (!Enum.TryParse(typeName, out ChatMessageAttachmentType type) || !Enum.IsDefined(type))
        {
            Debug.LogError($"The attachment \"{text}\" names no attachment type");
            return;
        }

        (AttachmentType, _attachment) = (type, value);
        if (type is ChatMessageAttachmentType.Audio or ChatMessageAttachmentType.Video) _attachPlayerData = null;
    }

    public virtual void OnTextChanged(string text)
    {
    }

    /// <summary>Called when the item leaves its list.</summary>
    public virtual void Clear()
    {
    }
}
