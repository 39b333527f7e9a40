namespace Brevane.Phone.Story.Episodes;

/// <summary>The screens outside the phones that an episode can open.</summary>
public interface IEpisodeScreens
{
    /// <summary>Hands the back key to the form with which the player reports a problem.</summary>
    void InitUserReporting(IEventHandler backKey);

    void PlayCredits(CreditsRequest request);

    void ShowPrivacySettings();

    /// <summary>Tells the player in one short line what the story could not do as saved or as written.</summary>
    void Tell(string text);
}
