namespace Brevane.Game.Analytics;

/// <summary>Sends events to the analytics service under the player's id, with the names that its reports expect.</summary>
public sealed class EngineAnalyticsProvider : BaseAnalyticsProvider
{
    private static readonly Dictionary<string, string> EventRenames = new()
    {
        ["S2e4_owen_call_end"] = "s2e4_owen_call_end",
        ["S2e4_man_leaving_noras_clue_found"] = "s2e4_man_leaving_noras_clue_found",
        ["s1e5_answers_for Tobias"] = "s1e5_answers_for_tobias",
        ["s1e6_answers_for Tobias"] = "s1e6_answers_for_tobias",
        ["S2e4_interro_ruth_end"] = "s2e4_interro_ruth_end",
        ["S2e4_interro_iris_end"] = "s2e4_interro_iris_end",
        ["S2e4_theo_chat_unlocked_done"] = "s2e4_theo_chat_unlocked_done",
    };

    private static readonly Dictionary<string, string> ParameterRenames = new()
    {
        ["site"] = "website",
        ["productId"] = "productID",
        ["trigger"] = "trigger_chat",
        ["episode state"] = "episode_state",
    };

    private readonly string _userId;
    private AnalyticsJournal? _journal;

    public EngineAnalyticsProvider(string userId)
    {
        _userId = userId;
        AcceptedAnalyticsTypes = 7;
        Debug.Log("VantorraId: " + userId);
    }

    public override void Initialise()
    {
        try
        {
            _journal = new AnalyticsJournal(_userId, "production");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.Log("Initialization failed: " + error.Message);
        }

        // Ready even after a failure: the boot waits for this, and the game is playable without analytics.
        IsReady = true;
    }

    /// <summary>Deliberately does nothing: the properties hold the names that the player typed.</summary>
    public override void SetUserProperties((string Name, object? Value)[] pairs)
    {
    }

    public override void SendAnalytics(string eventName) => SendAnalytics(eventName, []);

    public override void SendAnalytics(string eventName, (string Name, object? Value)[] pairs)
    {
        Dictionary<string, object> parameters = [];
        foreach (var (name, value) in pairs)
        {
            if (value is int or float or double or string)
            {
                parameters[ParameterRenames.GetValueOrDefault(name, name)] = value;
            }
        }

        _journal?.Record(EventRenames.GetValueOrDefault(eventName, eventName), parameters);
    }
}
