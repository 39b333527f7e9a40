namespace Brevane.Engine.Drawing;

/// <summary>A component that fades its subtree without touching the colours or the groups that the game has set there.</summary>
internal interface IFader
{
    float Opacity { get; }
}
