using System.Globalization;
using Wildkin.Engine.Input;

namespace Wildkin.Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it and selects its whole text, so the first character
/// typed replaces it, as a name field should. While focused it takes the typed characters at the
/// caret (in place of the selection); Backspace and Delete remove the selection or one character as
/// a reader counts them (a grapheme cluster: an accented letter, an emoji with its joiners and
/// modifiers), the arrow keys step over one, Home and End move the caret (each drops the selection),
/// and Enter ends the edit. The limit counts the same characters. Control characters are refused;
/// any other character is kept, whether or not the font can draw it.
/// </summary>
public sealed class InputField : Selectable
{
    private string _text = "";
    private int _characterLimit;
    private Text? _textComponent;
    private Graphic? _placeholder;

    public InputField()
    {
        OnValueChanged = new UiValueEvent<string>(this);
        OnEndEdit = new UiValueEvent<string>(this);
    }

    /// <summary>Called with the new text once per frame in which typing or code changed it.</summary>
    public UiValueEvent<string> OnValueChanged { get; }

    /// <summary>Called with the text when editing ends: Enter, a press elsewhere, or <see cref="DeactivateInputField"/>.</summary>
    public UiValueEvent<string> OnEndEdit { get; }

    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>The most characters (grapheme clusters) the text may hold; 0 means no limit. Lowering it cuts the text after a whole character.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = System.Math.Max(0, value);
            SetText(_text, notify: true);
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; ShowText(); }
    }

    /// <summary>Shown (enabled) exactly while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set { _placeholder = value; ShowText(); }
    }

    public bool IsFocused => Runtime.Ui.FocusedInputField == this;

    /// <summary>Index in <see cref="Text"/> before which typing inserts; the renderer draws the caret there.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="CaretPosition"/> when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public int SelectionStart => System.Math.Min(CaretPosition, SelectionAnchor);

    public int SelectionEnd => System.Math.Max(CaretPosition, SelectionAnchor);

    public bool HasSelection => CaretPosition != SelectionAnchor;

    public void ActivateInputField() => Runtime.Ui.Focus(this);

    public void DeactivateInputField()
    {
        if (IsFocused) Runtime.Ui.EndEdit();
    }

    internal override void Click() => Runtime.Ui.Focus(this);

    internal void OnFocused()
    {
        CaretPosition = _text.Length;
        SelectionAnchor = 0;
    }

    /// <summary>Applies one frame of keyboard input: characters first, then editing keys, then Enter.</summary>
    internal void Edit(InputState input)
    {
        string before = _text;
        var typed = input.Typed;
        Span<char> pair = stackalloc char[2];
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Count && char.IsLowSurrogate(typed[i + 1]))
            {
                pair[0] = c;
                pair[1] = typed[++i];
                Insert(pair);
            }
            else if (!char.IsControl(c) && !char.IsSurrogate(c))
            {
                pair[0] = c;
                Insert(pair[..1]);
            }
        }

        bool erase = input.GetKeyDown(Key.Backspace) || input.GetKeyDown(Key.Delete);
        if (erase && HasSelection) RemoveSelection();
        else if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0) Remove(CaretPosition - ClusterBefore(CaretPosition), ClusterBefore(CaretPosition));
        else if (input.GetKeyDown(Key.Delete) && CaretPosition < _text.Length) Remove(CaretPosition, ClusterAfter(CaretPosition));
        // With a selection, Left and Right go to its ends, as text fields do.
        if (input.GetKeyDown(Key.Left)) MoveCaret(HasSelection ? SelectionStart : CaretPosition > 0 ? CaretPosition - ClusterBefore(CaretPosition) : 0);
        if (input.GetKeyDown(Key.Right)) MoveCaret(HasSelection ? SelectionEnd : CaretPosition < _text.Length ? CaretPosition + ClusterAfter(CaretPosition) : _text.Length);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0);
        if (input.GetKeyDown(Key.End)) MoveCaret(_text.Length);

        if (!string.Equals(before, _text, StringComparison.Ordinal))
        {
            ShowText();
            OnValueChanged.Invoke(_text);
        }
        // Enter and Escape are not text: the field lets them go to the window around it.
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Escape)) Runtime.Ui.EndEdit();
    }

    private void Insert(ReadOnlySpan<char> unit)
    {
        if (HasSelection) RemoveSelection();
        string text = string.Concat(_text.AsSpan(0, CaretPosition), unit, _text.AsSpan(CaretPosition));
        // A joiner or a modifier that joins the character before it adds no character, so it still fits.
        if (_characterLimit > 0 && new StringInfo(text).LengthInTextElements > _characterLimit) return;
        _text = text;
        MoveCaret(CaretPosition + unit.Length);
    }

    private void RemoveSelection() => Remove(SelectionStart, SelectionEnd - SelectionStart);

    private void Remove(int start, int length)
    {
        _text = _text.Remove(start, length);
        MoveCaret(start);
    }

    private void MoveCaret(int position) => SelectionAnchor = CaretPosition = position;

    /// <summary>The length of the character that ends at <paramref name="index"/>, or of the part of it before the index.</summary>
    private int ClusterBefore(int index)
    {
        int start = 0;
        while (true)
        {
            int length = StringInfo.GetNextTextElementLength(_text, start);
            if (start + length >= index) return index - start;
            start += length;
        }
    }

    private int ClusterAfter(int index) => StringInfo.GetNextTextElementLength(_text, index);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (_characterLimit > 0 && value.Length > _characterLimit)
        {
            // Cut after whole characters only: never half of a pair, nor an emoji before its joiner.
            var info = new StringInfo(value);
            if (info.LengthInTextElements > _characterLimit) value = info.SubstringByTextElements(0, _characterLimit);
        }
        bool changed = !string.Equals(value, _text, StringComparison.Ordinal);
        _text = value;
        CaretPosition = System.Math.Min(CaretPosition, _text.Length);
        SelectionAnchor = System.Math.Min(SelectionAnchor, _text.Length);
        ShowText();
        if (changed && notify) OnValueChanged.Invoke(_text);
    }

    private void ShowText()
    {
        if (_textComponent is not null) _textComponent.Content = _text;
        if (_placeholder is not null) _placeholder.Enabled = _text.Length == 0;
    }

    protected override void OnEnable() => ShowText();
}
