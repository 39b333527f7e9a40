/*
 * Checks small helpers that share no state: decimals through JSON, colours from text, the search
 * for a child by name, nodes bound to a platform, and the change from seconds to minutes.
 */
using System.Runtime.InteropServices;
using Brevane.Widgets.Authoring;

namespace Brevane.Widgets.Tests.Authoring;

public sealed class AuthoringTests : WidgetTest
{
    [Fact]
    public void AStoredDecimalKeepsItsScale()
    {
        var restored = RecordJson.FromJson<Price>(RecordJson.ToJson(new Price { amount = -1.50m }))!;
        // Compared as text, because -1.50 and -1.5 are equal as decimals and a lost scale would go
        // unnoticed.
        Assert.Equal("-1.50", FormattableString.Invariant($"{restored.amount.Value}"));
    }

    [Theory]
    [InlineData("00FF00", "#00FF00FF")]
    [InlineData("#00FF00", "#00FF00FF")]
    [InlineData("00FF0080", "#00FF0080")]
    [InlineData("#00FF0", "#00000000")]
    [InlineData("", "#00000000")]
    public void HexadecimalColoursNeedNoHash(string text, string expected) => Assert.Equal(expected, ColourUtils.HexToColor(text).ToHex());

    [Fact]
    public void ASearchGoesDeepBeforeItGoesOnAndSkipsItsRoot()
    {
        var grandchild = new Node("X").Inactive();
        var root = new Node("X").Holding(new Node("A").Holding(grandchild), new Node("X"));
        // The inactive X under A comes before the root's own child X, and a small x finds nothing,
        // so case counts.
        Assert.Equal((grandchild, null), (root.FindInChildren("X"), root.FindInChildren("x")));
    }

    [Fact]
    public void ANodeForAnotherPlatformIsDestroyed()
    {
        var foreign = Player.Show(new PlatformOnly(OSPlatform.Create("Handheld")));
        var native = Player.Show(new PlatformOnly(OSPlatform.Linux, OSPlatform.Windows, OSPlatform.OSX));
        Player.Frames();
        Assert.Equal((false, true), (foreign.IsAlive(), native.IsAlive()));
    }

    /// <summary>
    /// 90.0004 seconds are 90000.4 milliseconds, taken as 90000, which makes 1.5 minutes exactly.
    /// </summary>
    [Fact]
    public void SecondsBecomeMinutesByWayOfWholeMilliseconds() => Assert.Equal(1.5, UtilFuncs.ConvertSecsToMins(90.0004));

    private sealed class Price
    {
        public UberDecimal amount;
    }
}
