/*
 * Checks that the Player fails a frame when an error was logged, even from another thread, unless
 * AllowError named it, and that warnings do so only once FailOnWarnings is set.
 */
using Brevane.Engine.Testing;

namespace Brevane.Engine.Tests.Testing;

public sealed class PlayerTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void AnErrorLoggedAnywhereFailsTheNextFrameUnlessItIsExpected()
    {
        var elsewhere = new Thread(() => Log.Error("the tide table is missing"));
        elsewhere.Start();
        elsewhere.Join();
        Assert.Contains("the tide table is missing", Assert.Throws<PlayException>(() => _player.Frames()).Message);

        _player.AllowError("tide");
        Log.Error("the tide table is missing again");
        Log.Warning("the ferry is late");
        // The earlier error was reported once and must not fail this frame too.
        _player.Frames();

        _player.FailOnWarnings = true;
        Log.Warning("the ferry is later");
        Assert.Throws<PlayException>(() => _player.Frames());
        Assert.Equal(4, _player.Logged.Count);
    }
}
