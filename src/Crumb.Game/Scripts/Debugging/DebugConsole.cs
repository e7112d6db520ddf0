/*
 * Runs debug commands and edits numeric values from the keyboard. Open makes this component the
 * receiver of typing, Edit picks a field, OnCharacter grows its draft, and OnKey commits, shortens
 * or cancels it. At most one field is edited at a time, and Close gives the keyboard back.
 */
namespace Debugging;

/// <summary>The panel that F1 opens. While it is open it has the keyboard, so typing never fires a developer key.</summary>
public sealed class DebugConsole : Component, ITypingHandler
{
    private const int LongestDraft = 16;

    public required Node panel;
    public required Label status;

    /// <summary>
    /// Null when nothing is being edited. The field's Draft is non-null while it is the edited one.
    /// </summary>
    private DebugField? _edited;

    public void Open()
    {
        panel.Active = true;
        Input.Typing = this;
        status.Text = "Click a value to change it. F1 closes.";
    }

    public void Close()
    {
        StopEditing();
        panel.Active = false;
        Input.Typing = null;
    }

    public void Run(DebugOption command)
    {
        StopEditing();
        command.Run();
        status.Text = $"Ran {command.Name}.";
    }

    public void Edit(DebugField field)
    {
        // Clears the previous field's draft before another takes its place.
        StopEditing();
        (_edited, field.Draft) = (field, "");
        status.Text = "Type a number, then Enter. Esc cancels.";
    }

    public void OnCharacter(char character)
    {
        // Characters are not filtered here, since TrySet judges the whole draft. Without an edited
        // field, or past 16 characters, they are ignored.
        if (_edited is { Draft.Length: < LongestDraft })
            _edited.Draft += character;
    }

    public void OnKey(Key key)
    {
        switch (key)
        {
            // The first Esc cancels an edit and the next one closes the panel.
            case Key.Escape when _edited is null:
                Close();
                break;
            case Key.Escape:
                StopEditing();
                status.Text = "Left as it was.";
                break;
            // Needs at least one character: "12" becomes "1", and an empty draft is left alone.
            case Key.Backspace when _edited is { Draft: [.. var rest, _] }:
                _edited.Draft = rest;
                break;
            case Key.Enter when _edited is { Draft: { } draft }:
                Commit(_edited.option, draft);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.F1))
            return;

        if (panel.Active)
            Close();
        else
            Open();
    }

    /// <summary>
    /// Releases the keyboard, which would otherwise stay with a disabled console.
    /// </summary>
    protected override void OnDisable() => Close();

    private void Commit(DebugOption option, string draft)
    {
        // Clears the field's draft, so the text has to arrive as an argument. Editing ends even if
        // the value is refused.
        StopEditing();
        status.Text = option.TrySet(draft)
            ? $"{option.Name} is {option.Value}."
            : $"Refused: \"{draft}\" is not a {(option.IsWhole ? "whole" : "finite")} number.";
    }

    private void StopEditing()
    {
        _edited?.Draft = null;
        _edited = null;
    }
}
