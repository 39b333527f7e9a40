namespace Brevane.Engine.Input;

/// <summary>Decides where the graphics at and below its node can be hit.</summary>
public interface IHitFilter
{
    bool AcceptsHit(Vector2 worldPoint);
}
