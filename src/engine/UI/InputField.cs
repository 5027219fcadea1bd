using System.Globalization;
using System.Numerics;
using System.Text;
using R3;

namespace Korvane.Engine.UI;

/// <summary>
/// A one-line text entry. A click on it (or <see cref="Focus"/>) gives it the keyboard; a press
/// anywhere else, Enter, or hiding it ends the edit and sends <see cref="OnEndEdit"/>. While
/// focused it takes the text committed each frame (typed keys, a paste, an IME commit) at the
/// caret, Backspace and Delete remove a character before or after the caret, and Left, Right,
/// Home and End move the caret. Characters the content type refuses, control and format
/// characters and whatever goes past <see cref="CharacterLimit"/> are dropped. <see cref="Placeholder"/> shows
/// while the text is empty; <see cref="TextComponent"/> always shows the text.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    private const float CaretWidth = 4f;
    private const double CaretBlinkSeconds = 0.5;

    private readonly Subject<string> _onValueChanged = new();
    private readonly Subject<string> _onEndEdit = new();
    private string _text = string.Empty;
    private int _caret;
    private int _characterLimit;
    private InputContentType _contentType;
    private Text? _placeholder;
    private Text? _textComponent;
    private double _focusTime;

    /// <summary>
    /// The current text. Setting it keeps only what the content type and the character limit
    /// allow, moves the caret to the end and sends the change.
    /// </summary>
    public string Text
    {
        get => _text;
        set
        {
            var accepted = Filter(value ?? string.Empty, _characterLimit > 0 ? _characterLimit : int.MaxValue);
            _caret = accepted.Length;
            Change(accepted);
        }
    }

    /// <summary>The most characters (UTF-16 units) the field holds; 0, the default, is no limit.</summary>
    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>What the field accepts; changing it filters the current text.</summary>
    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            Text = _text;
        }
    }

    /// <summary>The hint, enabled exactly while the text is empty.</summary>
    public Text? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            Show();
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            Show();
        }
    }

    /// <summary>Whether the field can be focused and edited. Turning it off while focused ends the edit at the next UI phase.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused => ReferenceEquals(UiRuntime.Focused, this);

    /// <summary>The caret's index in <see cref="Text"/>, 0 (before the first character) to its length.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The new text, after every change.</summary>
    public Observable<string> OnValueChanged => _onValueChanged;

    /// <summary>The text when the field loses the keyboard.</summary>
    public Observable<string> OnEndEdit => _onEndEdit;

    bool IPointerHandler.CanPress => CanEdit;

    private bool CanEdit => IsActiveAndEnabled && Interactable && UiTree.GroupsAllowInteraction(GameObject);

    /// <summary>Gives the field the keyboard, with the caret at the end; nothing when it cannot be edited.</summary>
    public void Focus()
    {
        if (!CanEdit || IsFocused)
        {
            return;
        }

        UiRuntime.SetFocus(this);
        _caret = _text.Length;
        _focusTime = Time.UnscaledNow;
    }

    void IPointerHandler.OnPointerPress(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerDrag(Vector2 position)
    {
    }

    void IPointerHandler.OnPointerRelease(Vector2 position, bool over)
    {
        if (over)
        {
            Focus();
        }
    }

    void IPointerHandler.OnPointerCancel()
    {
    }

    internal void HandleKeyboard()
    {
        if (!CanEdit)
        {
            UiRuntime.SetFocus(null);
            return;
        }

        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            Insert(typed);
        }

        if (Input.GetKeyDown(Key.Backspace) && _caret > 0)
        {
            var length = PreviousLength();
            _caret -= length;
            Change(_text.Remove(_caret, length));
        }

        if (Input.GetKeyDown(Key.Delete) && _caret < _text.Length)
        {
            Change(_text.Remove(_caret, NextLength()));
        }

        if (Input.GetKeyDown(Key.Left) && _caret > 0)
        {
            _caret -= PreviousLength();
            _focusTime = Time.UnscaledNow;
        }

        if (Input.GetKeyDown(Key.Right) && _caret < _text.Length)
        {
            _caret += NextLength();
            _focusTime = Time.UnscaledNow;
        }

        if (Input.GetKeyDown(Key.Home) || Input.GetKeyDown(Key.End))
        {
            _caret = Input.GetKeyDown(Key.Home) ? 0 : _text.Length;
            _focusTime = Time.UnscaledNow;
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            UiRuntime.SetFocus(null);
        }
    }

    internal void OnFocusLost() => _onEndEdit.OnNext(_text);

    internal void DrawCaret(DrawListBuilder builder, float alpha)
    {
        if (_textComponent is not { } label || !label.IsActiveAndEnabled || label.RectTransform is not { } labelRect)
        {
            return;
        }

        if (((long)((Time.UnscaledNow - _focusTime) / CaretBlinkSeconds) & 1) == 1)
        {
            return;
        }

        var rect = labelRect.WorldRect;
        var size = label.FontSize * labelRect.LossyScale.Y;
        var measurer = TextMeasurement.Current;
        var before = measurer.Measure(_text[.._caret], size).X;
        var whole = measurer.Measure(_text, size).X;
        var x = Column(label.Alignment) switch
        {
            0 => rect.X,
            1 => rect.Center.X - (whole * 0.5f),
            _ => rect.XMax - whole,
        } + before;
        var y = Row(label.Alignment) switch
        {
            0 => rect.Y,
            1 => rect.Center.Y - (size * 0.5f),
            _ => rect.YMax - size,
        };
        var color = label.Color;
        builder.Add(new DrawRect(new Rect(x, y, CaretWidth, size), new Color(color.R, color.G, color.B, color.A * alpha), 0f));
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        if (IsFocused)
        {
            UiRuntime.SetFocus(null);
        }
    }

    // Completed, not disposed: subscribing to or setting a destroyed control stays harmless.
    protected override void OnDestroy()
    {
        _onValueChanged.OnCompleted();
        _onEndEdit.OnCompleted();
    }

    private static int Column(TextAlign align) => (int)align % 3;

    private static int Row(TextAlign align) => (int)align / 3;

    private void Insert(string typed)
    {
        var head = _text[.._caret];
        var tail = _text[_caret..];
        var room = _characterLimit > 0 ? Math.Max(0, _characterLimit - head.Length - tail.Length) : int.MaxValue;
        var accepted = Filter(typed, room);
        if (accepted.Length == 0)
        {
            return;
        }

        _caret = head.Length + accepted.Length;
        Change(head + accepted + tail);
    }

    /// <summary>What a standard field with <paramref name="characterLimit"/> keeps of a text set into it, so a name read from elsewhere obeys the same rule as a typed one.</summary>
    public static string Fit(string text, int characterLimit)
        => Filter(text, characterLimit > 0 ? characterLimit : int.MaxValue, InputContentType.Standard);

    private string Filter(string value, int room) => Filter(value, room, _contentType);

    private static string Filter(string value, int room, InputContentType contentType)
    {
        var builder = new StringBuilder();
        foreach (var rune in value.EnumerateRunes())
        {
            // Format characters (direction overrides, zero-width marks) would turn or hide the text around them.
            if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
                || (contentType == InputContentType.IntegerNumber && !(rune.Value is >= '0' and <= '9')))
            {
                continue;
            }

            if (builder.Length + rune.Utf16SequenceLength > room)
            {
                break;
            }

            builder.Append(rune.ToString());
        }

        return builder.ToString();
    }

    // A surrogate pair is one character to the caret and to the delete keys.
    private int PreviousLength() => _caret > 1 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;

    private int NextLength() => _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) && char.IsLowSurrogate(_text[_caret + 1]) ? 2 : 1;

    private void Change(string text)
    {
        _caret = Math.Clamp(_caret, 0, text.Length);
        _focusTime = Time.UnscaledNow;
        if (text == _text)
        {
            Show();
            return;
        }

        _text = text;
        Show();
        _onValueChanged.OnNext(text);
    }

    private void Show()
    {
        if (_textComponent is not null && _textComponent.IsAlive())
        {
            _textComponent.Value = _text;
        }

        if (_placeholder is not null && _placeholder.IsAlive())
        {
            _placeholder.Enabled = _text.Length == 0;
        }
    }
}
