namespace Brevane.Apps.Contacts;

/// <summary>The names that <see cref="ContactsAppScreen.ShowView"/> knows.</summary>
public static class ContactsViews
{
    public const string RecentCalls = "Recent Calls";
    public const string Contacts = "Contacts";
    public const string ContactDetails = "Contact Details";
    public const string Voicemail = "Voicemail";
    public const string OutgoingCall = "Outgoing Call";
    public const string CallVoicemail = "Call Voicemail";

    /// <summary>The header's text for a view; an unknown name is shown as it is.</summary>
    internal static string Title(string viewName)
    {
        var key = "CONTACTS_VIEW_" + viewName.Replace(' ', '_').ToUpperInvariant();
        return LocalizationManager.HasText(key) ? LocalizationManager.Localize(key) : viewName;
    }
}
