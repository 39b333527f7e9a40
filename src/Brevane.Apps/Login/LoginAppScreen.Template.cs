/*
 * Builds the login screen: a heading, the name form, and a progress view that takes the form's
 * place while signing in. BuildForm and BuildLoading fill the fields that the rest of the class
 * works with. ShowLoadingScreen fires StartTrigger, which moves the animator to its signing-in
 * state, while a separate routine hides the screen after the same LoadingSeconds.
 */
namespace Brevane.Apps.Login;

public sealed partial class LoginAppScreen
{
    // Room for a long family name with its particles and a second part, as the field's count shows.
    private const int LongestName = 40;
    private const string StartTrigger = "Start";

    public static readonly Template<LoginAppScreen> Template = new(screen => Panel(Tone.Background).Holding(
        new Image { Gradient = Gradient.Vertical(Palette.Dark.Accent.WithAlpha(0.28f), Palette.Dark.Accent.WithAlpha(0)) }
            .DockTop(720),
        Column(Space.S, new Insets(Space.Margin, HeaderUI.Height + Space.L, Space.Margin, Space.XXL)).Holding(
            Column(Space.S, align: Alignment.Top).Holding(
                Panel(Tone.Accent, Space.XL).Square(160).Do(badge => badge.Shadow = Palette.Lift)
                    .Holding(Icon(Icons.Shield, 104, Tone.OnAccent)),
                Gap(Space.S),
                Markup(Font.Overline, Tone.Muted, "{loc:LOGIN_SERVICE}", Alignment.Centre),
                Markup(Font.Display, text: "{loc:LOGIN_TITLE}", align: Alignment.Centre)),
            Gap(Space.L),
            screen._form = screen.BuildForm(),
            screen._loadingAnimator = screen.BuildLoading())));

    private static TextField NameField(string hint) => Field(hint).Do(field => field.CharacterLimit = LongestName);

    /// <summary>
    /// The fields are assigned as the tree is built, so this must run before OnInitialised
    /// subscribes to them.
    /// </summary>
    private Node BuildForm() => Column(Space.M).Holding(
        Markup(Font.Body, Tone.Muted, "{loc:LOGIN_PROMPT}", Alignment.Centre),
        Gap(0),
        _firstNameInput = NameField("{loc:LOGIN_FIRST_NAME}"),
        _lastNameInput = NameField("{loc:LOGIN_LAST_NAME}"),
        Gap(0),
        _submitButton = Button("{loc:LOGIN_SUBMIT}", SubmitName));

    private Animator BuildLoading()
    {
        var bar = Panel(Tone.Accent, Corners.Round);
        var status = Markup(Font.Body, Tone.Muted, align: Alignment.Centre);
        var progress = Column(Space.L, padding: (Space.XL, Space.XXL)).Inactive()
            .Holding(Panel(Tone.Line, Corners.Round).Sized(height: 12).Holding(bar), status);
        // Of the 4 seconds, the bar fills during the first 2.8, and the greeting stays for the
        // remaining 1.2. The name is read when the signal fires, as it is not known when the
        // template is built.
        var signingIn = new Timeline(LoadingSeconds)
            .Track(0, LoadingSeconds * 0.7f, amount => bar.FillAmount = amount, Ease.InOutCubic)
            .Signal(0, () => Swap(signsIn: true))
            .Signal(LoadingSeconds * 0.7f, () => status.SetText(Welcome(_signedInAs)));
        return new Animator()
            .AddState("Form", new Timeline(0).Signal(0, () => Swap(signsIn: false)))
            .AddState("Signing in", signingIn)
            .OnTrigger(StartTrigger, "Signing in")
            .With(new VerticalGroup { StretchChildren = true }).Holding(progress);

        // Exactly one of form and progress is active after each call. Resetting the text keeps an
        // earlier greeting from showing at the start of another sign-in.
        void Swap(bool signsIn)
        {
            _form.SetActive(!signsIn);
            progress.Node.SetActive(signsIn);
            status.SetLocalizedId("LOGIN_CHECKING");
        }
    }
}
