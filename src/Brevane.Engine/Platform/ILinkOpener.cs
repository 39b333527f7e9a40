namespace Brevane.Engine.Platform;

/// <summary>Hands a link that <see cref="Device.OpenLink"/> accepted to the browser or the mail program.</summary>
public interface ILinkOpener
{
    bool Open(Uri link);
}
