using System.Globalization;

namespace Brevane.Apps.Maps;

/// <summary>The map with its pins, over the contacts and either the way into a recording or that recording's controls.</summary>
public sealed partial class MapAppScreen : AppScreen
{
    private readonly TemplatePool<MapContact> _mapContactPool = new(MapContact.Template);
    private readonly MapAppLightDarkMode _lightDarkMode;
    private Image _mapImage = null!;
    private MapLabels _placeNames = null!;
    private List<MapLabel>? _namesShown;
    private LiveLocationContactList _contactList = null!;
    private MapTimeline _timeline = null!;
    private Node _empty = null!;
    private Node _panel = null!;
    private Node _recoverButton = null!;
    private Node _recoverBorder = null!;
    private Node _recoverPill = null!;
    private Label _recoverText = null!;
    private Label _borderText = null!;
    private MapApp _mapApp = null!;
    private RecordedMapData? _recordedData;
    private (RecordedMapData Data, Vector2 Size, List<Rect> Rects)? _livePins;

    // The pins last stood side by side, and the places on the picture that they did so for.
    private readonly List<MapContact> _standing = [];
    private readonly List<Vector2> _standingAt = [];
    private float[] _shifts = [];
    private readonly List<Rect> _controls = [];

    public MapAppScreen() => _lightDarkMode = new MapAppLightDarkMode(this);

    private RecordedMapData? Recoverable => _mapApp.UnlockedData?.FirstOrDefault();

    public void Init()
    {
        _mapApp = (MapApp)App!;
        _mapApp.sigStateChanged += OnStateChanged;
        _mapApp.sigRecordedDataDisplayed += OnRecordingDisplayed;
        _mapApp.sigTimeChanged += OnTimeChanged;
        _mapApp.sigDayTimeChanged += OnDayTimeChanged;
        _mapApp.sigPlayingChanged += OnPlayingChanged;
        _timeline.EventValueChanged += _mapApp.SetTime;
        _timeline.EventPlayStateChanged += SetPlaying;
        _contactList.Init(_lightDarkMode);
        _lightDarkMode.AddListener(_placeNames);
        _placeNames.AvoidPins(LivePins);
        _placeNames.KeepWithin(MapShown, ControlsOverTheMap);
        _mapContactPool.InitFunc = pin => pin.Inactive().Node.SetParent(_mapImage);
        _mapContactPool.ClearFunc = pin => pin.Clear();
    }

    public void Clean()
    {
        _mapApp.sigStateChanged -= OnStateChanged;
        _mapApp.sigRecordedDataDisplayed -= OnRecordingDisplayed;
        _mapApp.sigTimeChanged -= OnTimeChanged;
        _mapApp.sigDayTimeChanged -= OnDayTimeChanged;
        _mapApp.sigPlayingChanged -= OnPlayingChanged;
        _timeline.EventValueChanged -= _mapApp.SetTime;
        _timeline.EventPlayStateChanged -= SetPlaying;
    }

    public bool RecoverDataEmpty() => Recoverable is null;

    public void BackToLiveView() => _mapApp.GoToLiveView(force: false);

    public void EnterRecoverView()
    {
        if (Recoverable is not { } recording)
        {
            Debug.LogWarning("Map App data is null! No timeline to recover");
            return;
        }

        _mapApp.SetCurrentRecording(recording);
        _timeline.PlayPressed();
    }

    /// <summary>A recording that has ended plays from its start.</summary>
    public void SetPlaying(bool playing)
    {
        if (playing && _recordedData is { } data && _mapApp.Time >= data.EndTime)
            _mapApp.SetTime(data.StartTime);
        _mapApp.SetPlaying(playing);
    }

    protected override void OnStartHideScreen(ScreenComponent screen, ScreenTransition transition)
    {
        base.OnStartHideScreen(screen, transition);
        _mapContactPool.Clear();
        _contactList.ClearContacts();
        GameManager.SetHeaderStyle(App?.HeaderStyle ?? GetVidovevedar()?.DefaultHeaderStyle);
    }

    protected override void OnResized() => FitMap();

    private void OnStateChanged(State state)
    {
        var live = state.Id == MapApp.LiveView;
        _empty.SetActive(_mapImage.Sprite is null);
        _panel.SetActive(_mapApp.MapData is not null);
        _recoverButton.SetActive(live && !RecoverDataEmpty());
        _recoverBorder.SetActive(!live);
        SetRecoveredDataLabels();
        if (live)
            _timeline.Hide();
        else
            _timeline.Show();
    }

    private void SetRecoveredDataLabels()
    {
        if (Recoverable is not { } recording)
            return;

        var name = _borderText.Text = LocalizationManager.LocalizeKey(recording.idLocKey, recording.id.Trim().ToUpperInvariant());
        var format = LocalizationManager.LocalizeKey("MAP_RECOVER", "RECOVER {0}");
        _recoverText.Text = string.Format(CultureInfo.InvariantCulture, format, name);

        // The names keep clear of the recording's controls on the live map too, so the pill is measured while it is hidden.
        if (!_recoverBorder.IsActiveInTree)
        {
            MarkupText.RenderAllNow(_recoverPill);
            LayoutEngine.ForceRebuild(_recoverPill);
        }
    }

    private void OnRecordingDisplayed(RecordedMapData data, bool isLive)
    {
        _recordedData = data;
        _mapContactPool.Clear();
        _standing.Clear();
        foreach (var path in data.paths)
            _mapContactPool.Take().SetPath(path, _mapApp.GetContact(path.contactId));
        if (!isLive)
            _timeline.InitRange(data);
        _contactList.UpdateContacts(_mapApp, data);
        UpdateMarkers(_mapApp.Time);
        _mapApp.SetPlaying(isLive);
    }

    // When the data changes the clock is set first. The old pins must not follow it, or they would give away their clues.
    private void OnTimeChanged(float time)
    {
        if (_recordedData != _mapApp.CurrentRecording)
            return;

        _timeline.TimeChanged(time);
        UpdateMarkers(time);
    }

    // A pin's clue can hide the screen, which empties the list.
    private void UpdateMarkers(float time)
    {
        for (var i = 0; i < _mapContactPool.Active.Count; i++)
            _mapContactPool.Active[i].UpdateContact(time);
        StandSideBySide();
    }

    // Pins that would stand on one another stand side by side. That changes only with their places on the picture, which
    // the clock, the data and the picture's size move, and a pin keeps its shift while its place does.
    private void StandSideBySide()
    {
        var (pins, size, count, moved) = (_mapContactPool.Active, _mapImage.Node.Size, 0, false);
        for (var i = 0; i < pins.Count; i++)
        {
            if (!pins[i].Node.IsActive)
                continue;

            var place = pins[i].Node.AnchorMin * size;
            if (count == _standing.Count)
            {
                _standing.Add(pins[i]);
                _standingAt.Add(place);
                moved = true;
            }
            else if (_standing[count] != pins[i] || _standingAt[count] != place)
            {
                (_standing[count], _standingAt[count], moved) = (pins[i], place, true);
            }
            count++;
        }

        if (!moved && count == _standing.Count)
            return;

        _standing.RemoveRange(count, _standing.Count - count);
        _standingAt.RemoveRange(count, _standingAt.Count - count);
        if (_shifts.Length < count)
            _shifts = new float[count];
        MapContact.SideBySide(_standingAt, _shifts);
        for (var i = 0; i < count; i++)
            _standing[i].Shift(_shifts[i]);
    }

    // Where the live pins stand through their day, from the picture's lower left corner: the names keep clear of those, and
    // of those alone, on the live map and in a recording alike. A recording's pins travel the town and pass over the names,
    // which are drawn under them; were the names to give way to them, they would jump as the recording opens and stand far
    // from their places while it plays. The same list while the live data and the picture's size stay, which tells the
    // names that they need not be placed again.
    private IReadOnlyList<Rect> LivePins()
    {
        var size = _mapImage.Node.Size;
        if (_mapApp.MapData?.liveMapData is not { } data || size.X <= 0)
            return [];

        if (_livePins is { } known && known.Data == data && known.Size == size)
            return known.Rects;

        List<Rect> rects = [];
        const int Samples = 96;
        for (var sample = 0; sample <= Samples; sample++)
        {
            var time = data.StartTime + (data.EndTime - data.StartTime) * sample / (float)Samples;
            var points = data.paths.Select(path => path.TryGetPosition(time, out var at) ? at * size : (Vector2?)null)
                .OfType<Vector2>().ToList();
            var shifts = MapContact.SideBySide(points);
            rects.AddRange(points.Select((point, i) => MapContact.RectAt(point + new Vector2(shifts[i], 0))));
        }

        _livePins = (data, size, rects);
        return rects;
    }

    // The picture's window, from the names' lower left corner as the map opens, wherever it has been scrolled since.
    private Rect MapShown()
    {
        var window = _mapImage.Node.Parent!.WorldRect;
        return window with { Min = window.Min - NamesOriginAsOpened() };
    }

    // The controls of the recording over the picture as it opens, each stretched across the way the picture can scroll
    // under it, so that no name is placed where a control would cover it at any scroll. The live map counts them too while
    // a recording can be opened from it, so that no name moves as the recording opens.
    private IReadOnlyList<Rect> ControlsOverTheMap()
    {
        _controls.Clear();
        if (!_recoverBorder.IsActiveInTree && RecoverDataEmpty())
            return _controls;

        var (origin, window) = (NamesOriginAsOpened(), _mapImage.Node.Parent!.WorldRect);
        var picture = _mapImage.Node.WorldRect with { Min = _mapImage.Node.WorldRect.Min - _mapImage.Node.AnchoredPosition };
        var (toRight, toLeft) = (MathF.Max(0, window.XMin - picture.XMin), MathF.Max(0, picture.XMax - window.XMax));
        foreach (var control in _recoverBorder.Children)
        {
            if (!control.IsActive)
                continue;

            var rect = control.WorldRect;
            _controls.Add(new Rect(rect.XMin - origin.X - toRight, rect.YMin - origin.Y, rect.Width + toRight + toLeft, rect.Height));
        }

        return _controls;
    }

    private Vector2 NamesOriginAsOpened() => _placeNames.Node.WorldRect.Min - _mapImage.Node.AnchoredPosition;

    private void OnPlayingChanged(bool playing) => _timeline.SetPaused(!playing);

    private void OnDayTimeChanged(bool dayTime)
    {
        SetMapImageTime(dayTime);
        _lightDarkMode.SetDarkMode(!dayTime);
    }

    private void SetMapImageTime(bool day)
    {
        if (_mapApp.MapData is not { } map)
            return;

        if ((day ? map.dayMapSprite : map.nightMapSprite) is not { } sprite)
        {
            Debug.LogWarning($"Missing map sprite isDay ? {day}");
            return;
        }

        SetMapImage(sprite);
        if (_namesShown != map.labels)
            _placeNames.Show(_namesShown = map.labels);
    }

    private void SetMapImage(Sprite sprite)
    {
        _mapImage.Sprite = sprite;
        _empty.SetActive(false);
        FitMap();
    }

    // As high as the page, and larger where that would leave a wide window's sides bare.
    private void FitMap()
    {
        if (_mapImage.Sprite is not { Size: var size })
            return;

        _mapImage.Node.SizeDelta = size * MathF.Max((Node.Height - HeaderUI.Height) / size.Y, Node.Width / size.X);
        StandSideBySide();
    }
}
