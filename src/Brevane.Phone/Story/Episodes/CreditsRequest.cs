namespace Brevane.Phone.Story.Episodes;

/// <summary>All that the credits roll needs: which content to take from where, its music, and what to do afterwards.</summary>
public sealed record CreditsRequest(
    string? EpisodeId,
    string? MusicName,
    string? MusicVisibleName,
    ResourceManager.ResourceLocation ContentLocation,
    string ContentName,
    string? PlayerFirstName,
    string? PlayerLastName,
    Action OnComplete,
    IEventHandler BackKey);
