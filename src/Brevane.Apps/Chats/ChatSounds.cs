/*
 * Each property loads its clip by name at every read and wraps it in a new preset, or gives null
 * if no clip loads.
 */
namespace Brevane.Apps.Chats;

/// <summary>The interface sounds of a conversation.</summary>
internal static class ChatSounds
{
    public static SFXPreset? Typing => Load("Typing");

    public static SFXPreset? Received => Load("MessageReceived");

    public static SFXPreset? Pick => Load("Tap");

    private static SFXPreset? Load(string name) =>
        BuiltInResources.Load<SoundClip>("Sounds/" + name) is { } clip ? new SFXPreset { Clip = clip } : null;
}
