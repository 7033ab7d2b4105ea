/*
 * A completed click starts the edit, and OnFrame then polls the keyboard until Enter is pressed or
 * the canvas's Selected moves to something else. The canvas sets Selected on the press, before the
 * click arrives on release, so the field already holds it when editing begins. Set stores text and
 * notifies, while Show writes the labels from the current state.
 */
using Merrowin.Platform.Input;

namespace Merrowin.Platform.Canvas;

/// <summary>
/// A line of text the player types into after pressing the field; Enter, or a press elsewhere, ends the edit.
/// Shows its placeholder while empty and a caret while editing.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    internal TextLabel? textLabel;
    internal TextLabel? placeholder;
    internal int characterLimit = 32;

    public TextLabel? TextLabel
    {
        get => textLabel;
        set => textLabel = value;
    }

    public TextLabel? Placeholder
    {
        get => placeholder;
        set => placeholder = value;
    }

    public int CharacterLimit
    {
        get => characterLimit;
        set => characterLimit = value;
    }

    string text = "";
    bool editing;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public string Text
    {
        get => text;
        set => Set(value, notify: true);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            editing = true;
        Show();
    }

    protected internal override void OnStart()
    {
        base.OnStart();
        Show();
    }

    protected internal override void OnFrame()
    {
        if (!editing)
            return;
        var system = Engine.Canvas;
        // A press on empty space also ends the edit, as it sets Selected to null. Keys typed in
        // that frame are not read.
        if (system.Selected != this)
        {
            EndEdit();
            return;
        }
        var input = Engine.Input;
        var next = text;
        // Backspace applies before the typed text, so "ab" with Backspace and "c" in one frame
        // becomes "ac". The limit then cuts from the end.
        if (input.WasKeyPressed(Key.Backspace) && next.Length > 0)
            next = next[..^1];
        next += input.TypedText;
        if (next.Length > characterLimit)
            next = next[..characterLimit];
        Set(next, notify: true);
        // Redraws even when the text is unchanged, since the caret's blink depends on it.
        if (input.WasKeyPressed(Key.Enter))
            EndEdit();
        else
            Show();
    }

    void EndEdit()
    {
        // Cleared before the event, so listeners run with the edit already closed and the caret
        // gone.
        editing = false;
        Show();
        OnEndEdit.Invoke(text);
    }

    void Set(string value, bool notify)
    {
        // Null is stored as empty text, which keeps the Length reads elsewhere valid.
        value ??= "";
        if (value == text)
            return;
        text = value;
        Show();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void Show()
    {
        // The caret shows in even half seconds: at 0.7 the product truncates to 1 and hides it, at
        // 1.2 to 2 and shows it.
        if (textLabel is not null)
            textLabel.Text = editing && (int)(Engine.Time.UnscaledTime * 2) % 2 == 0 ? text + "|" : text;
        if (placeholder is not null)
            placeholder.Enabled = text.Length == 0 && !editing;
    }
}
