/*
 * Drives buttons, toggles, sliders, lists, text fields and immediate buttons with simulated
 * touches, keys and wheel turns, and checks what they report. The constructor makes one canvas, on
 * which each test places its controls, and handlers add to the shared click count. The test
 * framework creates a new instance for each case, so neither carries over.
 */
namespace Pondo.Tests;

public sealed class ControlTests : TouchTest
{
    private readonly Canvas canvas;
    private int clicks;

    /// <summary>
    /// The canvas is made in the constructor's body, which runs after the base constructors; a
    /// field initializer would run before them.
    /// </summary>
    public ControlTests() => canvas = Canvas.Create("canvas");

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("a label over it", 1)]
    [InlineData("a lower canvas", 1)]
    [InlineData("a higher canvas", 0)]
    [InlineData("a locked group", 0)]
    [InlineData("no size", 0)]
    [InlineData("a mask", 0)]
    public void AButtonClicksUnlessSomethingIsInTheWay(string obstacle, int expected)
    {
        // The two offsets cancel out, so the button is at the centre while its holder is 500 to
        // the right. That is why a mask on the holder cuts the button off from the tap.
        var holder = canvas.AddElement("holder").At(500, 0);
        holder.AddButton("Go", () => clicks++).At(-500, 0);
        switch (obstacle)
        {
            case "a label over it": canvas.AddLabel("Hello"); break;
            case "a lower canvas": Canvas.Create("other", -1).AddImage("shade", Color.Clear); break;
            // A wholly transparent image still catches the touch; what decides is the order of the
            // canvases, 1 above and -1 below.
            case "a higher canvas": Canvas.Create("other", 1).AddImage("shade", Color.Clear); break;
            case "a locked group": holder.Node.Add(new UiGroup { Interactable = false }); break;
            case "no size": holder.Node.LocalScale = default; break;
            case "a mask": holder.Node.Add(new Mask()); break;
        }

        Tap(Centre);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void OneToggleOfAGroupStaysOn()
    {
        var row = canvas.AddRow("row");
        var (first, second) = (row.AddToggle("a", isOn: true), row.AddToggle("b"));
        first.Group = second.Group = row.Node.Add(new ToggleGroup());
        List<bool> changes = [];
        second.Changed += changes.Add;
        // The row has to lay out its toggles before their screen points can be read.
        Tick();
        Tap(second.Element.ScreenPoint);
        Tap(second.Element.ScreenPoint);
        Assert.Equal([true], changes);
        Assert.False(first.IsOn || first.Mark!.Active);
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsRange()
    {
        var slider = canvas.AddSlider("volume").Sized(400, 50);
        slider.Max = 8;
        // The slider is 400 wide, so 100 right of its centre is 300/400 = 0.75 of the range, and
        // 0.75 * 8 = 6.
        Tap(Centre + new Vector2(100, 0));
        Assert.Equal((6, 0.75f), (slider.Value, slider.Fill!.Fill));
        Stroke(Centre, new(0, 0));
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndStopsAtItsEnd()
    {
        var view = canvas.AddScrollView("list", spacing: 0).Sized(400, 390);
        var buttons = Enumerable.Range(0, 9).Select(i => view.Content!.AddButton($"{i}", () => clicks++)).ToList();
        // A move of 20 pixels still counts as a tap, so it clicks and leaves the list at its top,
        // which is position 1. The stroke of 78 below scrolls and must not click.
        Stroke(Centre, Centre + new Vector2(0, 20));
        Assert.Equal((1, 1f), (clicks, view.VerticalPosition));

        Stroke(Centre, Centre + new Vector2(0, 78));
        Assert.Equal(1, clicks);
        Assert.InRange(view.VerticalPosition, 0.8f, 0.9f);

        InputFeed.Wheel(-100);
        Tick();
        Assert.Equal(view.Element.ScreenRect.Y, buttons[^1].Element.ScreenRect.Y, 0.1f);
    }

    [Fact]
    public void ACodeFieldTakesDigitsWhileItIsFocusedAndHidesThem()
    {
        var input = canvas.AddInputField("code");
        input.DigitsOnly = input.Masked = true;
        List<string> entered = [];
        input.EditEnded += entered.Add;
        // Nothing has the focus yet, so this 7 is dropped. Later "1a23" leaves 123, the backspace
        // 12 and the last key 124, which is reported when a tap elsewhere ends the edit.
        InputFeed.Text("7");
        Tap(Centre);
        InputFeed.Text("1a23");
        InputFeed.Key(KeyName.Backspace, down: true);
        InputFeed.Text("4");
        Tap(new(10, 10));
        Assert.Equal(["124"], entered);
        Assert.Equal("***", input.Label!.Text);
        Assert.False(Keys.WantsText);
    }

    [Fact]
    public void AnImmediateButtonCountsFromTheTopAndShieldsTheCanvas()
    {
        canvas.AddButton("under", () => clicks += 100).Stretch();
        GameRun.Current.Schedule(Phase.Tweens, () => clicks += Gui.Button(new(0, 0, 200, 100), "Hide") ? 1 : 0);
        // Height 1050 from the bottom is 30 from the top, inside the immediate button, and the
        // canvas button below must not add its 100. Height 30 from the bottom is outside it.
        Tap(new(50, 1050));
        Assert.Equal(1, clicks);
        Tap(new(50, 30));
        Assert.Equal(101, clicks);
    }
}
