namespace Brevane.Apps.Chats.Generic;

/// <summary>A set of screens that the scene keeps ready for an app.</summary>
public abstract class AppView : Component;
