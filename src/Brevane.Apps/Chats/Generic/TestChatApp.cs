namespace Brevane.Apps.Chats.Generic;

/// <summary>The messenger that uses the episode scene's own <see cref="GenericChatView"/>.</summary>
public sealed class TestChatApp(AppSetup setup) : GenericChatApp(setup)
{
    /// <summary>How apps tables name this class.</summary>
    public const string ClassName = "Qly.UI.TestChatApp";

    protected override string ViewName => GenericChatView.StoreId;
}
