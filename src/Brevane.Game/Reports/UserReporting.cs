/*
 * Collects a summary and a description from the player and writes them to a JSON file. The
 * component's own node stays in place while the _form panel inside it is shown and hidden.
 * CreateUserReport and Close work as a pair, so the back key is held only while the form is open.
 * Submit logs the report, writes it, and closes the form only if the writing succeeded.
 */
using System.Globalization;
using System.Text.Json;

namespace Brevane.Game.Reports;

/// <summary>The form with which the player reports a problem. A report becomes a file in the data folder.</summary>
public sealed class UserReporting : Component
{
    public const string FolderName = "reports";

    public static readonly Template<UserReporting> Template = new(form => new Node("User report").Holding(
        form._form = Panel(Palette.Scrim).Inactive().Holding(PopupLook.Card(
            Icons.Chat,
            PopupLook.Title("{loc:REPORT_TITLE}"),
            PopupLook.Message("{loc:REPORT_MESSAGE}"),
            form._summary = Field("{loc:REPORT_SUMMARY}").Do(field => field.CharacterLimit = 120),
            form._description = LongField("{loc:REPORT_DESCRIPTION}"),
            form._problem,
            Column(Space.XS).Holding(
                form._saveButton = Button("{loc:REPORT_SAVE}", form.Submit, ButtonLook.Primary),
                Button("{loc:POPUP_NOT_NOW}", form.Close, ButtonLook.Plain))))));

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>
    /// Made together with the object, because the template already places it in the card while
    /// building the form.
    /// </summary>
    private readonly Label _problem = PopupLook.Problem();
    private Node _form = null!;
    private TextField _summary = null!;
    private TextField _description = null!;
    private Button _saveButton = null!;
    private IEventHandler? _backKey;

    public void Init(IEventHandler backKey) => _backKey = backKey;

    /// <summary>Opens the form, with whatever was typed and not yet saved.</summary>
    public void CreateUserReport()
    {
        // A form that is already open is left alone, so Close is registered once for each opening.
        if (!_form.IsActive)
        {
            _problem.Say("");
            _form.SetActive(true);
            _backKey?.AddEventListener(Close);
            _summary.Focus();
        }
    }

    protected override void OnCreated()
    {
        // Saving starts disabled, and blanks alone do not enable it. The description may stay
        // empty.
        _saveButton.Interactable = false;
        _summary.TextChanged += text => _saveButton.Interactable = !string.IsNullOrWhiteSpace(text);
    }

    /// <summary>
    /// Releases the back key if the form is destroyed while open; otherwise Close does nothing.
    /// </summary>
    protected override void OnDestroyed() => Close();

    private static TextField LongField(string hint) => Field(hint).Sized(height: 240).Do(field =>
    {
        field.MultiLine = true;
        foreach (var label in field.Node.GetAllInChildren<Label>(includeInactive: true))
        {
            label.Fill((Space.L, Space.M)).Alignment = Alignment.TopLeft;
        }
    });

    private static string UnusedPath()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Device.Current.DataFolder, FolderName)).FullName;
        // Tries the numbers from 1 upwards until one is free: with 1 and 2 taken for the day it
        // gives 3, so an earlier report is not overwritten.
        return Enumerable.Range(1, int.MaxValue)
            .Select(number => Path.Combine(folder, FormattableString.Invariant($"report-{Clock.Now:yyyy-MM-dd}-{number}.json")))
            .First(path => !Path.Exists(path));
    }

    private void Close()
    {
        if (_form.IsActive)
        {
            _form.SetActive(false);
            _backKey?.RemoveEventListener(Close);
        }
    }

    private void Submit()
    {
        var report = LogManager.LogBugReport(new Dictionary<string, string>
        {
            ["Summary"] = _summary.Text.Trim(),
            ["Description"] = _description.Text.Trim(),
            ["Date"] = Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture),
            ["Episode"] = SeasonsManager.Current.GetLastEpisodePlayedId() ?? "",
        });
        try
        {
            // UnusedPath is called inside the try as well, since creating the folder can fail in
            // the same ways as the writing.
            AtomicFile.WriteAllText(UnusedPath(), JsonSerializer.Serialize(report.ToDictionary(), Readable));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The player's report was not saved: {error.Message}");
            // The form stays open with its text in place, so the player can try again.
            _problem.Say(LocalizationManager.LocalizeFormat("REPORT_FAILED"));
            return;
        }

        // Cleared only after the file is written; closing by hand keeps the text for the next
        // opening.
        _summary.Text = _description.Text = "";
        Close();
        // Shown on the component's own node, because the form is hidden by now.
        Toast.Show(Node, LocalizationManager.LocalizeFormat("REPORT_SAVED", FolderName));
    }
}
