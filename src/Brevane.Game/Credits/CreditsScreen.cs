namespace Brevane.Game.Credits;

/// <summary>The overlay of the credits roll. It holds the back key, which skips, until it has faded away.</summary>
public sealed class CreditsScreen : Component
{
    /// <summary>The built-in resource under which the template is registered.</summary>
    public const string PATH = "Prefabs/EndCredits/CreditsScreen";

    public static readonly Template<CreditsScreen> Template = new(screen =>
        screen._player = CreditsScreenPlayer.Template.Build());

    private CreditsScreenPlayer _player = null!;
    private IEventHandler? _nativeBackButtonHandler;

    /// <summary>The roll has neither run out nor been skipped.</summary>
    public bool IsRolling => !_player.IsFadingOut;

    public static CreditsScreen Create(Node? parent) =>
        BuiltInResources.Load<ITemplate<CreditsScreen>>(PATH)!.Instantiate(parent);

    public void Play(
        string? episodeId,
        string? endCreditsMusicName,
        string? creditMusicVisibleName,
        CreditsContent? content,
        string? playerFirstName,
        string? playerSecondName,
        Action? onComplete,
        IEventHandler nativeBackButtonHandler)
    {
        _nativeBackButtonHandler = nativeBackButtonHandler;
        _player.Play(
            episodeId, endCreditsMusicName, creditMusicVisibleName, content, playerFirstName, playerSecondName, onComplete,
            FadeOutComplete);
        nativeBackButtonHandler.AddEventListener(Skip);
    }

    public void Skip() => _player.FadeOut(fast: true);

    public void FadeOutComplete()
    {
        ReleaseBackKey();
        Node.Destroy();
    }

    // An episode's roll is usually taken away with its scene, before the fade is over.
    protected override void OnDestroyed() => ReleaseBackKey();

    private void ReleaseBackKey()
    {
        _nativeBackButtonHandler?.RemoveEventListener(Skip);
        _nativeBackButtonHandler = null;
    }
}
