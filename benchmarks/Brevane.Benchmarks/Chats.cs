/*
 * Drives the real chat app in a TestGame, with a setup of its own for each benchmark. The scroll
 * setups fill a chat, open it and leave a finger down in the middle of a drag; each benchmark call
 * then moves that finger one step and draws one frame. The calls therefore depend on the setup and
 * on the frame counter that earlier calls advanced. Saving needs the filled chat but no open
 * screen.
 */
using BenchmarkDotNet.Attributes;

namespace Brevane.Benchmarks;

/// <summary>That a long chat scrolls as cheaply as a short one, and that saving one fits into a frame.</summary>
[MemoryDiagnoser]
public class Chats
{
    private const int FramesEachWay = 60;
    private const float Step = 16;

    private static readonly (string From, string Text)[] Exchange =
    [
        ("CONTACT_NORA", "A dog walker found the phone under Pier 4. It still works."),
        ("CONTACT_NORA", "No sign of him yet."),
        ("CONTACT_ROVA_RU", "When was it last used?"),
        ("CONTACT_NORA", "That is the odd part. Twenty to two, an hour after the last ferry left, and nowhere near the quay."),
        ("CONTACT_ROVA_RU", "Get me into it."),
    ];

    private TestGame _game = null!;
    private int _frame;

    [GlobalSetup(Target = nameof(Scroll50))]
    public void DragShortChat() => StartDragging(50);

    [GlobalSetup(Target = nameof(Scroll5000))]
    public void DragLongChat() => StartDragging(5000);

    [GlobalSetup(Target = nameof(Scroll50000))]
    public void DragVeryLongChat() => StartDragging(50000);

    [GlobalSetup(Target = nameof(Save1000))]
    public void FillChat() => Play(1000);

    [GlobalCleanup]
    public void CleanUp() => _game.Dispose();

    [Benchmark(Baseline = true)]
    public void Scroll50() => ScrollOneFrame();

    [Benchmark]
    public void Scroll5000() => ScrollOneFrame();

    [Benchmark]
    public void Scroll50000() => ScrollOneFrame();

    [Benchmark]
    public string Save1000()
    {
        // The save signal is raised before the state becomes text, so the work of its handlers is
        // measured too. Returning the text keeps that work from being optimised away.
        var state = PersistenceManager.Current.GameState;
        PersistenceManager.sigSaveState!(state);
        return PersistenceManager.GetStateAsString(state);
    }

    private void Play(int messages)
    {
        _game = TestGame.InEpisode(new StoryFixture()
            .App(StoryFixture.Rova, "Messages", nameof(ChatApp), "ChatAppScreen\nChatMessagesAppScreen")
            .App(StoryFixture.Rova, "Contacts", "ContactsApp")
            .Table("ROVA_RU_Contacts", "id,name,phone\nCONTACT_NORA,Nora Wren,1")
            .Table("ROVA_RU_Chats", "id,name\nnora,Nora"));
        var chat = _game.Rova.GetApp<ChatApp>()!.Chats[0];
        for (var i = 0; i < messages; i++)
        {
            // The five messages repeat in turn: message 7 takes entry 7 % 5 = 2.
            var (from, text) = Exchange[i % Exchange.Length];
            chat.AddItem(new ChatMessage(chat) { From = from, Text = text }, addedFromTessel: true);
        }
    }

    private void StartDragging(int messages)
    {
        Play(messages);
        // The finger stays down after this. Four moves of 16 take it from y 1150 to 1086, where
        // ScrollOneFrame carries on with its 4 + steps.
        _game.Tap("Messages").Tap("Nora").Settle().Press(new Vector2(375, 1150));
        for (var i = 1; i <= 4; i++)
        {
            _game.Move(new Vector2(375, 1150 - i * Step));
        }
    }

    // To and fro over most of the screen, so that rows keep leaving the view and being bound again.
    private void ScrollOneFrame()
    {
        // A triangle wave: frame 1 gives 1, frame 60 gives 60, frame 61 gives 59 and frame 120
        // gives 0. The finger thus travels between y 1086 and 126, and neighbouring frames always
        // differ by one step, so a frame without drawing means that the drag was lost.
        var steps = FramesEachWay - Math.Abs(++_frame % (2 * FramesEachWay) - FramesEachWay);
        if (!_game.Move(new Vector2(375, 1150 - (4 + steps) * Step)).Draw())
        {
            throw new InvalidOperationException("The chat did not move.");
        }
    }
}
