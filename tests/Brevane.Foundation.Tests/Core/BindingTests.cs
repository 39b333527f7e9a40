/*
 * Exercises the components that tie nodes to values in the Transient store. A typical test places
 * a node with a binding, writes a value under the binding's id, lets the game run some frames
 * where needed, and then reads the node's visibility, colour, scale or slider. Others go the
 * opposite way, from a click, an input field or a node into the store. Sprite lookup and the
 * rectangle helpers are covered as well. Ids are plain strings, and a binding and a write meet
 * solely by using the same one.
 */
using Brevane.Engine.Testing;
using Criteria = Brevane.Foundation.Core.Bindings.TransientVisibility.Criteria;
using Operation = Brevane.Foundation.Core.Bindings.TransientOperation.Operation;

namespace Brevane.Foundation.Tests.Core;

public sealed class BindingTests : CoreTest
{
    /// <summary>
    /// The four signs are the visibility after writing 0, 1, 2 and NaN against a target of 1. NaN
    /// satisfies no comparison and hides the node. In the "-+--" row the node is hidden by 0 and
    /// comes back at 1, so an inactive node must go on listening.
    /// </summary>
    [Theory]
    [InlineData(Criteria.ShowWhenLT, "+---")]
    [InlineData(Criteria.ShowWhenLTEq, "++--")]
    [InlineData(Criteria.ShowWhenEq, "-+--")]
    [InlineData(Criteria.ShowWhenGTEq, "-++-")]
    [InlineData(Criteria.ShowWhenGT, "--+-")]
    public void ANodeShowsByComparisonEvenAfterItHidItself(Criteria criteria, string expected)
    {
        var node = Place(new TransientVisibility { Id = "N", Target = 1, Comparison = criteria });
        // Each write uses another numeric type under the same id, so the comparison has to work
        // across types.
        Action[] writes =
        [
            () => Transient.SetInt("N", 0), () => Transient.SetDecimal("N", 1), () => Transient.SetFloat("N", 2),
            () => Transient.SetDouble("N", double.NaN),
        ];

        Assert.Equal(expected, string.Concat(writes.Select(write =>
        {
            write();
            return node.IsActive ? '+' : '-';
        })));
    }

    [Fact]
    public void QuickChangesEndAtTheLastScaleAndADestroyedBindingHearsNothing()
    {
        var binding = new TransientVisibility_Bool
        {
            TransientValue = "B",
            ShowWhenValueIs = true,
            Mode = VisibilityMode.AnimateScale,
        };
        var node = Place(binding);
        Game.Wait(0.3);
        // Nothing has been stored under B yet, which counts as false and shrinks the node away.
        Assert.Equal(Vector2.Zero, node.Scale);

        // Two frames are shorter than the animation, so each change interrupts the one before; the
        // last one, true, must win.
        Array.ForEach([true, false, true], shown =>
        {
            Transient.SetBool("B", shown);
            Game.Frames(2);
        });
        // The false written after this must have no effect, yet the scale still has to arrive at
        // one.
        binding.DestroyNow();
        Transient.SetBool("B", false);
        Game.Wait(0.3);

        Assert.Equal(Vector2.One, node.Scale);
    }

    [Fact]
    public void AnObjectsPresenceSwitchesAControlOrElseTheNode()
    {
        var button = new Button();
        var control = Place(button, new TransientVisibility_Object { TransientId = "O", ShowWhenValueIs = true });
        var plain = Place(new TransientVisibility_Object { TransientId = "O", ShowWhenValueIs = true });
        Game.Step();
        // With no object under the id, a node that has a button stays active and the button is
        // disabled, while a node without a control is hidden itself.
        Assert.Equal((true, false, false), (control.IsActive, button.Interactable, plain.IsActive));

        Transient.SetObject("O", control);

        Assert.True(button.Interactable && plain.IsActive);
    }

    [Fact]
    public void ATextBindingMovesToANewId()
    {
        var binding = new TransientVisibility_String { Id = "OLD", TargetValue = "hide", ShowWhenEqual = false };
        var node = Place(binding);
        // The id changes after the binding was placed, so it must drop the old id as well as take
        // up the new one.
        binding.Id = "NEW";
        Game.Step();

        Transient.SetString("OLD", "hide");
        Assert.True(node.IsActive);
        Transient.SetString("NEW", "hide");
        Assert.False(node.IsActive);
    }

    [Fact]
    public void AFadeOvershootsUnseenAndTakesAsLongToComeBack()
    {
        var image = new Image();
        // The target 2 lies beyond End. The colour stops at white while the fade's position runs
        // on to 2, and the way back starts from there: after 0.9 s it is at 1.1, still white, and
        // after 1.5 s at 0.5, mid-grey.
        Transient.SetFloat("F", 2);
        Place(image, new TransientColorFade { TransientId = "F", Start = Colour.Black, End = Colour.White });
        Game.Wait(3);
        Transient.SetFloat("F", 0);

        Game.Wait(0.9);
        Assert.Equal(Colour.White, image.Colour);
        Game.Wait(0.6);
        Assert.Equal(0.5, image.Colour.R, 0.02);
    }

    [Fact]
    public void TintsAndSlidersTakeTheValuesTheyCanRead()
    {
        var (image, slider) = (new Image(), new Slider());
        Transient.SetString("TINT", "#000");
        Place(image, new TransientTint { TransientValue = "TINT" });
        Place(slider, new TransientSlider { TransientValue = "LEVEL" });
        Game.Step();

        // Text that is no colour leaves the last tint, black, in place.
        Transient.SetString("TINT", "no colour");
        Transient.SetFloat("LEVEL", 0.25f);

        Assert.Equal((Colour.Black, 0.25f), (image.Colour, slider.Value));
    }

    [Fact]
    public void ALabelFlashesOnAChangeAndEasesBack()
    {
        Start(new AppManager());
        var label = new Label { Colour = Colour.Black };
        var node = Place(label, new TransientTintChange { TransientId = "N", ChangeColour = Colour.White, ChangeAnimSpeed = 30 });

        Transient.SetInt("N", 1);
        Game.Frames(2);
        // White falls to 0.25 in two frames, as it does when the distance to the label's own black
        // is halved per frame: 1, 0.5, 0.25.
        Assert.Equal(0.25, label.Colour.R, 0.001);

        // Deactivating the node in mid-flash must restore the label's own colour at once, or the
        // label would keep a half-faded tint.
        node.SetActive(false);
        Assert.Equal(Colour.Black, label.Colour);
    }

    [Fact]
    public void TheFirstLivingNodeKeepsAnId()
    {
        var first = Place(new TransientRectOnEnable { TransientId = "R" });
        // The id is taken by a living node, so this one does not replace it. Once the first is
        // destroyed, SetTransient can claim the id, and SetToNullOnDisable empties it on
        // deactivation.
        var second = Place(new TransientRectOnEnable { TransientId = "R", SetToNullOnDisable = true });
        Assert.Same(first, Transient.GetObject<Node>("R"));

        first.DestroyNow();
        second.Get<TransientRectOnEnable>()!.SetTransient("R");
        Assert.Same(second, Transient.GetObject<Node>("R"));

        second.SetActive(false);
        Assert.Null(Transient.GetObject<Node>("R"));
    }

    [Fact]
    public void ASecondGlueUnderOneIdIsReportedAndWins()
    {
        Game.AllowError("Transient G is already set as a Object!");
        var image = new Image();
        // The "Absent" item matches nothing on the node and adds no log entry, so the single entry
        // comes from the second glue, whose image then replaces the node.
        Place(new TransientGlue { GlueItems = [new("Node", "G"), new("Absent", "G")] });
        Place(image, new TransientGlue { GlueItems = [new("Image", "G")] });

        Assert.Same(image, Transient.GetObject<Image>("G"));
        Assert.Single(Logged);
    }

    /// <summary>
    /// From a start of 2 and true with a value of 0.5, numbers are set, raised or lowered, and
    /// Toggle leaves them alone. For the flag, Increment gives true, while Set, Decrement and
    /// Toggle give false here.
    /// </summary>
    [Theory]
    [InlineData(Operation.Set, 0.5f, false)]
    [InlineData(Operation.Increment, 2.5f, true)]
    [InlineData(Operation.Decrement, 1.5f, false)]
    [InlineData(Operation.Toggle, 2, false)]
    public void OneClickChangesFloatsDecimalsAndFlagsOnce(Operation operation, float number, bool flag)
    {
        Transient.SetFloat("F", 2);
        Transient.SetDecimal("D", 2);
        Transient.SetInt("I", 2);
        Transient.SetBool("B", true);
        var node = Place(new Image(), new Button()).Fill();
        Array.ForEach(["F", "D", "I", "B", "UNUSED"], id =>
            node.Add(new TransientOperation { TransientId = id, Value = 0.5f, Action = operation }).InitComponents());

        Game.Tap(node);

        Assert.Equal((number, (decimal)number), (Transient.GetFloat("F"), Transient.GetDecimal("D", 0)));
        Assert.Equal(flag, Transient.GetBool("B"));
        // An integer is left as it was by these operations, and a click on an id that was never
        // stored does not create it.
        Assert.Equal((2, false), (Transient.GetInt("I"), Transient.ContainsKey("UNUSED")));
    }

    [Fact]
    public void AClickOfAnUnknownOperationCreatesNothing()
    {
        // Reading a missing id must not store a default either; the final assertion covers both
        // the reads and the click.
        Transient.GetBool("SEEN");
        Transient.GetFloat("READ");
        var node = Place(new Image(), new Button()).Fill();
        Array.ForEach(["SEEN", "READ"], id =>
            node.Add(new TransientOperation { TransientId = id, Value = 2, Action = (Operation)9 }).InitComponents());

        Game.Tap(node);

        Assert.False(Transient.ContainsKey("SEEN") || Transient.ContainsKey("READ"));
    }

    [Fact]
    public void SpritesAreFoundByExactNameInTheirOwnFolder()
    {
        const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4"/></svg>""";
        Machine.WriteContent("resources/Sprites/Dots/dot.svg", Svg);
        Machine.WriteContent("resources/Elsewhere/stray.svg", Svg);
        Game.AllowError("No sprite found with name 'DOT'");

        Assert.NotNull(SpriteManager.FindSprite("dot"));
        // The result is null only if both lookups fail: the empty name, and a sprite lying outside
        // the Sprites folder. Neither logs anything, so the one entry belongs to "DOT", which
        // differs from the file name in case.
        Assert.Null(SpriteManager.FindSprite("") ?? SpriteManager.FindSprite("stray", false));
        Assert.Null(SpriteManager.GetSprite(null, "DOT"));
        Assert.Single(Logged);
    }

    [Fact]
    public void ARectangleIsPlacedFromTextsAndFittedToAParent()
    {
        var child = new Node("B");
        var parent = Place().Named("A").Fill().Holding(child);
        // The third text is the position and the fourth the size, with or without a space after
        // the comma. The centre is therefore 10.5 + 100/2 = 60.5 by 20 + 50/2 = 45.
        child.FromStrings("0,0", "0,0", "10.5,20", "100, 50", "0,0");
        Assert.Equal((new Vector2(60.5f, 45), "/A/B"), (child.GetWorldCenter(), child.GetFullName()));

        child.FitToParent();

        Assert.Equal(parent.WorldRect, child.WorldRect);
        Assert.Throws<FormatException>(() => RectTransformExtensions.GetVector2FromString("1"));
    }

    [Theory]
    [InlineData("NAME", "Ada")]
    [InlineData("", "")]
    public void AnInputIsCopiedToItsIdAndAnnouncedEvenWithoutOne(string id, string stored)
    {
        var copies = 0;
        var copier = new SetTransientFromInput { InputField = new TextField { Text = "Ada" }, TransientString = id };
        copier.TransientSet += () => copies++;

        copier.SetTransient();

        // The event is raised once in both cases, whether or not there was an id to store the text
        // under.
        Assert.Equal((stored, 1), (Transient.GetString(id), copies));
    }
}
