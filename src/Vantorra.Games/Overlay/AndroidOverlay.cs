/*
 * Passes both button requests to the library object in place of the base class's empty methods.
 */
namespace Vantorra.Games.Overlay;

internal sealed class AndroidOverlay(IJavaObject vtgSdk) : ServiceOverlay
{
    public override void ShowAccessButton() => vtgSdk.Call("showAccessButton");

    public override void HideAccessButton() => vtgSdk.Call("hideAccessButton");
}
