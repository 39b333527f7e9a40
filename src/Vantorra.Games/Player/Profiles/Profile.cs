namespace Vantorra.Games.Player.Profiles;

/// <summary>One of the players of an account.</summary>
public record Profile(string PlayerID, string Handle);
