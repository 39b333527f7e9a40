namespace Brevane.Engine.Platform;

/// <summary>The platform's social sign-in.</summary>
public interface ISignIn
{
    bool IsSignedIn { get; }

    /// <summary>The answer, if one comes, comes on the main thread.</summary>
    void Request(Action<bool> answer);
}
