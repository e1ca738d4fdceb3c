namespace Korvela.Content;

/// <summary>The colours by their roles.</summary>
public static class Theme
{
    public static readonly Color Page = Color.Hex(0xF3F4F8);
    public static readonly Color Card = Color.White;

    /// <summary>A recessed area on a card: a field, a track, a picture that has not arrived.</summary>
    public static readonly Color Well = Color.Hex(0xEEF0F5);
    public static readonly Color Line = Color.Hex(0xDFE2EB);

    public static readonly Color Text = Color.Hex(0x1C1E2B);
    public static readonly Color TextMuted = Color.Hex(0x666B80);
    public static readonly Color TextFaint = Color.Hex(0x9A9FB2);
    public static readonly Color TextOnAccent = Color.White;

    public static readonly Color Accent = Color.Hex(0x929BF1);

    /// <summary>The accent wherever text sits on it or is set in it.</summary>
    public static readonly Color AccentStrong = Color.Hex(0x5560D6);
    public static readonly Color AccentSoft = Color.Hex(0xECEEFD);

    public static readonly Color Danger = Color.Hex(0xCF3B4A);
    public static readonly Color DangerSoft = Color.Hex(0xFCECEE);
    public static readonly Color Success = Color.Hex(0x2E9B6B);

    /// <summary>Dims what lies under a dialog.</summary>
    public static readonly Color Scrim = Text.WithAlpha(0.5f);

    public static readonly Shadow Resting = new(Text.WithAlpha(0.07f), Sizes.Units(6), Sizes.Units(1));
    public static readonly Shadow Floating = new(Text.WithAlpha(0.18f), Sizes.Units(16), Sizes.Units(4));
}

/// <summary>Gaps and paddings, in logical pixels like every length that a layout names.</summary>
public static class Spacing
{
    public const float None = 0, Tight = 4, Small = 8, Medium = 12, Normal = 16, Large = 24, Wide = 32;
}

/// <summary>
/// How many pictures a second motion that stays on screen makes: as few as still look smooth. Each divides the one before,
/// so that their steps fall in the same frames.
/// </summary>
public static class Pace
{
    /// <summary>A widget that keeps moving: a spinner, a nudging arrow, a spreading ring.</summary>
    public const float Loop = 15;

    /// <summary>A slow colour that comes and goes on the room, whose every picture costs the room drawn again.</summary>
    public const float RoomBlink = 3;
}

public static class Sizes
{
    public const float Corner = 12, SmallCorner = 8, Round = 1000;
    public const float Hairline = 1;

    /// <summary>The height of a button or a field.</summary>
    public const float Control = 44;
    public const float SmallIcon = 18, Icon = 22, LargeIcon = 32, HugeIcon = 48;

    /// <summary>The widths of a panel docked beside the room, of a dialog, of a page's column and of a page's grid.</summary>
    public const float Panel = 440, Dialog = 420, Column = 640, Grid = 1080;

    /// <summary>The width of a picture with its controls beside it.</summary>
    public const float Spread = 1200;

    /// <summary>A docked panel that holds a table.</summary>
    public const float WidePanel = 760;

    /// <summary>From logical pixels to canvas units.</summary>
    public static float Units(float pixels) => pixels * UiRect.UnitsPerPixel;

    public static Vector2 Units(float x, float y) => new(Units(x), Units(y));
}

/// <summary>Which screens lie over which. Among equals, the one shown last is on top.</summary>
public enum Depth { Room, Page, Panel, Sheet, Tutorial, Dialog, Wait, Toast }

public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    public static readonly TextStyle Display = new(34, FontWeight.Bold, Theme.Text);
    public static readonly TextStyle Title = new(22, FontWeight.SemiBold, Theme.Text);
    public static readonly TextStyle Heading = new(18, FontWeight.SemiBold, Theme.Text);
    public static readonly TextStyle Strong = new(15, FontWeight.Medium, Theme.Text);
    public static readonly TextStyle Body = new(15, FontWeight.Regular, Theme.Text);
    public static readonly TextStyle Muted = Body with { Color = Theme.TextMuted };
    public static readonly TextStyle Link = Strong with { Color = Theme.AccentStrong };
    public static readonly TextStyle Small = new(13, FontWeight.Regular, Theme.Text);
    public static readonly TextStyle Caption = Small with { Color = Theme.TextMuted };
    public static readonly TextStyle Tiny = new(12, FontWeight.Medium, Theme.Text);
    public static readonly TextStyle Price = new(15, FontWeight.SemiBold, Theme.Text);
    public static readonly TextStyle Total = new(22, FontWeight.Bold, Theme.Text);
}

/// <summary>A button's colours at rest; those for hover, press and the disabled state follow from them.</summary>
public sealed record ButtonStyle(Color Fill, Color Ink, Color Border = default, Shadow? Shadow = null)
{
    public static readonly ButtonStyle Primary = new(Theme.AccentStrong, Theme.TextOnAccent);
    public static readonly ButtonStyle Secondary = new(Theme.AccentSoft, Theme.AccentStrong);
    public static readonly ButtonStyle Outline = new(Theme.Card, Theme.Text, Theme.Line);
    public static readonly ButtonStyle Quiet = new(Color.Clear, Theme.Text);
    public static readonly ButtonStyle Danger = new(Theme.DangerSoft, Theme.Danger);

    /// <summary>For a card on a page.</summary>
    public static readonly ButtonStyle Card = new(Theme.Card, Theme.Text, Shadow: Theme.Resting);

    /// <summary>For a button that lies over the room.</summary>
    public static readonly ButtonStyle Floating = new(Theme.Card, Theme.Text, Shadow: Theme.Floating);

    /// <summary>What a button of any style looks like while it is selected.</summary>
    public ButtonStyle Selected => this == Primary ? this : new(Theme.AccentSoft, Theme.AccentStrong, Theme.Accent, Shadow);

    public Color FillIn(ControlState state) => state switch
    {
        ControlState.Hovered => Shaded(0.05f),
        ControlState.Pressed => Shaded(0.12f),
        ControlState.Disabled when Fill.A > 0 && Fill != Theme.Card => Theme.Well,
        _ => Fill,
    };

    public Color InkIn(ControlState state) => state == ControlState.Disabled ? Theme.TextFaint : Ink;

    Color Shaded(float amount) =>
        Fill.A == 0
            ? Theme.AccentStrong.WithAlpha(amount * 1.5f)
            : Color.Lerp(Fill, Ink == Theme.TextOnAccent ? Theme.Text : Theme.Accent, amount * 2.5f);
}
