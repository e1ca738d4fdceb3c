using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Korvela.Platform;

/// <summary>Plain text that the user edits. The field draws its text, caret and selection; the theme draws its box.</summary>
public sealed partial class TextField : UiControl, IMeasured, IDragHandler, IKeyHandler
{
    const double BlinkSeconds = 0.53;

    string text = "";
    TextBlock? block;
    Vector2 scroll;
    double blinkFrom;
    bool caretShown;
    bool isFocused;

    public event Action<string>? Changed;

    /// <summary>Raised when the field gets the keyboard.</summary>
    public event Action<string>? Focused;

    /// <summary>Raised when the field loses the keyboard, for whatever reason.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter in a field of one line.</summary>
    public event Action<string>? Submitted;

    /// <summary>Raised by Ctrl+Z. The field keeps no history of its own.</summary>
    public event Action? UndoAsked;

    [AllowNull]
    public string Text
    {
        get => text;
        set
        {
            string before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public string Placeholder { get; set => Repaint(ref field, value); } = "";

    /// <summary>The most characters that can be typed or pasted; 0 for no limit.</summary>
    public int Limit { get; set; }

    /// <summary>The height in lines. With more than one, the text wraps and Enter starts a new line.</summary>
    public int Lines { get; init; } = 1;

    /// <summary>Selects the whole text when the field gets the keyboard, so that typing replaces it.</summary>
    public bool SelectsOnFocus { get; set; }

    /// <summary>Whether Tab leads from the last field of a screen round to its first, and back.</summary>
    public bool TabWraps { get; set; } = true;

    /// <summary>For the theme, which marks such a field.</summary>
    public bool IsInvalid { get; set => Look(ref field, value); }

    /// <summary>Centres the text of a field of one line.</summary>
    public bool IsCentred { get; set => Repaint(ref field, value); }

    public bool IsFocused => isFocused;

    public float FontSize { get; init; } = 30;

    public FontWeight Weight { get; init; } = FontWeight.Regular;

    public Insets Padding { get; set => Relayout(ref field, value); }

    public Color TextColor { get; set => Repaint(ref field, value); } = Color.Black;

    public Color PlaceholderColor { get; init; }

    public Color SelectionColor { get; init; }

    public override CursorShape Cursor => CursorShape.Text;

    public float NaturalWidth => FontSize * 10 + Padding.Total.X;

    float LineHeight => TextBlock.LineHeight(FontSize);

    Vector2 Inner => Rect.Size - Padding.Total;

    TextBlock Block => (block ??= Shape(text)).Break(Lines > 1 ? Inner.X : float.MaxValue);

    /// <summary>Where the text's top left lies, from the widget's top left.</summary>
    Vector2 Origin => new Vector2(Padding.Left, Padding.Top) - scroll + new Vector2(
        IsCentred ? Math.Max(0, Inner.X - Block.NaturalWidth) / 2 : 0, Lines > 1 ? 0 : (Inner.Y - LineHeight) / 2);

    public float NaturalHeight(float width) => Lines * LineHeight + Padding.Total.Y;

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetSilently(string? value)
    {
        if (!Repaint(ref text, value ?? ""))
            return;
        block = null;
        Select(isFocused && SelectsOnFocus ? 0 : text.Length, text.Length);
    }

    public void Focus()
    {
        if (isFocused || !Interactable || !IsRunning)
            return;
        Input.KeyOwner = this;
        Look(ref isFocused, true);
        Select(SelectsOnFocus ? 0 : text.Length, text.Length);
        Engine.Host.SetTextEntry(Rect.ScreenRect);
        Focused?.Invoke(text);
    }

    public void Blur()
    {
        if (isFocused)
            Input.KeyOwner = null;
    }

    public override void OnPointerDown(Pointer pointer)
    {
        bool keepsSelection = SelectsOnFocus && !isFocused;
        Focus();
        if (!keepsSelection)
            Select(IndexAt(pointer), IndexAt(pointer));
    }

    public void OnDrag(Pointer pointer) => Select(anchor, IndexAt(pointer));

    void IKeyHandler.OnKeyboardLost()
    {
        Look(ref isFocused, false);
        Repaint(ref scroll, Vector2.Zero);
        Repaint();
        Engine.Host.SetTextEntry(null);
        EditEnded?.Invoke(text);
    }

    protected override void OnCreate() => Object.Add(new UiDrawing(Draw));

    protected override void OnUpdate()
    {
        double blinks = (Clock.RealTime - blinkFrom) / BlinkSeconds;
        Repaint(ref caretShown, isFocused && blinks % 2 < 1);
        // The caret's next change is timed: the host may rest until then, and no longer.
        if (isFocused)
            Engine.WakeBy(blinkFrom + (Math.Floor(blinks) + 1) * BlinkSeconds);
    }

    protected override void OnDisable() => Blur();

    TextBlock Shape(string value) => new([new TextSpan(value, SpanStyle.Plain)], new FontStyle(FontSize, Weight));

    int IndexAt(Pointer pointer)
    {
        var point = Rect.ScreenToLocal(pointer.Position);
        return Block.IndexAt(new Vector2(point.X, Rect.Size.Y - point.Y) - Origin);
    }

    void Draw(SKCanvas canvas, Vector2 size)
    {
        var caretAt = Block.CaretAt(caret);
        if (isFocused)
        {
            var most = Vector2.Max(Vector2.Zero, new Vector2(Lines > 1 ? 0 : Block.NaturalWidth, Block.Height) - Inner);
            scroll = Vector2.Min(Vector2.Max(scroll, caretAt + new Vector2(0, LineHeight) - Inner), Vector2.Min(caretAt, most));
        }
        canvas.ClipRect(new SKRect(Padding.Left - 2, Padding.Top, size.X - Padding.Right + 4, size.Y - Padding.Bottom));
        canvas.Translate(Origin.X, Origin.Y);
        if (text == "")
            Shape(Placeholder).Break(Inner.X, Lines).Draw(canvas, PlaceholderColor, 0);
        if (isFocused && anchor != caret)
            Block.DrawSelection(canvas, SelectionStart, SelectionEnd, SelectionColor, 0);
        Block.Draw(canvas, TextColor, 0);
        if (caretShown && anchor == caret)
            canvas.DrawRect(caretAt.X - 1, caretAt.Y, 3, LineHeight, UiGraphic.Fill(TextColor));
    }
}
