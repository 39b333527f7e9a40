/*
 * Answers the engine's clipboard, link, keep-awake and battery requests by calling SDL directly,
 * holding no state of its own.
 */
using static SDL.SDL3;

namespace Brevane.Desktop.Services;

/// <summary>The device services that SDL offers without a window.</summary>
internal sealed unsafe class SdlServices : IClipboard, ILinkOpener, IKeepAwake, IBattery
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Enabled
    {
        // Keeping awake is the inverse of SDL's screen saver setting, hence the negation.
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public float Level
    {
        get
        {
            var percent = -1;
            SDL_GetPowerInfo(null, &percent);
            // A charge that SDL cannot tell stays at -1 and counts as full; 45 percent gives 0.45.
            return percent < 0 ? 1 : percent / 100f;
        }
    }

    public bool Open(Uri link)
    {
        if (SDL_OpenURL(link.AbsoluteUri))
        {
            return true;
        }

        Debug.LogWarning($"The link {link} could not be opened: {SDL_GetError()}");
        return false;
    }
}
