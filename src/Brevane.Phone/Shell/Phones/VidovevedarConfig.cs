namespace Brevane.Phone.Shell.Phones;

/// <summary>The configuration of one phone system, as its JSON asset gives it.</summary>
public sealed class VidovevedarConfig
{
    /// <summary>Prefix of the phone's assets, app ids and save key.</summary>
    public string id = "";

    /// <summary>The contact id of the phone's owner.</summary>
    public string owner = "";

    public string homeScreenId = "";
    public string homeScreenHeaderConfig = "";
    public string homeScreenBgImage = "";
    public string defaultHeaderStyle = "";

    /// <summary>A navigation address, opened the first time that the phone is.</summary>
    public string startNavString = "";
}
