namespace Brevane.Foundation.Core.Markup;

/// <summary>Reveals a text from the left, one character every few frames, with random letters in place of the rest.</summary>
internal sealed class ScrambledReveal
{
    private const int FramesBetweenCharacterDecryption = 5;

    private int _charactersDecrypted;
    private int _framesSinceLastCharacterDecrypted;

    public bool IsRunning { get; set; }

    /// <summary>Advances one frame and answers what to show.</summary>
    public string NextFrame(string text)
    {
        if (text.Length == 0 || text.Length < _charactersDecrypted)
        {
            return text;
        }

        // Half a surrogate pair cannot be drawn, so an emoji appears whole.
        var cutsPair = _charactersDecrypted > 0 && char.IsHighSurrogate(text[_charactersDecrypted - 1]);
        var clear = _charactersDecrypted - (cutsPair ? 1 : 0);
        var shown = text[..clear] + ScrambleText(text.Length - clear);
        if (++_framesSinceLastCharacterDecrypted == FramesBetweenCharacterDecryption)
        {
            _framesSinceLastCharacterDecrypted = 0;
            _charactersDecrypted++;
        }

        if (text.Length >= _charactersDecrypted)
        {
            return shown;
        }

        _charactersDecrypted = 0;
        IsRunning = false;
        return text;
    }

    private static string ScrambleText(int length) => string.Create(length, 0, static (characters, _) =>
    {
        foreach (ref var character in characters)
        {
            var drawn = (char)Rng.Range('@', 'i' + 1);
            character = Rng.Range(0, 2) == 0 ? char.ToLowerInvariant(drawn) : drawn;
        }
    });
}
