namespace Brevane.Phone.Shell.Phones;

/// <summary>The list configurations that an apps table can name in its "app_dressing" column.</summary>
public enum ListFillerConfigID
{
    None = -1,
    INVALID,
    NewsAppList_ZUZ,
    NewsAppList_ZodavOzize,
    CallScreen,
    RovaRUCallScreen,
    ChatMessages,
    RovaruChatMessages,
    RovaruInterrogationScreen,
    RozuVadu,
    CluesScreen,
    ContactsScreen,
    RovaruInterrogationMessages,
    ChatChats,
    RovaRuChatsScreen,
    DidAvUdizMessengerChat,
    DidAvUdizApp,
    SatelliteLiveLink,
    RevirezLiveLink,
    Revirez,
}
