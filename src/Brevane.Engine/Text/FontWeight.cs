namespace Brevane.Engine.Text;

/// <summary>How heavy a typeface's strokes are.</summary>
public enum FontWeight
{
    Light = 300,
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}
