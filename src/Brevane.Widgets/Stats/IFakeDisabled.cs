namespace Brevane.Widgets.Stats;

/// <summary>A button that can look disabled while it still takes clicks.</summary>
public interface IFakeDisabled
{
    bool FakeDisabled { get; set; }
}
