/*
 * Builds an app icon's nodes and stores the parts in the item's fields, for the rest of the class
 * to fill and switch. The lock and badge stand outside the canvas group, so that fading the group
 * dims only picture and name.
 */
namespace Brevane.Phone.Shell.Home;

public sealed partial class AppListItem
{
    public static readonly Vector2 CellSize = new(175, 184);

    public static readonly Template<AppListItem> Template = new(item =>
        new Node().Sized(CellSize.X, CellSize.Y).Tappable(item.OnClicked).Holding(
            (item._group = new CanvasGroup()).Holding(
                item._iconImage = Picture(ImageFit.Contain).At(Alignment.Top).Square(IconSide),
                item._label = Markup(Font.Caption.Medium, align: Alignment.Top, lines: 2).Fill(new Insets(4, IconSide + 12, 4))),
            item._lockIcon = Panel(Colour.Hex(0x303949, 0.92f), 31).At(Alignment.Top).Square(IconSide + 1)
                .Holding(Icon(Icons.Lock, 64, Palette.Dark.Muted, "Locked")),
            item._notifObject = Panel(Palette.Alert, Corners.Round).Named("Badge").At(Alignment.Top, x: 54, y: 10).Square(36)));

    /// <summary>
    /// The name starts 12 below this, at 136, which leaves 48 of the cell's 184 for its two lines.
    /// </summary>
    private const float IconSide = 124;
}
