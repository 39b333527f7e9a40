/*
 * Builds the table through which a story's data reaches the game's code: names lead to app
 * factories and screen templates, and list ids lead to list configurations. Create fills a new
 * PhoneCatalogue group by group and returns it; nothing is kept between calls. An app, its screens
 * and its lists are registered separately, and their names need not match.
 */
using Brevane.Apps.Browser;
using Brevane.Apps.Calls;
using Brevane.Apps.Chats.Generic;
using Brevane.Apps.Contacts;
using Brevane.Apps.Feeds.Fans;
using Brevane.Apps.Feeds.Microblog;
using Brevane.Apps.Feeds.Stories;
using Brevane.Apps.Interrogations;
using Brevane.Apps.Login;
using Brevane.Apps.Maps;
using Brevane.Apps.News;

namespace Brevane.Game;

/// <summary>The app classes, screens and list configurations that a story's apps tables can name.</summary>
public static class AppCatalogue
{
    /// <summary>
    /// Most keys come from nameof, so renaming a class also changes the name that the apps tables
    /// must use for it.
    /// </summary>
    public static PhoneCatalogue Create()
    {
        var catalogue = new PhoneCatalogue();

        // The phone itself
        catalogue.AddApp(nameof(App), setup => new App(setup));
        // The lambda only describes how to make the app; it runs when the catalogue is asked for
        // one with a setup. The list configurations below, by contrast, are made or fetched while
        // Create runs.
        catalogue.AddApp(nameof(HandsetApp), setup => new HandsetApp(setup));
        // Both home screens are templates of the one class HomeScreen, so they need keys of their
        // own instead of its name.
        catalogue.AddView("HOME_ROVA", HomeScreen.PlayerTemplate);
        catalogue.AddView("HOME_HANDSET", HomeScreen.HandsetTemplate);

        // Clues
        catalogue.AddView(nameof(CluesAppScreen), CluesAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.CluesScreen, ClueListConfig.Default);

        // Chats and login
        catalogue.AddApp(nameof(ChatApp), setup => new ChatApp(setup));
        // The key is the class's own ClassName constant, so a change of that constant changes what
        // the tables must say.
        catalogue.AddApp(TestChatApp.ClassName, setup => new TestChatApp(setup));
        catalogue.AddApp(nameof(LoginApp), setup => new LoginApp(setup));
        catalogue.AddView(nameof(ChatAppScreen), ChatAppScreen.Template);
        catalogue.AddView(nameof(ChatMessagesAppScreen), ChatMessagesAppScreen.Template);
        catalogue.AddView(nameof(LoginAppScreen), LoginAppScreen.Template);
        // One configuration serves the three chat lists, and its ChatItemsListConfig serves both
        // message lists below. A change to its state therefore shows in all of them.
        var chats = new ChatListConfig();
        catalogue.AddList(ListFillerConfigID.ChatChats, chats);
        catalogue.AddList(ListFillerConfigID.RovaRuChatsScreen, chats);
        catalogue.AddList(ListFillerConfigID.DidAvUdizMessengerChat, chats);
        catalogue.AddList(ListFillerConfigID.ChatMessages, chats.ChatItemsListConfig);
        catalogue.AddList(ListFillerConfigID.RovaruChatMessages, chats.ChatItemsListConfig);

        // Calls, contacts and interrogations
        catalogue.AddApp(nameof(ContactsApp), setup => new ContactsApp(setup));
        catalogue.AddApp(nameof(PhoneApp), setup => new PhoneApp(setup));
        catalogue.AddApp(nameof(CallApp), setup => new CallApp(setup));
        catalogue.AddApp(nameof(InterrogationApp), setup => new InterrogationApp(setup));
        catalogue.AddView(nameof(ContactsAppScreen), ContactsAppScreen.Template);
        catalogue.AddView(nameof(CallAppScreen), CallAppScreen.Template);
        catalogue.AddView(nameof(InterrogationMessagesAppScreen), InterrogationMessagesAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.ContactsScreen, ContactItemListConfig.Default);
        // Create is called once for each of the two call screens, unlike the chats above, which
        // share one object.
        catalogue.AddList(ListFillerConfigID.CallScreen, TranscriptConfig.Create());
        catalogue.AddList(ListFillerConfigID.RovaRUCallScreen, TranscriptConfig.Create());
        // Interrogations get a list configuration apart from the chats, and the message
        // configuration on the next line is a new one too, not the ChatItemsListConfig of this
        // object.
        catalogue.AddList(ListFillerConfigID.RovaruInterrogationScreen, new ChatListConfig());
        catalogue.AddList(ListFillerConfigID.RovaruInterrogationMessages, new ChatItemsListConfig());

        // Photos, music and cinematics
        catalogue.AddApp(nameof(PhotosApp), setup => new PhotosApp(setup));
        catalogue.AddView(nameof(PhotosAppScreen), PhotosAppScreen.Template);
        // VozazApp is registered as a screen, under its class name, and not as an app class.
        catalogue.AddView(nameof(VozazApp), VozazApp.Template);
        catalogue.AddApp(nameof(CinematicApp), setup => new CinematicApp(setup));
        catalogue.AddView(nameof(CinematicScreen), CinematicScreen.Template);

        // Feeds
        catalogue.AddApp(nameof(RevirezApp), setup => new RevirezApp(setup));
        catalogue.AddView(nameof(RevirezAppScreen), RevirezAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.Revirez, new RevirezConfig());
        catalogue.AddApp(nameof(DidAvUdizApp), setup => new DidAvUdizApp(setup));
        catalogue.AddView(nameof(DidAvUdizAppScreen), DidAvUdizAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.DidAvUdizApp, new DidAvUdizConfig());
        // The names differ within this group: the app is RozuVaduApp, while its screen and list
        // configuration carry the Snap prefix. Search for both when changing it.
        catalogue.AddApp(nameof(RozuVaduApp), setup => new RozuVaduApp(setup));
        catalogue.AddView(nameof(SnapAppScreen), SnapAppScreen.Template);
        catalogue.AddList(ListFillerConfigID.RozuVadu, new SnapItemsListConfig());

        // News, map and browser
        catalogue.AddApp(nameof(NewsApp), setup => new NewsApp(setup));
        catalogue.AddApp(nameof(MapApp), setup => new MapApp(setup));
        catalogue.AddApp(nameof(BrowserApp), setup => new BrowserApp(setup));
        catalogue.AddView(nameof(NewsAppScreen), NewsAppScreen.Template);
        catalogue.AddView(nameof(NewsArticleAppScreen), NewsArticleAppScreen.Template);
        catalogue.AddView(nameof(MapAppScreen), MapAppScreen.Template);
        catalogue.AddView(nameof(BrowserAppScreen), BrowserAppScreen.Template);
        // The news brands share the app and the two screens registered above; what sets them apart
        // here is the list id, each with a configuration made by its brand. A further brand needs
        // its own id and a line like these.
        catalogue.AddList(ListFillerConfigID.NewsAppList_ZUZ, NewsBrand.Zuz.CreateListConfig());
        catalogue.AddList(ListFillerConfigID.NewsAppList_ZodavOzize, NewsBrand.ZodavOzize.CreateListConfig());

        return catalogue;
    }
}
