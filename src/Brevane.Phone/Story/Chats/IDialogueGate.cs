namespace Brevane.Phone.Story.Chats;

/// <summary>An app whose chats do not simply start when they get their runner: calls and interrogations.</summary>
public interface IDialogueGate
{
    bool StartsWhenBound(Chat chat);
}
