namespace Brevane.Files;

/// <summary>What goes by a name, the name itself and not what a link there points to.</summary>
public enum FileKind
{
    None,
    Regular,
    Folder,
    Link,

    /// <summary>A pipe, a socket or a device.</summary>
    Other,
}
