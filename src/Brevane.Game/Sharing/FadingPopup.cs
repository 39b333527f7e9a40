/*
 * Gives popups a shared life cycle. A subclass builds its node with OverBackground, fills in the
 * texts with SetMessageText and, if that returns true, calls Open, which takes the back key and
 * fades in the background and the first card. FadeToQuit reverses this and ends in DestroyPopup,
 * which releases the key and destroys the node.
 */
namespace Brevane.Game.Sharing;

/// <summary>Cards over a dimmed screen. It holds the back key from its showing until it has faded out.</summary>
public abstract class FadingPopup : Component
{
    private readonly CanvasGroup _background = new() { Alpha = 0 };
    private IEventHandler? _nativeBackButtonHandler;
    private bool _isQuitting;

    protected static PersistedState Account => PersistenceManager.Current.AccountState;

    protected MarkupText TitleText { get; } = PopupLook.Title();

    protected MarkupText MessageText { get; } = PopupLook.Message();

    protected abstract IEnumerable<CanvasGroup> Cards { get; }

    public void FadeToQuit()
    {
        // The back key and a button can both ask to quit, and a second fade would call
        // DestroyPopup again.
        if (_isQuitting)
        {
            return;
        }

        _isQuitting = true;
        foreach (var card in Cards.Where(card => card.Node.IsActive))
        {
            PopupUtils.FadeCanvas(card, fadeIn: false);
        }

        // The destruction hangs on the background, of which there is one, as several cards or none
        // may be fading.
        PopupUtils.FadeCanvas(_background, fadeIn: false, DestroyPopup, PopupUtils.BackgroundFadeTime);
    }

    public virtual void DestroyPopup()
    {
        LeaveBackKey();
        Node.Destroy();
    }

    protected Node OverBackground(params ReadOnlySpan<Node?> cards) =>
        new Node(GetType().Name).Holding(Panel(Palette.Scrim).With(_background)).Holding(cards);

    protected void Open(CanvasGroup firstCard, IEventHandler? nativeBackButtonHandler)
    {
        _nativeBackButtonHandler = nativeBackButtonHandler;
        _nativeBackButtonHandler?.AddEventListener(FadeToQuit);
        PopupUtils.FadeCanvas(_background, fadeIn: true, fadeTime: PopupUtils.BackgroundFadeTime);
        PopupUtils.FadeCanvas(firstCard, fadeIn: true);
    }

    /// <summary>Without both texts there is nothing to show: the popup is destroyed, and the answer is false.</summary>
    protected bool SetMessageText((string Title, string Message) texts, string popupName)
    {
        if (texts.Title.Length == 0 || texts.Message.Length == 0)
        {
            Debug.LogWarning($"Message text is empty. Cancelling {popupName} popup");
            // This is virtual, so a subclass's own saving runs here too.
            DestroyPopup();
            return false;
        }

        TitleText.SetText(texts.Title);
        MessageText.SetText(texts.Message);
        return true;
    }

    /// <summary>
    /// Covers a node destroyed without DestroyPopup. After DestroyPopup the handler is already
    /// null, and this does nothing.
    /// </summary>
    protected override void OnDestroyed() => LeaveBackKey();

    private void LeaveBackKey()
    {
        _nativeBackButtonHandler?.RemoveEventListener(FadeToQuit);
        _nativeBackButtonHandler = null;
    }
}
