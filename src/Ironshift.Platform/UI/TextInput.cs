using System.Globalization;
using System.Text;
using Ironshift.Platform.Input;

namespace Ironshift.Platform.UI;

/// <summary>
/// A one-line text field: focus it, type (any script; control characters are dropped), edit at the caret.
/// Lengths and caret steps count what the reader sees as one character, so an accent or an emoji is never split.
/// </summary>
public sealed class TextInput : Selectable
{
    private string _text = "";
    private int _caret;

    public string Text
    {
        get => _text;
        set
        {
            _text = Clip(Clean(value ?? ""));
            _caret = _text.Length;
        }
    }

    /// <summary>Most characters it takes; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Caret position as a string index, always between two characters.</summary>
    public int Caret => _caret;

    public string Placeholder { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public UiColor TextColor { get; set; } = UiColor.Black;

    public bool IsFocused => UiEvents.Of(Host).Focused == this;

    public Action<string>? OnValueChanged { get; set; }

    /// <summary>Runs on Enter, with the text.</summary>
    public Action<string>? OnSubmit { get; set; }

    public void Focus() => UiEvents.Of(Host).Focus(this);

    /// <summary>Inserts typed text at the caret, dropping control characters and whatever goes past the maximum length.</summary>
    public void Type(string typed)
    {
        var room = MaxLength > 0 ? MaxLength - new StringInfo(_text).LengthInTextElements : int.MaxValue;
        var insert = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(Clean(typed));
        while (room > 0 && elements.MoveNext())
        {
            insert.Append(elements.GetTextElement());
            room--;
        }
        if (insert.Length == 0)
            return;
        _text = _text.Insert(_caret, insert.ToString());
        _caret += insert.Length;
        OnValueChanged?.Invoke(_text);
    }

    public void Edit(TextEditKey edit)
    {
        var starts = StringInfo.ParseCombiningCharacters(_text);
        switch (edit)
        {
            case TextEditKey.Backspace when _caret > 0:
                var previous = PreviousStop(starts);
                Remove(previous, _caret - previous);
                _caret = previous;
                break;
            case TextEditKey.Delete when _caret < _text.Length:
                Remove(_caret, NextStop(starts) - _caret);
                break;
            case TextEditKey.Left:
                _caret = PreviousStop(starts);
                break;
            case TextEditKey.Right:
                _caret = NextStop(starts);
                break;
            case TextEditKey.Home:
                _caret = 0;
                break;
            case TextEditKey.End:
                _caret = _text.Length;
                break;
            case TextEditKey.Submit:
                OnSubmit?.Invoke(_text);
                UiEvents.Of(Host).Focus(null);
                break;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (IsInteractableInHierarchy)
            Focus();
    }

    private void Remove(int start, int count)
    {
        _text = _text.Remove(start, count);
        OnValueChanged?.Invoke(_text);
    }

    private int PreviousStop(int[] starts)
    {
        var stop = 0;
        foreach (var start in starts)
        {
            if (start >= _caret)
                break;
            stop = start;
        }
        return stop;
    }

    private int NextStop(int[] starts)
    {
        foreach (var start in starts)
        {
            if (start > _caret)
                return start;
        }
        return _text.Length;
    }

    private string Clip(string text)
    {
        var info = new StringInfo(text);
        return MaxLength > 0 && info.LengthInTextElements > MaxLength ? info.SubstringByTextElements(0, MaxLength) : text;
    }

    private static string Clean(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsControl(rune))
                kept.Append(rune.ToString());
        }
        return kept.ToString();
    }
}
