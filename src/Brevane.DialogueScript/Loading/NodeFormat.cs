namespace Brevane.DialogueScript.Loading;

/// <summary>How a script text is divided into nodes.</summary>
public enum NodeFormat
{
    /// <summary>To be told from the file's name.</summary>
    Unknown,

    /// <summary>The whole text is the body of the start node.</summary>
    SingleNodeText,

    /// <summary>An array of node objects.</summary>
    JSON,

    /// <summary>Nodes of a header, "---", a body and "===".</summary>
    Text,
}
