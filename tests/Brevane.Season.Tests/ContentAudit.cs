using System.Text.Json;
using System.Text.RegularExpressions;
using Brevane.Apps.Chats.TextSwap;
using Brevane.Apps.News;
using Brevane.Apps.Playback;
using ByteCode = Brevane.DialogueScript.Compiling.ByteCode;
using Program = Brevane.DialogueScript.Compiling.Program;
using ScriptNode = Brevane.DialogueScript.Compiling.Node;

namespace Brevane.Season.Tests;

/// <summary>
/// Reads the running episode's tables, configurations and scripts as the game does, and lists each name in them that
/// leads nowhere: a clue, a picture, a sound, a clip, a table, a script or a node, or a translation that is missing.
/// In another language than English, each text that the player reads must also carry a key with a translation, and
/// a French one must space its punctuation as French is printed.
/// </summary>
internal sealed partial class ContentAudit
{
    private static readonly string[] ClueColumns =
    [
        "clue", "dependencies", "dependencies_dialogue_start", "unlock_clue", "clues_unlocked_at_close",
        "clue_unlocked_at_close", "required_clues", "clue_to_disable", "clueToExpireLink", "clue_dependency",
    ];

    private static readonly string[] PictureColumns = ["icon", "portrait", "cover_image"];
    private static readonly string[] TutorialColumns = ["next_tutorial", "tutorial_dependency"];

    // The columns and properties that are read as they stand. Those that may hold a name may leave a name untranslated.
    private static readonly string[] WordColumns = ["text", "desc", "tag_text", "annotation", "subtitle", "Title", "Role", "Description"];
    private static readonly string[] NameColumns = ["name", "album_name", "track_name", "playlistName", "city"];

    // The functions of a script that show a text: every text that they are given, or every one after the first.
    private static readonly string[] ShowingFunctions = ["wait", "set_thumbnail_body", "set_headline_summary"];

    private static readonly ResourceManager.ResourceLocation[] Bundles =
    [
        ResourceManager.ResourceLocation.SeasonPhoneBundle,
        ResourceManager.ResourceLocation.EpisodeBundle,
        ResourceManager.ResourceLocation.SeasonsBundle,
    ];

    private readonly List<string> _problems = [];
    private readonly Dictionary<string, Program?> _scripts = [];
    private readonly HashSet<string> _links = [];
    private readonly Dictionary<string, string> _scriptFiles = [];

    // Articles whose app this episode leaves out. The episodes that show them check their scripts.
    private readonly HashSet<string> _elsewhere = [];
    private readonly ScriptCompiler _compiler = new();
    private readonly Vidovevedar _phone;
    private string _file = "";

    private ContentAudit(Vidovevedar phone) => _phone = phone;

    private static bool Translating => LocalizationManager.Current.SelectedLanguage != Languages.English;

    /// <summary>Every broken name of the episode that is running, each with its file, and every error logged meanwhile.</summary>
    public static List<string> Of(TestGame game)
    {
        var logged = game.Logged.Count;
        var audit = new ContentAudit(game.Rova);
        game.Runtime.Run(audit.Walk);
        audit._problems.AddRange(game.Logged.Skip(logged).Where(entry => entry.IsError).Select(entry => entry.Message));
        return audit._problems;
    }

    private static IEnumerable<string> Split(string cell) =>
        cell.Split([',', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    [GeneratedRegex(@"\bCLUE_[A-Z0-9_]+")]
    private static partial Regex ClueToken();

    private void Walk()
    {
        var folders = Bundles.Select(place => Path.Combine(
            Device.Current.BundlesFolder, ResourceManager.Current.GetBundleNameFromResourceLocation(place)));
        var files = folders.Append(Path.Combine(Device.Current.ContentFolder, "resources"))
            .SelectMany(folder =>
                Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            .ToList();

        foreach (var file in files.Where(file => file.EndsWith(".txt", StringComparison.Ordinal)))
            _scriptFiles.TryAdd(Path.GetFileNameWithoutExtension(file), file);

        // The tables first, as they say which scripts are articles.
        foreach (var file in files.Where(file => file.EndsWith(".csv", StringComparison.Ordinal)))
        {
            Check(file, () =>
            {
                var text = File.ReadAllText(file);
                CutTranslations(text);
                Table(CSVTools.ParseCSV(text));
            });
        }
        foreach (var file in files.Where(file => file.EndsWith(".json", StringComparison.Ordinal)))
            Check(file, () => Configuration(file));
        foreach (var file in files.Where(file => file.EndsWith(".txt", StringComparison.Ordinal)
                     && !_elsewhere.Contains(Path.GetFileNameWithoutExtension(file))))
        {
            Check(file, () => Script(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file), article: null));
        }
    }

    private void Check(string file, Action check)
    {
        _file = Path.GetRelativePath(Device.Current.ContentFolder, file);
        check();
    }

    private void Report(string problem) => _problems.Add($"{_file}: {problem}");

    // A translation with a comma outside quotes loses what follows the comma, as its row reads it as one more cell.
    private void CutTranslations(string text)
    {
        var records = CSVTools.SplitByLineBreaks(text.TrimStart('\uFEFF'));
        if (records is not [var header, ..] || !header.StartsWith("Key,", StringComparison.Ordinal))
            return;
        var columns = Regex.Split(header, CSVTools.SPLIT_RE).Length;
        foreach (var cells in records.Skip(1).Select(record => Regex.Split(record, CSVTools.SPLIT_RE)))
        {
            if (cells.Length > columns)
                Report($"'{cells[0]}' is cut short at a comma outside quotes");
        }
    }

    private void Table(List<Dictionary<string, string>> rows)
    {
        // A translation table is what the tags are checked against, and holds none itself. Its typography is that of its
        // own language, so only the table of the language in play is read for it.
        if (rows is [var first, ..] && first.ContainsKey("Key"))
        {
            var own = "_" + LocalizationManager.Current.SelectedLocaleData.LocalisationFileCode;
            if (Path.GetFileNameWithoutExtension(_file).EndsWith(own, StringComparison.Ordinal))
            {
                foreach (var (index, row) in rows.Index())
                    Typography($"row {index + 2}", row.GetValueOrDefault("Text", ""));
            }
            return;
        }

        // The lines that stand in for messages take their keys from their rows.
        if (Path.GetFileNameWithoutExtension(_file) == "TextSwap")
        {
            foreach (var (index, line) in MarlowTextMapper.Fake.Index())
                Term($"row {index + 2}", line);
            return;
        }

        var ids = rows.Select(row => row.GetValueOrDefault("id")).OfType<string>().ToHashSet();
        foreach (var (index, row) in rows.Index())
        {
            var place = $"row {index + 2}";
            foreach (var (column, cell) in row.Where(entry => entry.Value.Length > 0))
                Cell(place, column, cell, ids);
            StringsRow(place, row);

            if (_file.Contains("BrowserData", StringComparison.Ordinal) && row.GetValueOrDefault("id") is { } link)
                _links.Add(link);

            var article = Article(row);
            if (row.GetValueOrDefault("dialogue") is not { Length: > 0 } dialogue)
                continue;
            if (article is null && row.ContainsKey("item_type"))
                _elsewhere.Add(dialogue);
            else
                StartNode(place, dialogue, article, row.GetValueOrDefault("start_node") is { Length: > 0 } node ? node : "Start");
        }
    }

    private void Cell(string place, string column, string cell, HashSet<string> ids)
    {
        Term(place, cell);
        if (WordColumns.Contains(column))
            Shown(place, cell, name: false);
        else if (NameColumns.Contains(column))
            Shown(place, cell, name: true);
        if (ClueColumns.Contains(column))
            Array.ForEach([.. Split(cell)], id => Clue(place, id));
        else if (column == "run_logic")
            Array.ForEach([.. ClueToken().Matches(cell).Select(match => match.Value)], id => Clue(place, id));
        else if (PictureColumns.Contains(column))
            Picture(place, cell);
        else if (TutorialColumns.Contains(column) && !ids.Contains(cell))
            Report($"{place}: there is no tutorial step '{cell}'");
        else if (column is "history" or Chat.UnrecordedHistoryColumn && ResourceManager.Current.GetOptionalAsset<TextAsset>(cell) is null)
            Report($"{place}: there is no history table '{cell}'");
        else if (column == "file_path" && ResourceManager.Current.GetOptionalAsset<SoundClip>(cell) is null)
            Report($"{place}: there is no sound '{cell}'");
        else if (column == "attachment")
            Attachment(place, cell, inChat: Path.GetFileName(_file).StartsWith("history_", StringComparison.Ordinal));
    }

    private static NewsArticle? Article(Dictionary<string, string> row) =>
        row.GetValueOrDefault("id") is { } id && GameManager.Current.TryGetNewsArticle(id, out var text)
            ? text as NewsArticle
            : null;

    private void StartNode(string place, string scriptName, NewsArticle? article, string node)
    {
        if (_phone.LoadResource<TextAsset>(scriptName) is not { } script)
            Report($"{place}: there is no script '{scriptName}'");
        else if (Script(scriptName, script.Text, article) is not { } program)
            return;
        else if (!program.nodes.TryGetValue(node, out var start))
            Report($"{place}: the script '{scriptName}' has no node '{node}'");
        else if (_file.EndsWith("Interrogations.csv", StringComparison.Ordinal))
            OpensOnItsPicture(place, scriptName, start);
    }

    // An interview's picture comes when its script names it, so a line said before that would open on an empty band.
    private void OpensOnItsPicture(string place, string scriptName, ScriptNode start)
    {
        var steps = start.instructions;
        var line = steps.ToList().FindIndex(step => step.operation == ByteCode.RunLine);
        var clip = steps.ToList().FindIndex(step => step is { operation: ByteCode.CallFunc, OperandA: "set_interr_clip" });
        if (line >= 0 && (clip < 0 || clip > line))
            Report($"{place}: the interview '{scriptName}' says a line before it names its picture");
    }

    private void Configuration(string file)
    {
        using var json = JsonDocument.Parse(
            File.ReadAllText(file),
            new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = json.RootElement;
        var name = Path.GetFileNameWithoutExtension(file);
        if (root.ValueKind != JsonValueKind.Object)
            Report("holds no object");
        else if (root.TryGetProperty("idleClip", out _))
            InterviewClip("the file itself", name);
        else if (root.TryGetProperty("clip", out _) || root.TryGetProperty("videoClip", out _))
            Media("the file itself", name);
        Values(root, "$", "");
    }

    private void Values(JsonElement element, string place, string key)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                {
                    Values(property.Value, $"{place}.{property.Name}", property.Name);
                    if (WordColumns.Contains(property.Name) || element.TryGetProperty($"{property.Name}LocKey", out _))
                        ShownValues($"{place}.{property.Name}", property.Value, Keyed(element, property.Name));
                }
                break;
            case JsonValueKind.Array:
                foreach (var (index, item) in element.EnumerateArray().Index())
                    Values(item, $"{place}[{index}]", key);
                break;
            case JsonValueKind.String when element.GetString() is { Length: > 0 } text:
                Term(place, text);
                if (key.EndsWith("LocKey", StringComparison.OrdinalIgnoreCase))
                    Key(place, text);
                else if (text.StartsWith("CLUE_", StringComparison.Ordinal))
                    Clue(place, text);
                break;
        }
    }

    // A text of an object is translated by a key of its own ("TitleLocKey") or one for the whole object ("locKey").
    private static bool Keyed(JsonElement owner, string name) =>
        new[] { $"{name}LocKey", "LocKey", "locKey" }.Any(key =>
            owner.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 });

    private void ShownValues(string place, JsonElement value, bool keyed)
    {
        if (keyed)
            return;
        if (value.ValueKind == JsonValueKind.String)
            Shown(place, value.GetString() ?? "", name: false);
        else if (value.ValueKind == JsonValueKind.Array)
            Array.ForEach([.. value.EnumerateArray().Index()], item => ShownValues($"{place}[{item.Index}]", item.Item, keyed));
    }

    private Program? Script(string name, string text, NewsArticle? article)
    {
        if (_scripts.TryGetValue(name, out var known))
            return known;

        // What is wrong inside a script is reported with the script's file, whichever table led to it.
        var table = _file;
        _file = _scriptFiles.TryGetValue(name, out var file) ? Path.GetRelativePath(Device.Current.ContentFolder, file) : _file;
        var program = article is null ? Compiled(name, text) : ArticleProgram(article);
        _scripts[name] = program;
        if (program is not null)
            References(program);
        _file = table;
        return program;
    }

    private Program? Compiled(string name, string text)
    {
        try
        {
            return _compiler.Compile(text);
        }
        catch (Exception error)
        {
            Report($"the script '{name}' does not compile: {error.Message}");
            return null;
        }
    }

    // An article's script is compiled as the news app compiles it, with the functions that only articles have.
    private static Program? ArticleProgram(NewsArticle article)
    {
        var runner = new NewsRunner();
        runner.SetNewsArticle(article);
        return runner.TryGetCachedProgram(article, out var program) ? program : null;
    }

    private void References(Program program)
    {
        foreach (var node in program.nodes.Values)
        {
            var place = $"node {node.name}";
            var labels = node.labels;
            foreach (var (index, instruction) in node.instructions.Index())
            {
                if (instruction.OperandA is string id && instruction.operation is ByteCode.RunLine or ByteCode.AddOption
                    or ByteCode.PushString && program.GetString(id) is { } line)
                {
                    Term(place, line);
                    if (instruction.operation is not ByteCode.PushString)
                        Shown(place, SpeakerLess().Replace(line, ""), name: true);
                }

                var target = instruction switch
                {
                    { operation: ByteCode.RunNode, OperandA: string { Length: > 0 } jump } => jump,
                    { operation: ByteCode.AddOption, OperandB: string { Length: > 0 } label }
                        when !labels.ContainsKey(label) => label,
                    _ => null,
                };
                if (target is not null && !program.nodes.ContainsKey(target))
                    Report($"{place}: there is no node '{target}'");
                if (instruction is { operation: ByteCode.CallFunc, OperandA: string function })
                    Call(place, function, Arguments(program, node, index));
            }
        }
    }

    // The texts that were pushed for a call, in order. Numbers, such as a count of arguments, are skipped.
    private static List<string> Arguments(Program program, ScriptNode node, int call)
    {
        var first = call;
        while (first > 0 && node.instructions[first - 1].operation is ByteCode.PushString or ByteCode.PushNumber
                   or ByteCode.PushBool or ByteCode.PushNull)
        {
            first--;
        }

        return [.. node.instructions.Skip(first).Take(call - first)
            .Where(instruction => instruction.operation == ByteCode.PushString)
            .Select(instruction => program.GetString((string)instruction.OperandA!) ?? "")];
    }

    private void Call(string place, string function, List<string> arguments)
    {
        switch (function, arguments)
        {
            case ("unlock_clue" or "has_clue", [var clue, ..]):
                Clue(place, clue);
                break;
            case ("add_media", [var attachment, ..]):
                Attachment(place, attachment, inChat: true);
                break;
            case ("add_video_with_clues", [var attachment, .. var rest]):
                Attachment(place, attachment, inChat: true);
                rest.Where(entry => entry.Contains("CLUE", StringComparison.Ordinal)).ToList().ForEach(clue => Clue(place, clue));
                break;
            case ("set_interr_clip", [var clip, ..]):
                InterviewClip(place, clip);
                break;
            case ("timed_action", [_, .. var reminder]):
                reminder.ForEach(text => Shown(place, text, name: true));
                break;
            case ("wait", var texts) when texts.Exists(IsDayLine):
                Report($"{place}: a wait writes the day, which hides the time of the message after it; the chat's own date line gives both");
                break;
            case (_, var texts) when ShowingFunctions.Contains(function):
                texts.ForEach(text => Shown(place, text, name: false));
                break;
        }
    }

    // The chat draws a line with the day over the first message of a day, and the message then shows its time. A wait
    // that writes the day itself is a line of the same minute as that message, whose time is then left out.
    private static bool IsDayLine(string text) =>
        LocalizationManager.GetLocKeyFromString(text, out var key, out _) && new[] { TimeStampDisplayer.today, TimeStampDisplayer.day }
            .Any(day => LocalizationManager.GetLocKeyFromString(day, out var dayKey, out _) && dayKey == key);

    private void Clue(string place, string id)
    {
        if (ClueManager.Current.GetClue(id) is null)
            Report($"{place}: there is no clue '{id}'");
    }

    private void Picture(string place, string name)
    {
        if (ResourceManager.Current.GetOptionalAsset<Sprite>(name) is null && SpriteManager.FindSprite(name, false) is null)
            Report($"{place}: there is no picture '{name}'");
    }

    private void Media(string place, string name)
    {
        if (MediaWithSubs.Find(name) is not { } media)
            Report($"{place}: there is no recording or video '{name}'");
        else if (!media.IsAudio() && !media.IsVideo())
            Report($"{place}: '{name}' has no clip");
    }

    private void InterviewClip(string place, string name)
    {
        var clip = _phone.LoadResource<InterrogationClip>(name);
        if (clip is not { videoClip: [_, ..] videos } || Array.Exists(videos, video => video is null))
            Report($"{place}: there is no interview clip '{name}'");
    }

    // A chat or an article (whose messages are a chat's) shows a photo in the player's language, and warns when the
    // language has no copy of it; a feed shows the copy where there is one.
    private void Attachment(string place, string text, bool inChat)
    {
        var item = new ChatItem(null) { Attachment = text };
        switch (item.AttachmentType)
        {
            case ChatMessageAttachmentType.None:
                Report($"{place}: '{text}' is no attachment");
                break;
            case ChatMessageAttachmentType.Audio or ChatMessageAttachmentType.Video:
                Media(place, item.Attachment);
                break;
            case ChatMessageAttachmentType.BrowserLink when !_links.Contains(item.Attachment):
                Report($"{place}: there is no browser link '{item.Attachment}'");
                break;
            case not ChatMessageAttachmentType.BrowserLink:
                Picture(place, item.Attachment);
                if (inChat && item.AttachmentType is ChatMessageAttachmentType.Image)
                    Translation(place, item.Attachment);
                break;
        }
    }

    private void Translation(string place, string picture)
    {
        var copy = $"{picture}_{LocalizationManager.Current.SelectedLocaleData.Code}";
        if (Translating && ResourceManager.Current.GetOptionalAsset<Sprite>(picture) is not null
            && ResourceManager.Current.GetOptionalAsset<Sprite>(copy) is null)
        {
            Report($"{place}: the picture '{picture}' has no copy '{copy}'");
        }
    }

    private void Term(string place, string text)
    {
        if (LocalizationManager.GetLocKeyFromString(text, out var key, out _))
            Key(place, key);
    }

    private void Key(string place, string key)
    {
        if (!LocalizationManager.TryLocalizeKey(key, out _) && !LocalizationManager.HasText(key))
            Report($"{place}: '{key}' is not translated into {LocalizationManager.Current.SelectedLanguage}");
    }

    // A text that the player reads, without a key, stays in English. A name stays a name, and a text of hashtags,
    // numbers and marks reads the same in every language.
    private void Shown(string place, string text, bool name)
    {
        if (!Translating || LocalizationManager.GetLocKeyFromString(text, out _, out _))
            return;
        var words = Words().Matches(Unread().Replace(text, " ")).Select(match => match.Value).ToList();
        // Where a name may stand, a name of one word may; elsewhere a word alone ("Passed") is a word.
        if (words.Count == 0 || ((name || words.Count > 1) && words.TrueForAll(IsNameWord) && !words.Exists(Titles.Contains)))
            return;
        Report($"{place}: \"{text.Trim()}\" has no translation key");
    }

    // A rank or a form of address before a name is a word of the language ("DS Okafor" is "Sergente Okafor" in French).
    private static readonly HashSet<string> Titles =
        ["DS", "DI", "DC", "Sgt", "Sergeant", "Inspector", "Detective", "Constable", "Officer", "Captain", "Mr", "Mrs", "Ms", "Dr"];

    // A word of a name is capitalised, and only a short one ("MV") is in capitals throughout; a headline may be.
    private static bool IsNameWord(string word) =>
        char.IsUpper(word[0]) && (word.Length <= 3 || word.Skip(1).Any(char.IsLower));

    // A table of strings has a column per language, and a row that leaves the selected one empty shows its English.
    private void StringsRow(string place, Dictionary<string, string> row)
    {
        var language = LocalizationManager.Current.CurrentLocale.LocaleString;
        var english = LocalizationManager.DefaultLocale.LocaleString;
        if (!Translating || !row.TryGetValue(english, out var text) || !row.TryGetValue(language, out var translation))
            return;
        if (translation.Length == 0)
            Shown($"{place} ({row.GetValueOrDefault("id")})", text, name: true);
        Typography($"{place} ({row.GetValueOrDefault("id")})", translation);
    }

    // French puts a space that never breaks before a colon, a semicolon, a question or an exclamation mark, and inside
    // guillemets. A speaker's id, a time, a tag and a link keep their own colons.
    private void Typography(string place, string translation)
    {
        if (LocalizationManager.Current.SelectedLanguage != Languages.French)
            return;
        var text = Unspaced().Replace(SpeakerLess().Replace(translation, ""), "");
        foreach (var mark in FrenchMark().Matches(text).Where(mark => !Spaced(text, mark)))
            Report($"{place}: \"{translation}\" wants a no-break space at \"{mark.Value}\"");
    }

    private static bool Spaced(string text, Match mark)
    {
        var before = mark.Index > 0 ? text[mark.Index - 1] : ' ';
        var after = mark.Index + mark.Length < text.Length ? text[mark.Index + mark.Length] : ' ';
        return mark.Value switch
        {
            "«" => after is NoBreak or NarrowNoBreak,
            "?" or "!" when before is '?' or '!' => true,
            ":" when char.IsDigit(before) && char.IsDigit(after) => true,
            _ => before is NoBreak or NarrowNoBreak,
        };
    }

    private const char NoBreak = '\u00A0';
    private const char NarrowNoBreak = '\u202F';

    [GeneratedRegex(@"^\s*CONTACT_\w+:\s?")]
    private static partial Regex SpeakerLess();

    // Tags, placeholders, hashtags, handles, links, attachments and ids: what is read the same in every language.
    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}|[#@]\w+|\w+://\S*|\b\w+:[\w./-]+|\|CLUE_\w+|\b[A-Z0-9]+(_[A-Z0-9]+)+\b")]
    private static partial Regex Unread();

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}|\w+://\S*|\|CLUE_\w+")]
    private static partial Regex Unspaced();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Words();

    [GeneratedRegex("[?!;:»«]")]
    private static partial Regex FrenchMark();
}
