/*
 * Runs the dialogue script of one article and turns its output into the article's content.
 * SetNewsArticle clears the previous run and loads the new program, and StartDialogue later runs
 * it. Lines and media become messages through Append, while the two registered functions set the
 * article's name and teaser. The article's Loaded flag keeps a script from being run twice.
 */
using Brevane.DialogueScript;

namespace Brevane.Apps.News;

/// <summary>Writes an article from its script. Turning to another article ends the script for good.</summary>
public sealed class NewsRunner : TesselRunner
{
    public Action<NewsArticle?>? sigNewsArticleChanged;

    /// <summary>
    /// Tells StartDialogue whether the current article's program was loaded; it is reset on each
    /// change, so that an earlier program is not run for a new article.
    /// </summary>
    private bool _hasProgram;

    public NewsArticle? NewsArticle { get; private set; }

    public void SetNewsArticle(NewsArticle? article)
    {
        if (article == NewsArticle)
            return;

        Clear();
        (NewsArticle, _hasProgram) = (article, false);
        if (article is { HasDialogue: true })
            LoadTesselTextDialogue();
        // Raised after loading, so listeners find the new article in place; null is announced too.
        sigNewsArticleChanged?.Invoke(article);
    }

    public override void LoadTesselTextDialogue()
    {
        if (NewsArticle is null)
        {
            Debug.LogError("NewsRunner.LoadTesselTextDialogue - NewsArticle is invalid!");
            return;
        }

        // The dialogue object has to exist before a program is loaded into it.
        InitDialogueObject();
        LoadNewsDialogueProgram(NewsArticle);
    }

    public override void StartDialogue()
    {
        if (NewsArticle is not { Loaded: false } article)
            return;

        // Marked first, as the script runs at once and may cause a save.
        article.Loaded = true;
        // An article without a program is still marked as loaded above, but nothing is run.
        if (_hasProgram)
            _dialogueRunner?.StartDialogue(article.StartNode, article.Id);
    }

    /// <summary>
    /// A colon is escaped in the script, so "At 5\:30" is shown as "At 5:30". A line with no
    /// localised text is added as an empty message.
    /// </summary>
    public override void RunLine(DialogueRunner runner, Line line, string? additionalData) =>
        Append(LocalizationManager.LocalizeTagged(line.text)?.Replace("\\:", ":", StringComparison.Ordinal), null);

    public override void DialogueComplete()
    {
        base.DialogueComplete();
        NewsArticle?.sigEnded?.Invoke(NewsArticle);
    }

    protected override void InitFunctions(Library library)
    {
        base.InitFunctions(library);
        library.RegisterFunction("set_headline_summary", 1, TesselFunctionSetHeadlineSummary);
        library.RegisterFunction("set_thumbnail_body", 1, TesselFunctionSetThumbnailBody);
    }

    /// <summary>
    /// Media becomes a message of its own, with empty text and the first argument as its
    /// attachment.
    /// </summary>
    protected override void TesselFunctionAddMedia(Value[] arguments) => Append("", TextAt(arguments, 0));

    private void TesselFunctionSetHeadlineSummary(Value[] arguments) => NewsArticle?.SetName(TextAt(arguments, 0));

    private void TesselFunctionSetThumbnailBody(Value[] arguments) => NewsArticle?.SetBody(TextAt(arguments, 0));

    private void LoadNewsDialogueProgram(NewsArticle article)
    {
        _hasProgram = LoadProgram(article);
        if (!_hasProgram)
            Debug.LogError($"ChatRunner.LoadDialogue - Unable to load {article.DialogueFilename}!");
    }

    /// <summary>
    /// Does nothing without an article. Nulls become empty strings, and the item is flagged as
    /// coming from the script.
    /// </summary>
    private void Append(string? text, string? attachment) => NewsArticle?.AddItem(
        new NewsArticleMessage(NewsArticle) { Text = text ?? "", Attachment = attachment ?? "" }, addedFromTessel: true);
}
