/*
 * Switches the current culture in the constructor and puts back on Dispose the one that the field
 * initialiser captured before the switch.
 */
using System.Globalization;

namespace Brevane.Foundation.Tests.Data;

/// <summary>Sets the device's culture for a while.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _previous;
}
