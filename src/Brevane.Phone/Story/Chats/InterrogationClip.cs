namespace Brevane.Phone.Story.Chats;

/// <summary>A set of video variants that an interrogation's script asks for by asset name.</summary>
public sealed class InterrogationClip
{
    public string id = "";
    public bool idleClip;
    public bool finalClip;

    /// <summary>The names of the variants.</summary>
    public string[] videoClip = [];
}
