/*
 * Builds controls in code on a bare overlay canvas, clicks them and checks their layout and
 * callbacks. xUnit creates the class anew for each test, so the constructor gives every test its
 * own canvas. Callbacks write into Story, and AssertStory compares the notes in the order they
 * were made.
 */
using JOV;

namespace Pondo.Tests;

public sealed class CodeBuiltUiTests : FoundationTest
{
    private readonly Element canvas;

    public CodeBuiltUiTests() => CanvasConstructor.CreateCanvas("Test", CanvasMode.Overlay, out canvas);

    [Fact]
    public void Controls_share_their_row_and_answer_the_pointer()
    {
        var row = CanvasConstructor.AddHorizontal(CanvasConstructor.AddRectView(canvas, 106, out var view)).Stretch();
        // The row stretches over this view, so the size set here decides how much room its three
        // controls share; the button comes out 200 by 100.
        view.Sized(620, 300);
        var button = CanvasConstructor.AddButton(row, "Go", Note("go"));
        var toggle = CanvasConstructor.AddToggle(
            row, "Sound", true, (state, on) => Story.Add($"{state.label.Text} {on}"));
        var field = CanvasConstructor.AddInputField(row);
        var flag = toggle.Node["Flag"].Element();

        Click(button);
        Assert.Equal(new(200, 100), button.Element.Size);
        // The toggle starts on with its flag on the left; the click switches it off and moves the
        // flag to the right.
        Assert.True(flag.ScreenPoint.X < toggle.Element.ScreenPoint.X);
        Click(toggle);
        Assert.True(flag.ScreenPoint.X > toggle.Element.ScreenPoint.X);
        Click(field);
        Assert.True(field.IsFocused);
        AssertStory("go", "Sound False");
    }

    [Fact]
    public void Handlers_hear_their_controls_and_centre_the_pivot_in_place()
    {
        // Placed by its lower left corner on purpose: adding the handler must move the pivot to
        // the centre without shifting the button on the screen.
        var button = canvas.AddButton("Button").At(Align.LowerLeft, 40, 40);
        var place = button.Element.ScreenRect;
        button.Node.Add(new NotingButton(Story));
        Assert.Equal((place, new Vector2(0.5f)), (button.Element.ScreenRect, button.Element.Pivot));

        var toggle = canvas.AddToggle("Toggle").Node.Add(new NotingToggle(Story));
        Click(button);
        Click(toggle.Node.Element());
        // Setting the toggle from code must reach the handler just as a click does, which gives
        // the final "False".
        toggle.SetToggle(false);
        AssertStory("click", "True", "False");
    }

    private sealed class NotingButton(List<string> story) : ButtonClickHandler
    {
        protected override void OnButtonClick() => story.Add("click");
    }

    private sealed class NotingToggle(List<string> story) : ToggleButton
    {
        protected override void OnValueChanged(bool val) => story.Add($"{val}");
    }
}
