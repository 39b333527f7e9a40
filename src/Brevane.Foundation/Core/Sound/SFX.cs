namespace Brevane.Foundation.Core.Sound;

/// <summary>Which of the two instance templates plays a sound effect.</summary>
public enum SFX
{
    Game,
    UI,
}
