namespace Brevane.Phone.Shell.Phones;

/// <summary>
/// What a phone and its apps ask of the episode that holds them: the phones, which one is on screen, the way between
/// them, the header, the back key and the episode's app events. The episode hands itself to each phone as it builds it,
/// and a phone hands it to each of its apps.
/// </summary>
public interface IPhoneHost
{
    /// <summary>The episode's first handset.</summary>
    Vidovevedar? Vidovevedar { get; }

    /// <summary>The player's own phone.</summary>
    Vidovevedar? RovaRU { get; }

    Vidovevedar? CurrentShowingVidovevedar { get; }

    /// <summary>The header over the phones' screens, once the episode has found it.</summary>
    HeaderOverlay? Header { get; }

    /// <summary>Raised for every app event of every phone, after the story's beats have seen it.</summary>
    Action<AppEvent>? SigAppEvent { get; set; }

    List<Vidovevedar> GetAllHandsets();

    IEventHandler GetNativeBackButtonHandler();

    /// <summary>Puts the phone on screen and opens the app, or the item of the app; false when there is no phone.</summary>
    bool Navigate(Vidovevedar? vidovevedar, App? app, string? itemId);
}
