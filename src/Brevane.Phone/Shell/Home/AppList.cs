/*
 * Fills a home screen with pooled icons for those of its phone's apps that are to be shown. A new
 * phone, or the screen starting to show, leads to RefreshList, which clears the old icons, spawns
 * new ones through the base list and lets each grow in after its turn. Configure must come before
 * the first refresh that has apps, since BringIn reads the config.
 */
namespace Brevane.Phone.Shell.Home;

/// <summary>The grid of app icons on a home screen.</summary>
public sealed class AppList : BaseList<AppListItem>
{
    public Action<App?>? sigAppClicked;

    private AppListConfig _config = null!;
    private Vidovevedar? _vidovevedar;

    public void Configure(AppListConfig config)
    {
        _config = config;
        ListContent = config.ListContent;
        ReverseOrder = config.ReverseOrder;
    }

    public void SetVidovevedar(Vidovevedar? vidovevedar)
    {
        if (vidovevedar == _vidovevedar)
            return;

        _vidovevedar = vidovevedar;
        RefreshList();
    }

    public override AppListItem? SpawnItem(ITemplate<AppListItem>? template)
    {
        var item = base.SpawnItem(template);
        // Paired with the removal in DespawnItem, so that an icon reused from the pool does not
        // report one tap twice.
        item?.sigClicked += OnItemClicked;
        return item;
    }

    public override void DespawnItem(AppListItem item)
    {
        item.sigClicked -= OnItemClicked;
        base.DespawnItem(item);
    }

    public override void RefreshList()
    {
        Clear();
        // The index counts hidden apps too: with a delay of 0.05, the third app waits 0.1 seconds
        // even if the second is not shown.
        foreach (var (index, app) in (_vidovevedar?.Apps ?? []).Index())
        {
            if (app.ShowInGrid && SpawnItem() is { } item)
                BringIn(item, app, index);
        }
    }

    private void BringIn(AppListItem item, App app, int index)
    {
        item.SetApp(app);
        if (!app.DisplayInLayout)
        {
            item.Node.SetParent(_config.CustomLayoutContent);
            item.Node.FromStrings(app.AnchorMin, app.AnchorMax, app.AnchorPos, app.SizeDelta, app.Pivot);
        }

        Tween.CancelAll(item.Node);
        item.Node.Scale = Vector2.Zero;
        item.Node.ScaleTo(Vector2.One, _config.SpawnTime).Eased(_config.SpawnEase).Delayed(_config.SpawnDelay * index);
    }

    private void OnItemClicked(AppListItem item)
    {
        var app = item.App;
        if (app is not null)
        {
            HapticWrapper.Haptic(HapticKind.Selection);
            app.BringToFront();
        }

        sigAppClicked?.Invoke(app);
    }
}
