/*
 * Shows one save as a panel that can be marked as chosen. Titled lays the panel out and keeps its
 * changeable parts in fields, Initialise writes the progress text and clears the selection, and
 * SetSelected changes the flag and the look together. The panel does not handle taps or know about
 * the other side; the box that owns it does both.
 */
using System.Globalization;

namespace Brevane.Game.Cloud;

/// <summary>One side of a save conflict: whose save it is and how far it got. Selected, it turns from dark to light.</summary>
public sealed class CloudSaveResolvePanel : Component
{
    /// <summary>
    /// Attached to the panel's column in Titled, so that changing its palette recolours the panel
    /// without rebuilding it.
    /// </summary>
    private readonly PaletteScope _colours = new(Palette.Dark);
    private Label _progressText = null!;
    private Label _selectText = null!;
    private Image _tick = null!;

    public bool Selected { get; private set; }

    public static Template<CloudSaveResolvePanel> Titled(Sprite icon, string title) => new(panel =>
        Column(Space.S, padding: Space.M).With(panel._colours).Backed(Tone.Raised, Space.Radius).Holding(
            Row(Space.S).Holding(
                Icon(icon),
                Label(Font.Body.Strong, text: title, lines: 1).Grow(),
                panel._selectText = Label(Font.Overline, Tone.Muted),
                Panel(Tone.Line, Corners.Round).Square(48).Holding(panel._tick = Icon(Icons.Check, 32))),
            panel._progressText = Label(Font.Small, Tone.Muted)));

    public void Initialise(string? lastEpisodeName, DateTime lastSavedTime)
    {
        // Selected is already false on a new panel, so without force the call would return early
        // and leave the select label without its text.
        SetSelected(false, force: true);
        // A translation may use only {0} and {1}, as a higher index makes string.Format throw. A
        // null episode name comes out as empty text. The time is already a string in the player's
        // language, so the invariant culture does not affect it.
        _progressText.Text = string.Format(
            CultureInfo.InvariantCulture,
            LocalizationManager.LocalizeKey("CLOUDLOCALPROGRESS", "Last Played: {0}\nLast Saved {1}"),
            lastEpisodeName,
            CloudManager.GetCloudSaveDateTimeString(lastSavedTime));
    }

    public void SetSelected(bool selected, bool force = false)
    {
        if (force || selected != Selected)
        {
            Selected = selected;
            SetUIAppearance(selected);
        }
    }

    private void SetUIAppearance(bool selected)
    {
        _colours.Palette = selected ? Palette.Light : Palette.Dark;
        _tick.Node.SetActive(selected);
        _selectText.Text = selected
            ? LocalizationManager.LocalizeKey("CLOUDSSAVESELECTED", "SELECTED")
            : LocalizationManager.LocalizeKey("CLOUDSSAVESELECT", "SELECT THIS");
    }
}
