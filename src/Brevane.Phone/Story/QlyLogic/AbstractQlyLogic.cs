using System.Globalization;

namespace Brevane.Phone.Story.QlyLogic;

/// <summary>A step that story data can name in a logic command. A fresh one is made for every command.</summary>
public abstract class AbstractQlyLogic
{
    /// <param name="arguments">The command's arguments, exactly as they were written.</param>
    public abstract void RunLogic(IReadOnlyList<string> arguments);

    protected static float Number(string argument) => float.Parse(argument, NumberStyles.Float, CultureInfo.InvariantCulture);
}
