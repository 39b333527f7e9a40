namespace Brevane.Apps.Photos;

/// <summary>A phone's gallery of pictures and videos.</summary>
public sealed class PhotosApp(AppSetup setup) : App(setup)
{
    public string PhotosAppContentsFilename { get; } = setup.FilenameOr("Photos");

    public PhotosAppContents? GetPhotosAppContents() => Vidovevedar.LoadResource<PhotosAppContents>(PhotosAppContentsFilename);
}
