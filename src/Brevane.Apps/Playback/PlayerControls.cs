namespace Brevane.Apps.Playback;

/// <summary>The widgets that an inline player drives. A template gives it those that it has room for.</summary>
public sealed record PlayerControls
{
    public Image? ButtonIcon { get; set; }
    public Sprite PauseIcon { get; set; } = Icons.Pause;
    public Sprite PlayIcon { get; set; } = Icons.Play;
    public MarkupText? TextBox { get; set; }

    /// <summary>The position, in seconds.</summary>
    public Slider? Slider { get; set; }

    public Node? SubtitlePanel { get; set; }
    public Label? TimeLabel { get; set; }
    public Button? SubtitleButton { get; set; }

    /// <summary>These controls, with the gaps filled from <paramref name="other"/>.</summary>
    public PlayerControls FilledFrom(PlayerControls other) => this with
    {
        ButtonIcon = ButtonIcon ?? other.ButtonIcon,
        TextBox = TextBox ?? other.TextBox,
        Slider = Slider ?? other.Slider,
        SubtitlePanel = SubtitlePanel ?? other.SubtitlePanel,
        TimeLabel = TimeLabel ?? other.TimeLabel,
        SubtitleButton = SubtitleButton ?? other.SubtitleButton,
    };

    /// <summary>Shows or hides everything but the subtitles.</summary>
    public void ShowTransport(bool shown)
    {
        foreach (var control in new Component?[] { Slider, ButtonIcon, SubtitleButton, TimeLabel })
            control?.Node.SetActive(shown);
    }
}
