namespace Brevane.Game.Credits;

/// <summary>What a credits roll shows: cards one after another, then the cast and the blocks as they scroll by.</summary>
public sealed class CreditsContent : ConfigAsset
{
    public List<StaticTitle> Titles = [];
    public List<Cast> Cast = [];
    public List<ScrollingBlock> Blocks = [];
}

/// <summary>A card that stands still. "[name]" in one of its names is the player.</summary>
public sealed class StaticTitle
{
    public string Title = "";
    public List<string> Names = [];
    public string LocKey = "";
}

/// <summary>A group of the cast.</summary>
public sealed class Cast
{
    public string Title = "";
    public List<CastMember> Members = [];
}

/// <summary>One line of a cast group. Its texts are translated by their tags, not by the key.</summary>
public sealed class CastMember
{
    public string Role = "";
    public string Name = "";
    public string LocKey = "";
}

/// <summary>Roles and the names that filled them, shown as they are written.</summary>
public sealed class ScrollingBlock
{
    public List<string> Title = [];
    public List<string> Names = [];
    public List<string> LocKey = [];
}
