using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vantorra.Games.Performance.Telemetry;

/// <summary>A milestone of play. Its members' names are the keys that the service expects.</summary>
public abstract record InGameEvent(string name)
{
    private static readonly JsonSerializerOptions Settings = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter() },
    };

    public virtual string ToJson() => JsonSerializer.Serialize(this, GetType(), Settings);
}

/// <summary>A new game has begun.</summary>
public sealed record NewGameStart() : InGameEvent("game.inGame.NewGameStart");

/// <summary>The introduction has begun.</summary>
public sealed record FirstTimeUserExperienceStart() : InGameEvent("game.inGame.FTUEStart");

/// <summary>The introduction is over.</summary>
public sealed record FirstTimeUserExperienceComplete() : InGameEvent("game.inGame.FTUEComplete");

/// <summary>One step of the introduction is over.</summary>
public sealed record FirstTimeUserExperienceStepComplete(double stepNumber, string stepName)
    : InGameEvent("game.inGame.FTUEStepComplete")
{
    public string? stepDesc { get; set; }
}

/// <summary>A checkpoint has been passed.</summary>
public sealed record ProgressCheckpointComplete(double checkpointNumber, string checkpointName, string checkpointType)
    : InGameEvent("game.inGame.ProgressCheckpointComplete")
{
    public string? checkpointDesc { get; set; }
}

/// <summary>The game has been finished.</summary>
public sealed record GameComplete() : InGameEvent("game.inGame.GameComplete");

/// <summary>An event of the game's own, already written as JSON.</summary>
public sealed record Custom(string name, string json) : InGameEvent(name)
{
    public override string ToJson() => json;
}
