namespace Brevane.Foundation.Core.Markup;

/// <summary>One piece of a <see cref="MarkupText"/>. The base is a literal; subclasses follow a live value.</summary>
public class Element(string contents = "")
{
    public Action<Element>? sigContentChanged;

    private string _contents = contents;

    public override string ToString() => _contents;

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    /// <summary>Stops following the source for good and empties the contents without a signal.</summary>
    public virtual void Clear()
    {
        OnDisable();
        _contents = "";
    }

    public virtual void Refresh()
    {
    }

    public void SetContents(string text)
    {
        if (text != _contents)
        {
            _contents = text;
            sigContentChanged?.Invoke(this);
        }
    }

    private protected static string FlagText(bool flag) => flag ? "TRUE" : "FALSE";

    /// <summary>With the unit "loc", a stored text is the key of the text to show.</summary>
    private protected static string TextIn(string unit, string text) => unit == "loc" ? LocalizationManager.Localize(text) : text;
}
