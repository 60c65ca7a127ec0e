/*
 * Edits one line of text while the field holds Keys.Own.Focus, the shared slot from which
 * IsFocused is derived. A press takes the focus, ITypist then receives text and keys, and Arrange
 * copies the result to the Label. Enter, Escape, a press elsewhere or another field's Focus all
 * end in EndEdit, which raises EditEnded.
 */
using System.Globalization;

namespace Pondo.Engine;

/// <summary>
/// One line of typed text. A press on it begins the editing; Enter, Esc or a press elsewhere ends it.
/// </summary>
public sealed class InputField : Control, ITypist, IArranger
{
    private string masked = "";

    public InputField() => Animated = false;

    public event Action<string>? Changed;

    public event Action<string>? EditEnded;

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    public string Text
    {
        get;
        set
        {
            // Equal text returns early, so a Changed handler that sets the same text again does
            // not recurse.
            if (field == value) return;
            (field, masked) = (value, new('*', value.Length));
            Changed?.Invoke(value);
        }
    } = "";

    public bool DigitsOnly { get; set; }

    /// <summary>Shows an asterisk for each character.</summary>
    public bool Masked { get; set; }

    public bool IsFocused => Keys.Own.Focus == this;

    public void Focus()
    {
        if (IsFocused) return;
        (Keys.Own.Focus as InputField)?.EndEdit();
        // Comes after the other field's EndEdit, which clears the slot and would wipe a focus set
        // earlier.
        Keys.Own.Focus = this;
    }

    public override void OnPointerPress(PointerEvent pointer)
    {
        base.OnPointerPress(pointer);
        if (IsInteractable) Focus();
    }

    void ITypist.Type(string text) =>
        Text += string.Concat(text.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));

    void ITypist.Press(KeyName key)
    {
        if (key is KeyName.Enter or KeyName.Escape) EndEdit();
        // Cuts at the start of the last text element, so an "e" with a combining accent goes in
        // one press. Empty text has no last element to index.
        if (key == KeyName.Backspace && Text != "") Text = Text[..StringInfo.ParseCombiningCharacters(Text)[^1]];
    }

    void IArranger.Arrange()
    {
        // Typed tags such as "<b>" must show as they are.
        Label?.Rich = false;
        Label?.Text = Masked ? masked : Text;
        Label?.ShowsCaret = IsFocused && Clock.RealTime % 1 < 0.6f;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsFocused && Pointer.Raw.Pressed && !IsPressed) EndEdit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Gives up the focus without raising EditEnded.
        if (IsFocused) Keys.Own.Focus = null;
    }

    private void EndEdit()
    {
        Keys.Own.Focus = null;
        EditEnded?.Invoke(Text);
    }
}
