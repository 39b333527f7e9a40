namespace Brevane.Foundation.Core.SceneFlow;

/// <summary>What the scene flow needs of the subscription service.</summary>
public interface IProfileService
{
    void ShowVantorraAccessButton();

    void HideVantorraAccessButton();

    LocalizationManager.Locale GetCurrentVantorraProfileLanguageCode();
}
