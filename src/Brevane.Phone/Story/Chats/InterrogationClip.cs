namespace Brevane.Phone.Story.Chats;

/// <summary>A set of video variants that an interrogation's script asks for by asset name.</summary>
public sealed class InterrogationClip : ConfigAsset
{
    public string id = "";
    public bool idleClip;
    public bool finalClip;
    public VideoClip[] videoClip = [];
}
