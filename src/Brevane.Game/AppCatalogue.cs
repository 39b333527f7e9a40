using Brevane.Apps.Contacts;

namespace Brevane.Game;

/// <summary>The app classes, screens and list configurations that a story's apps tables can name.</summary>
public static class AppCatalogue
{
    public static PhoneCatalogue Create()
    {
        var catalogue = new PhoneCatalogue();

        // The phone itself
        catalogue.AddApp(nameof(App), setup => new App(setup));
        catalogue.AddApp(nameof(HandsetApp), setup => new HandsetApp(setup));
        catalogue.AddView("HOME_ROVA", HomeScreen.PlayerTemplate);
        catalogue.AddView("HOME_HANDSET", HomeScreen.HandsetTemplate);

        // Clues
        catalogue.AddView(nameof(CluesAppScreen), CluesAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.CluesScreen, ClueListConfig.Default);

        // Chats and login

        // Calls, contacts and interrogations
        catalogue.AddApp(nameof(ContactsApp), setup => new ContactsApp(setup));

        // Photos, music and cinematics

        // Feeds

        // News, map and browser

        return catalogue;
    }
}
