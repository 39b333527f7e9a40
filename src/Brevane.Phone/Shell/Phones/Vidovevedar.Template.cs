namespace Brevane.Phone.Shell.Phones;

public sealed partial class Vidovevedar
{
    // The only part of the root that is drawn. It goes when the phone is put down, so that the one beneath can be used.
    private Node _backdrop = null!;
    private PaletteScope _paletteScope = null!;

    /// <summary>The colours of the phone's screens, which its home screen decides.</summary>
    public Palette Palette => _paletteScope.Palette;

    /// <summary>The template of a phone whose apps table may name what <paramref name="catalogue"/> holds.</summary>
    public static Template<Vidovevedar> TemplateFor(PhoneCatalogue catalogue) => new(phone =>
    {
        phone._catalogue = catalogue;
        return new Node().Holding(
            phone.RootScreen = new ScreenComponent().Named("Root screen").Inactive()
                .With(phone._paletteScope = new PaletteScope(Palette.Dark))
                .Holding(
                    phone._backdrop = Panel(Tone.Background).Named("Backdrop"),
                    phone.ScreenManager = ScreenManager.Build("Screens").With(new Clip())));
    });
}
