/*
 * Keeps a string and a caret index, edited while the field is selected and shown through a label.
 * OnFrame sends typed text to Insert and editing keys to Edit; OnLateFrame then refreshes the
 * label and places the caret. Changes to the text end in MoveCaret, which clamps the caret, drops
 * the selection and restarts the blink, so m_Text must be changed before the call. The selection
 * is either the whole text or nothing.
 */
using System.Globalization;

namespace Orvix.Engine;

/// <summary>One line of editable text, with paste and composed input; it has the keyboard while it is selected.</summary>
public sealed class TextField : Button
{
    private const float BlinkSeconds = 0.5f;

    private string m_Text = "";
    private int m_Caret;
    private bool m_AllSelected;
    private double m_EditedAt;

    /// <summary>Stretches over a clipped parent, in which it slides to keep the caret in view.</summary>
    [Bind]
    public Label Label { get; set; } = null!;

    /// <summary>A child of the label; it widens to mark the selection.</summary>
    [Bind]
    public Image Caret { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    public TextValidator? Validator { get; set; }

    public Signal<string> Selected { get; } = new();

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => m_Text;
        set
        {
            m_Text = value ?? "";
            MoveCaret(m_Text.Length);
        }
    }

    /// <summary>
    /// One UTF-16 unit back, two for a surrogate pair, 0 at the start. This takes a combining
    /// accent off alone, whereas StepOn passes a letter and its accent together.
    /// </summary>
    private int StepBack => m_Caret > 1 && char.IsLowSurrogate(m_Text[m_Caret - 1]) ? 2 : Math.Min(m_Caret, 1);

    private int StepOn => StringInfo.GetNextTextElementLength(m_Text.AsSpan(m_Caret));

    public void Focus() => Pointer.Select(SceneObject);

    public override void OnSelect(PointerEvent e)
    {
        IsFocused = InputDevices.TextEntry = true;
        m_EditedAt = Time.Real;
        Selected.Raise(m_Text);
    }

    public override void OnDeselect(PointerEvent e)
    {
        // TextEntry is shared by all fields, so one without the focus must leave it alone;
        // OnDeactivated calls this whether or not the field had it.
        if (IsFocused)
            IsFocused = m_AllSelected = InputDevices.TextEntry = false;
    }

    public override void OnPointerDown(PointerEvent e) => MoveCaret(Label.IndexAt(Label.Rect.ScreenToLocal(e.Position)));

    /// <summary>
    /// Markup has to show as typed, so that label indexes match m_Text, and a long line must
    /// overflow rather than wrap or shrink, since ShowCaret slides it.
    /// </summary>
    protected override void OnCreated() => (Label.RichText, Label.Wrap, Label.MinFontSize) = (false, false, 0f);

    protected override void OnDeactivated()
    {
        base.OnDeactivated();
        OnDeselect(default);
        Pointer.Deselect(SceneObject);
    }

    protected override void OnFrame()
    {
        if (!IsFocused || InputDevices.Keyboard is not Keyboard keyboard)
            return;

        // While the input method composes, the editing keys are its own.
        if (keyboard.TypedText.Length > 0)
            Insert(keyboard.TypedText);
        else if (keyboard.Composition.Length == 0)
            Edit(keyboard);
    }

    protected override void OnLateFrame()
    {
        // Composed text goes into the label only, not into m_Text, yet it is enough to hide the
        // placeholder.
        string composing = IsFocused ? InputDevices.Keyboard?.Composition ?? "" : "";
        Label.Text = m_Text.Insert(m_Caret, composing);
        Placeholder?.SetActive(Label.Text.Length == 0);
        // Lit for the first half of each second since the last edit: shown at 0.3 s, hidden at 0.7
        // s. A selection does not blink.
        Caret.Enabled = IsFocused && (m_AllSelected || (Time.Real - m_EditedAt) % (2 * BlinkSeconds) < BlinkSeconds);
        ShowCaret(m_Caret + composing.Length);
    }

    private void Edit(Keyboard keyboard)
    {
        // A quick shortcut can be over within one frame.
        bool WasDown(Key key) => keyboard.IsHeld(key) || keyboard.WasReleased(key);

        if (WasDown(Key.LeftCtrl) || WasDown(Key.RightCtrl) || WasDown(Key.LeftMeta))
            RunShortcut(keyboard);
        else if (keyboard.WasTyped(Key.Backspace))
            Erase(m_Caret - StepBack, StepBack);
        else if (keyboard.WasTyped(Key.Delete))
            Erase(m_Caret, StepOn);
        else if (keyboard.WasTyped(Key.LeftArrow))
            MoveCaret(m_Caret - StepBack);
        else if (keyboard.WasTyped(Key.RightArrow))
            MoveCaret(m_Caret + StepOn);
        else if (keyboard.WasTyped(Key.Home))
            MoveCaret(0);
        else if (keyboard.WasTyped(Key.End))
            MoveCaret(m_Text.Length);
    }

    private void RunShortcut(Keyboard keyboard)
    {
        if (keyboard.WasTyped(Key.V))
            Insert(InputDevices.Clipboard);
        else if (keyboard.WasPressed(Key.A))
            m_AllSelected = m_Text.Length > 0;
        else if (keyboard.WasPressed(Key.C) && m_AllSelected)
            InputDevices.Clipboard = m_Text;
    }

    private void Insert(string entered)
    {
        // With a selection this empties the text and brings the caret to 0, so the entry replaces
        // it; otherwise it removes nothing.
        Erase(m_Caret, 0);
        // Line breaks and tabs are control characters, so pasted lines are joined into one.
        string line = string.Concat(entered.Where(character => !char.IsControl(character)));
        if (Validator == null)
        {
            m_Text = m_Text.Insert(m_Caret, line);
            MoveCaret(m_Caret + line.Length);
            return;
        }

        foreach (char character in line)
            Validator.Validate(ref m_Text, ref m_Caret, character);
        MoveCaret(m_Caret);
    }

    /// <summary>Erases the selection if there is one, else the given characters.</summary>
    private void Erase(int start, int count)
    {
        m_Text = m_AllSelected ? "" : m_Text.Remove(start, count);
        MoveCaret(start);
    }

    private void MoveCaret(int index)
    {
        m_Caret = Math.Clamp(index, 0, m_Text.Length);
        m_AllSelected = false;
        m_EditedAt = Time.Real;
    }

    private void ShowCaret(int index)
    {
        const float CaretWidth = 1.5f, SelectionAlpha = 0.35f;

        UIRect line = Label.Rect;
        Rect place = Label.CaretAt(m_AllSelected ? 0 : index);
        Caret.SceneObject.LocalPosition = new Vector2(place.XMin, place.Center.Y);
        Caret.Rect.SizeDelta = new Vector2(m_AllSelected ? Label.PreferredWidth : CaretWidth, place.Height);
        Caret.Color = Caret.Color.WithAlpha(m_AllSelected ? SelectionAlpha : 1f);

        float fromLeft = place.XMin - line.Rect.XMin, room = line.Width - CaretWidth;
        // Moves the line only as far as the caret needs. With room 100, text 150 wide and the
        // caret at 130, a slide of 0 becomes -30; with the caret back at 10 it becomes -10. The
        // next line stops a gap from opening after the text's end, and holds text that fits at 0.
        float slide = MathF.Min(MathF.Max(line.AnchoredPosition.X, -fromLeft), room - fromLeft);
        line.AnchoredPosition = line.AnchoredPosition with { X = MathF.Min(MathF.Max(slide, room - Label.PreferredWidth), 0f) };
    }
}
