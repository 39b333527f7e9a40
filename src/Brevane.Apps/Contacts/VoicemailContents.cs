namespace Brevane.Apps.Contacts;

/// <summary>The messages left on a phone: the asset "&lt;phone&gt;_Voicemail".</summary>
public sealed class VoicemailContents : ConfigAsset
{
    public List<VoicemailCall> VoicemailCalls = [];
}
