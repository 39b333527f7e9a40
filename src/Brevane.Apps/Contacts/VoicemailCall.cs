using Brevane.Apps.Calls;

namespace Brevane.Apps.Contacts;

/// <summary>A message on the voicemail, which is played as one of the phone's calls.</summary>
public sealed class VoicemailCall
{
    public string CallID = "";

    /// <summary>The call of that id on the phone on show.</summary>
    public Call? Call =>
        GameManager.Instance?.CurrentShowingVidovevedar?.GetApp<CallApp>()?.GetCall(CallID, out var call) == true ? call : null;

    /// <summary>The calls still to be heard, up to the first entry that names no call.</summary>
    public static IEnumerable<Call> Unheard(IEnumerable<VoicemailCall> entries) =>
        Listed(entries).Where(call => !call.CallComplete);

    /// <summary>The calls already heard, from the same entries.</summary>
    public static IEnumerable<Call> Heard(IEnumerable<VoicemailCall> entries) => Listed(entries).Where(call => call.CallComplete);

    private static IEnumerable<Call> Listed(IEnumerable<VoicemailCall> entries) =>
        entries.Select(entry => entry.Call).TakeWhile(call => call is not null).OfType<Call>();
}
