/*
 * Reads the countdown live from the chat's TimedActionInfo and keeps no copy, so without an action
 * the getters return fixed values and SkipTime does nothing.
 */
namespace Brevane.Phone.Story.Chats;

/// <summary>The row that stands for its chat's running timed action.</summary>
public sealed class ChatTimedActionItem(TesselText? chat) : ChatItem(chat)
{
    private TimedActionInfo? Action => GetChat()?.TimedActionInfo;

    public Chat? GetChat() => Chat as Chat;

    public float GetTimedActionTimeLeft() => Action?.GetTimeRemaining() ?? 0;

    public float GetTimedActionDurationAtStart() => Action?.Timer?.Duration ?? 0;

    /// <summary>
    /// With no action this is 1, as for a finished wait, but an action without a timer gives 0.
    /// </summary>
    public float GetNormTimedActionProg() => Action?.GetNormalisedProgress() ?? 1;

    public int GetIndex() => Action?.Index ?? 0;

    public void OnAfterDeserializeTimer() => Action?.Timer?.OnAfterDeserialize();

    public void SkipTime()
    {
        if (Action is not { } action) return;
        HapticWrapper.Haptic(HapticKind.Success);
        action.SkipTimer();
    }
}
