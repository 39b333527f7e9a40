namespace Brevane.Apps.Photos;

/// <summary>What a gallery can hold, in its order.</summary>
public sealed class PhotosAppContents : ConfigAsset
{
    public List<PhotoThumbnailEntry> PhotoThumbnailEntries = [];
}
