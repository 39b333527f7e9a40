namespace Brevane.Phone.Shell.Phones;

/// <summary>Makes copies of one kind of app screen under a given parent.</summary>
public sealed record ScreenTemplate(string Name, Func<Node, AppScreen> Instantiate);
