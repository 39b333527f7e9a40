/*
 * Feeds the label's current text back through QlyLgcSwitchText.RandomizeText whenever the delay
 * has passed the interval, so each pass scrambles the result of the last.
 */
namespace Brevane.Apps.Chats.TextSwap;

/// <summary>Scrambles the label on its node a few times a second.</summary>
public sealed class RandomizeText : Component
{
    private const float Interval = 0.3f;

    private Label? _textLabel;
    private float _delay;

    protected override void OnStarted() => _textLabel = Node.Get<Label>();

    protected override void OnUpdate()
    {
        if (_delay > Interval)
        {
            _textLabel?.Text = QlyLgcSwitchText.RandomizeText(_textLabel.Text);
            _delay = 0;
        }
        else
        {
            // An update that scrambles adds no time to the delay.
            _delay += Clock.DeltaTime;
        }
    }
}
