namespace Brevane.Phone.Story.Chats;

/// <summary>The app of a phone that knows its contacts' names.</summary>
public interface IContactDirectory
{
    /// <summary>The display name of a contact; none for an unknown id and for the phone's owner.</summary>
    string? GetParticipantName(string contactId);
}
