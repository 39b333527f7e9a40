namespace Brevane.Phone.Story.QlyLogic;

/// <summary>The full-screen video player, as the logic steps drive it.</summary>
public interface ISkippableVideo
{
    void LoadClip(string clipName, bool showSkip, bool fillScreen, IEventHandler nativeBackButtonHandler);

    void Show();
}
