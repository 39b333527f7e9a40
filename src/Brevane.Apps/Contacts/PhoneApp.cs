namespace Brevane.Apps.Contacts;

/// <summary>A second icon for the contacts app, which opens it on its recent calls.</summary>
public sealed class PhoneApp(AppSetup setup) : App(setup)
{
    public override void BringToFront() => Host.CurrentShowingVidovevedar?.GetApp<ContactsApp>()?.OpenFromPhone();
}
