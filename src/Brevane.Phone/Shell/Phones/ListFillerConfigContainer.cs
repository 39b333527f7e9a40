namespace Brevane.Phone.Shell.Phones;

/// <summary>Pairs a list configuration with the id by which apps tables name it.</summary>
public sealed record ListFillerConfigContainer(ListFillerConfigID ID, ListFillerConfig ListFillerConfig);
