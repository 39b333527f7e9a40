/*
 * Holds two city cards, built with the page and filled by Init in the order of the locations. A
 * tap marks its card and passes the card's position to Callback_CitySelected.
 */
namespace Brevane.Apps.Feeds.Fans;

/// <summary>The page that lists the two places where the account is signed in.</summary>
public sealed class DidAvUdizLocationElement : Component
{
    public static readonly Template<DidAvUdizLocationElement> Template = new(page =>
        Column(Space.M, (Space.Margin, Space.XL)).Backed(Tone.Background).Inactive().Holding(
            Markup(Font.Heading, text: "{loc:FANS_LOCATIONS}"),
            Markup(Font.Small, Tone.Muted, "{loc:FANS_LOCATIONS_HINT}"),
            page.BuildCity(),
            page.BuildCity()));

    /// <summary>Told the position of the button that was tapped.</summary>
    public Action<int>? Callback_CitySelected;

    private readonly List<DidAvUdizLocationUI> cities = [];

    public void Init(IReadOnlyList<DidAvUdizLocationPost> locations)
    {
        // Zip stops at the shorter list, so surplus locations are ignored and a card without one
        // stays hidden.
        foreach (var (city, location) in cities.Zip(locations))
            city.Init(location);
    }

    public void Refresh() => cities.ForEach(city => city.Refresh());

    public void OnLocationSelected(int index)
    {
        foreach (var (position, city) in cities.Index())
            city.SelectionMark.SetActive(position == index);
        Callback_CitySelected?.Invoke(index);
    }

    private Node BuildCity()
    {
        // Read before the card is added, so the first card gets 0 and the second 1; each tap
        // handler keeps its own copy.
        var index = cities.Count;
        cities.Add(DidAvUdizLocationUI.Template.Build());
        return cities[index].Tappable(() => OnLocationSelected(index));
    }
}
