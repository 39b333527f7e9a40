namespace Brevane.Game.Testing.Walkthroughs;

/// <summary>One thing to do in an episode. It finds its own way from any screen, and is played until it is done.</summary>
public sealed record Step(string Name, Func<TestGame, bool> IsDone, Action<Detective> Play);
