namespace Brevane.Engine.Testing;

/// <summary>What a player does and waits for. Each action returns the player, so that a test reads as one sentence.</summary>
public static class PlayerActions
{
    /// <summary>How long a tap waits for its target to appear and come to rest.</summary>
    private const double TapPatience = 10;

    extension<T>(T player) where T : Player
    {
        public T Frames(int count = 1)
        {
            for (var i = 0; i < count; i++)
            {
                player.Step();
            }
            return player;
        }

        public T Wait(double seconds) => player.Frames((int)Math.Ceiling(seconds / player.FrameSeconds - 1e-3));

        public T WaitUntil(Func<bool> condition, double seconds = 60, string? what = null)
        {
            for (var waited = 0.0; !condition(); waited += player.FrameSeconds)
            {
                if (waited > seconds)
                {
                    var screen = player.SaveScreen("failure");
                    throw new PlayException(FormattableString.Invariant(
                        $"Waited {seconds} s for {what ?? "a condition"}. On screen ({screen}): {string.Join(" | ", Sight.Captions())}"));
                }
                player.Step();
            }
            return player;
        }

        public bool Sees(string text) => Sight.Showing(text).Count > 0;

        public T WaitToSee(string text, double seconds = 60) => player.WaitUntil(() => player.Sees(text), seconds, $"\"{text}\"");

        public T WaitUntilGone(string text, double seconds = 60) =>
            player.WaitUntil(() => !player.Sees(text), seconds, $"\"{text}\" to go");

        /// <summary>Taps a visible text, or an image by its description. Fails when it stays covered or off screen.</summary>
        public T Tap(string text, double seconds = TapPatience) =>
            player.TapWhenStill(() => Sight.Showing(text).Select(item => item.Graphic.Node), seconds, text);

        public T Tap(Node node, double seconds = TapPatience) => player.TapWhenStill(() => [node], seconds, node.Path);

        /// <summary>Taps a node by its name, for controls that show no words.</summary>
        public T TapNamed(string name, double seconds = TapPatience) =>
            player.TapWhenStill(() => Stage.Root.Subtree().Where(node => node.Name == name).Reverse(), seconds, name);

        public T TapAt(Vector2 point) => player.Press(point).Release(point);

        /// <summary>
        /// Presses once what is at the point has stood there long enough to take the press, as a finger would; what keeps
        /// coming and going there is pressed all the same.
        /// </summary>
        public T Press(Vector2 point, int touch = 0)
        {
            for (var waited = 0.0; !Pointer.TakesPressAt(point) && waited < Pointer.SettleSeconds; waited += player.FrameSeconds)
            {
                player.Step();
            }
            return player.Send(input => input.Press(point, touch));
        }

        public T Move(Vector2 point, int touch = 0) => player.Send(input => input.Move(point, touch));

        public T Release(Vector2 point, int touch = 0) => player.Send(input => input.Release(point, touch));

        /// <summary>Without <paramref name="fling"/> the pointer rests before the release, so nothing coasts.</summary>
        public T Drag(Vector2 from, Vector2 to, int frames = 12, bool fling = false)
        {
            player.Press(from);
            for (var i = 1; i <= frames; i++)
            {
                player.Move(Vector2.Lerp(from, to, (float)i / frames));
            }
            return player.Wait(fling ? 0 : 0.5).Release(to);
        }

        /// <summary>Positive notches scroll towards the top. Without a point, over the middle of the stage.</summary>
        public T Wheel(float notches, Vector2? at = null, KeyModifiers modifiers = KeyModifiers.None)
        {
            player.Runtime.Input.Move(at ?? Stage.Size / 2);
            return player.Send(input => input.Wheel(new Vector2(0, notches), modifiers));
        }

        public T Type(string text) => player.Send(input => input.Text(text));

        public T PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => player.Send(input => input.KeyDown(key, modifiers));

        public T Back() => player.PressKey(Key.Back);

        public T Resize(int width, int height)
        {
            player.SetWindowSize(width, height);
            return player.Frames();
        }

        /// <summary>Minimises the window, lets real time pass without frames, and brings it back.</summary>
        public T Minimise(double seconds = 1)
        {
            player.Runtime.SetFocus(false);
            player.Runtime.SetPaused(true);
            player.Time.Advance(TimeSpan.FromSeconds(seconds));
            player.Runtime.SetPaused(false);
            player.Runtime.SetFocus(true);
            player.Runtime.Frame(seconds);
            return player.Frames();
        }

        public T Screenshot(string name)
        {
            player.SaveScreen(name);
            return player;
        }

        private T Send(Action<InputQueue> send)
        {
            send(player.Runtime.Input);
            return player.Frames();
        }

        private T TapWhenStill(Func<IEnumerable<Node>> candidates, double seconds, string what)
        {
            Vector2? point = null;
            return player.WaitUntil(() =>
            {
                var before = point;
                point = Pointer.InputEnabled ? candidates().Select(Sight.ReachablePoint).FirstOrDefault(at => at is not null) : null;
                return point is { } now && before is { } then && Vector2.Distance(now, then) < 2;
            }, seconds, $"\"{what}\" to be within reach").TapAt(point!.Value);
        }
    }
}
