namespace Brevane.Game.DevTools;

/// <summary>What the console's log can be filtered by, besides a single level.</summary>
public enum AdditionalFilters { All = 0 }
