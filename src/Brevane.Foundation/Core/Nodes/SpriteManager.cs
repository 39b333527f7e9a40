namespace Brevane.Foundation.Core.Nodes;

/// <summary>The registry of named sprites, filled on first use from the built-in "Sprites" folder.</summary>
public sealed class SpriteManager : SingletonBehaviour<SpriteManager>
{
    private const string Folder = "Sprites";

    private static Dictionary<string, Sprite>? _sprites;

    static SpriteManager() => StaticState.OnReset(() => _sprites = null);

    public static Sprite? FindSprite(string? name, bool reportMissing = true)
    {
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        if (!Registry().TryGetValue(name, out var sprite) && reportMissing)
        {
            Debug.LogErrorFormat("SpriteManager.FindSprite - No sprite found with name '{0}'", name);
        }

        return sprite;
    }

    public static Sprite? GetSprite(Sprite? sprite, string? id) => sprite ?? FindSprite(id);

    public static void AddSprite(Sprite sprite)
    {
        if (Registry().ContainsKey(sprite.Name))
        {
            Debug.LogWarningFormat("SpriteManager - Duplicate sprite name '{0}'", sprite.Name);
        }

        Registry()[sprite.Name] = sprite;
    }

    public static void RemoveSprite(Sprite sprite) => Registry().Remove(sprite.Name);

    public static void RemoveTexture(Texture texture) =>
        Registry().Values.Where(sprite => sprite == texture).ToList().ForEach(RemoveSprite);

    // Reading the pictures would hold up the first frame, so they are read on other threads and the registry takes them
    // when it is first asked for one.
    protected override void OnCreated()
    {
        base.OnCreated();
        if (_sprites is null)
        {
            BuiltInResources.PrepareAll<Sprite>(Folder);
        }
    }

    protected override void OnDestroyed()
    {
        _sprites = null;
        base.OnDestroyed();
    }

    private static Dictionary<string, Sprite> Registry()
    {
        if (_sprites is null)
        {
            _sprites = [];
            Array.ForEach(BuiltInResources.LoadAll<Sprite>(Folder), AddSprite);
        }

        return _sprites;
    }
}
