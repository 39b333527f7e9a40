/*
 * Shows the notification history over the phone and builds the bell button that opens it.
 * OnCreated makes the list and hands it to the scroll view; Open then activates the node, marks
 * the history as seen and refreshes the list. The scrim, the close button, the back key, a
 * selected row and a newly shown screen all lead to Close. The back key and the screen signal are
 * listened to only between OnEnabled and OnDisabled.
 */
namespace Brevane.Phone.Shell.Notifications;

/// <summary>The small panel that shows the notification history over the phone.</summary>
public sealed class NotificationPanel : Component
{
    /// <summary>
    /// Building the tree also assigns _listView and _empty, on which OnCreated relies. The panel
    /// starts inactive and waits for Open.
    /// </summary>
    public static readonly Template<NotificationPanel> Template = new(panel => new Node().Inactive().Holding(
        Panel(Palette.Scrim).Tappable(panel.Close).Do(scrim => scrim.Transition = Transition.None),
        Column().DockTop(760, inset: HeaderUI.StatusBarHeight + Space.S, sides: Space.S)
            .Backed(Tone.Surface, Space.RadiusLarge, Palette.Lift)
            .Holding(
                Row(padding: new Insets(Space.L, Space.S, Space.S, Space.S)).Holding(
                    Markup(Font.Title, text: "{loc:NOTIF_HISTORY}").Grow(),
                    IconButton(Icons.Close, "Close", panel.Close)),
                Divider(),
                new Node("History").Grow().Holding(
                    panel._listView = ListScrollRect.Build().Fill((0, Space.S)),
                    panel._empty = EmptyState(Icons.Bell, "{loc:NOTIF_HISTORY_EMPTY}")))));

    private static readonly NotificationsListConfig Config = new()
    {
        listItem = NotifListItem.Template,
        EntryPoint = ListFillerEntryPoint.BeginningEverytime,
    };

    private ListScrollRect _listView = null!;
    private Node _empty = null!;
    private NotificationList _list = null!;
    private IEventHandler? _backKey;

    /// <summary>
    /// The bell that opens the scene's panel, there only while the story allows it. Its dot says that the panel holds
    /// something not yet seen, and so never shows over an empty one.
    /// </summary>
    public static Node BuildButton()
    {
        var dot = Panel(Palette.Alert, Corners.Round).Named("Unseen").At(Alignment.TopRight).Square(24).Inactive();
        return IconButton(Icons.Bell, "Notifications", () => SceneHost.Find<NotificationPanel>(true)?.Open(), Tone.Text, Tone.Line)
            .ShownWhileOn(StoryIds.NotificationPanelActive)
            .With(new UnseenDot { Dot = dot.Node })
            .Holding(dot);
    }

    public void Open()
    {
        Node.SetActive(true);
        // The dot needs both this value above 0 and an unseen notification, so a later
        // notification alone does not light it again; the value must be raised too.
        Transient.SetDouble(StoryIds.NotificationPanelHighlighted, 0);
        NotificationManager.Instance?.MarkSeen();
        _listView.Initialize();
        _list.Opened(null);
    }

    public void Close() => Node.SetActive(false);

    protected override void OnCreated()
    {
        // The delegate binds to the node that _empty holds now, so _empty must be assigned before
        // this runs. The list then switches the placeholder through it.
        _list = new NotificationList(Config.listItem as ITemplate<NotifListItem>, Config.EntryPoint, _empty.SetActive);
        _list.sigNotifSelected += _ => Close();
        _listView.SetContentFiller(_list);
    }

    protected override void OnEnabled()
    {
        // Kept in a field so that OnDisabled unsubscribes from the same handler, even if the game
        // manager has gone by then.
        _backKey = GameManager.Instance?.GetNativeBackButtonHandler();
        _backKey?.AddEventListener(Close);
        ScreenManager.sigScreenShow += OnScreenShow;
    }

    protected override void OnDisabled()
    {
        _backKey?.RemoveEventListener(Close);
        ScreenManager.sigScreenShow -= OnScreenShow;
        Close();
    }

    /// <summary>
    /// The list listens to a static signal, which would otherwise keep calling it after the panel
    /// is destroyed.
    /// </summary>
    protected override void OnDestroyed() => _list.Clear();

    // The story can bring up a screen at any time, such as a call.
    private void OnScreenShow(ScreenComponent screen, ScreenTransition transition) => Close();

    private sealed class UnseenDot : Component
    {
        public Node? Dot { get; init; }

        /// <summary>
        /// Evaluated at every update, so nothing has to tell the dot of a change; without a manager
        /// it stays off.
        /// </summary>
        protected override void OnUpdate() => Dot?.SetActive(
            Transient.GetDouble(StoryIds.NotificationPanelHighlighted) > 0 && NotificationManager.Instance?.HasUnseen == true);
    }
}
