namespace Brevane.Engine.Layout;

/// <summary>A component that sizes its own node or, as a <see cref="LayoutGroup"/>, places the children.</summary>
public interface ILayoutController
{
    void Arrange(Axis axis);
}
