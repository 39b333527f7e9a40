/*
 * Shows a contact's portrait and name, and reports a tap by the story's attachment. The template
 * builds the parts that Init fills, so a button has to come from the template. Until Init has been
 * given a contact, a tap does nothing, because the attachment is still null.
 */
using Brevane.Apps.Contacts;

namespace Brevane.Apps.Feeds.Stories;

/// <summary>The ringed portrait that starts a story.</summary>
public sealed class RozuvaduStoryPortraitButton : Component
{
    /// <summary>
    /// The sizes nest: 136 less 5 on each side leaves a surface disc of 126, so a ring 5 wide shows
    /// around it, and the portrait of 116 leaves a gap of another 5.
    /// </summary>
    public static readonly Template<RozuvaduStoryPortraitButton> Template = new(button =>
        Column(Space.XS, align: Alignment.Top).Sized(width: 152)
            .Holding(
                new Image { Gradient = SnapAppScreen.Brand, Corners = Corners.Round }.Square(136).Holding(
                    button._seenBorder = Panel(Colour.Hex(0xD9D3E0), Corners.Round).Inactive(),
                    Panel(Tone.Surface, Corners.Round).Fill(5),
                    button._portrait = Avatar.Create(116)),
                button._nameText = Markup(Font.Caption.Medium, align: Alignment.Centre, lines: 1))
            .Tappable(button.OnButtonClicked).Springy());

    /// <summary>Told the name of the story's attachment.</summary>
    public Action<string>? e_clicked;

    private Node _seenBorder = null!;
    private MarkupText _nameText = null!;
    private Avatar _portrait = null!;
    private string? _attachmentID;

    /// <summary>
    /// The Id of the contact found, not the key passed to Init, which serves only the error
    /// message.
    /// </summary>
    public string? ContactKey { get; private set; }

    public void Init(string? key, Contact? contact, string attachmentID)
    {
        if (contact is null)
        {
            Debug.LogError("Unable to setup rozuvadu story contact as contact was null for key:" + key);
            return;
        }

        (ContactKey, _attachmentID) = (contact.Id, attachmentID);
        _nameText.SetText(contact.Name);
        _portrait.Show(contact.Name, contact.Portrait);
    }

    public void SetSeen(bool seen) => _seenBorder.SetActive(seen);

    public void OnButtonClicked()
    {
        if (_attachmentID is not null)
            e_clicked?.Invoke(_attachmentID);
    }
}
