using System.Text;

namespace Brevane.Foundation.Core.Markup;

/// <summary>Drives the label on its node from a source whose tokens show live values.</summary>
/// <remarks>
/// The tokens are {loc:KEY}, {t:ID} for the value store, {p:KEY} for preferences and {stat:ID}; the last three take a unit,
/// as in {t:UNIT:ID}. The first render waits for the first late update; from then on every change renders at once.
/// </remarks>
public sealed class MarkupText : Component
{
    private const string DefaultUnit = "UNIT_NULL";

    private readonly List<Element> _elements = [];
    private readonly StringBuilder _sb = new();
    private readonly ScrambledReveal _reveal = new();
    private string _text = "";
    private string _style = "";
    private string _rendered = "";
    private Label? _label;
    private bool _isCreated;
    private bool _dirty = true;
    private bool _scrambled;
    private bool _wasScrambled;

    /// <summary>The source, tokens included.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value);
    }

    /// <summary>The name of the text style that wraps the whole text, or empty.</summary>
    public string Style
    {
        get => _style;
        set => SetStyle(value);
    }

    /// <summary>The label that is driven. Null on a node that has none.</summary>
    public Label LabelTMP => (_label ??= Node.Get<Label>())!;

    public void SetText(string? text)
    {
        text ??= "";
        if (text != _text)
        {
            _text = text;
            if (_isCreated)
            {
                CreateElements();
            }
        }
    }

    public void SetLocalizedId(string key) => SetText($"{{loc:{key}}}");

    public void SetStyle(string? style)
    {
        style ??= "";
        if (style != _style)
        {
            _style = style;
            MarkDirty();
        }
    }

    /// <summary>Unscrambling a label that was scrambled arms the reveal, which the next change of text starts.</summary>
    public void SetScrambled(bool scrambled, bool wasScrambled)
    {
        if (scrambled != _scrambled)
        {
            (_scrambled, _wasScrambled) = (scrambled, wasScrambled);
        }
    }

    public string GetLabelText() => LabelTMP?.Text ?? "";

    /// <summary>Brings the first render forward in a new tree, which would otherwise be measured without its texts.</summary>
    public static void RenderAllNow(Node root)
    {
        foreach (var text in root.GetAllInChildren<MarkupText>(includeInactive: true))
        {
            text.RenderNow();
        }
    }

    public void RenderNow()
    {
        if (_dirty)
        {
            UpdateLabel();
        }
    }

    // A source set inside a template waits until here, as its tokens may need the node and the scene's other components.
    protected override void OnCreated()
    {
        _isCreated = true;
        CreateElements();
    }

    protected override void OnEnabled() => Switch(static element => element.OnEnable());

    protected override void OnDisabled() => Switch(static element => element.OnDisable());

    protected override void OnLateUpdate()
    {
        RenderNow();
        if (_reveal.IsRunning)
        {
            LabelTMP?.Text = _reveal.NextFrame(_rendered);
        }
    }

    protected override void OnDestroyed() => ClearElements();

    private static (string? Unit, string Id) SplitUnitAndId(string token) => token.Split(':', 3) switch
    {
        [_, var unit, var id] => (unit, id),
        var parts => (null, parts[^1]),
    };

    private void Switch(Action<Element> notify)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            notify(_elements[i]);
        }

        LabelTMP?.Enabled = Enabled;
    }

    private void CreateElements()
    {
        ClearElements();
        MarkupParse.Parse(_text, token => AddElement(ElementFor(token)), literal => AddElement(new Element(literal)));
        _elements.ForEach(static element => element.Refresh());
        MarkDirty();
    }

    private Element? ElementFor(string token)
    {
        var (unit, id) = SplitUnitAndId(token);
        return token switch
        {
            ['l', 'o', 'c', ':', .. var key] => new Element_LocalizedText(key, this),
            ['t', ..] => new Element_TransientValue(id, unit ?? DefaultUnit),
            ['p', ..] => new Element_PrefValue(id, unit ?? DefaultUnit),
            ['s', 't', 'a', 't', ':', ..] => new Element_StatValue(id, unit),
            _ => null,
        };
    }

    private void AddElement(Element? element)
    {
        if (element is not null)
        {
            _elements.Add(element);
            element.sigContentChanged += OnElementContentChanged;
        }
    }

    private void ClearElements()
    {
        foreach (var element in _elements)
        {
            element.Clear();
            element.sigContentChanged -= OnElementContentChanged;
        }

        _elements.Clear();
    }

    private void OnElementContentChanged(Element element) => MarkDirty();

    private void MarkDirty()
    {
        if (_dirty)
        {
            return;
        }

        if (_wasScrambled && !_scrambled)
        {
            _reveal.IsRunning = true;
            _wasScrambled = false;
        }

        UpdateLabel();
    }

    private void UpdateLabel()
    {
        _sb.Clear().AppendJoin("", _elements);
        if (_style.Length > 0)
        {
            _sb.Insert(0, $"<style=\"{_style}\">").Append("</style>");
        }

        _rendered = _sb.ToString();
        LabelTMP?.Text = _rendered;
        _dirty = false;
    }
}
