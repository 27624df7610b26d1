namespace Velquorin.Game;

/// <summary>A colour with its darker lip, its pale tint, the ink that reads on it and the ink that reads on its tint.</summary>
sealed record Tone(Color Color, Color Lip, Color Tint, Color Ink, Color TintInk)
{
    public ButtonStyle Solid => new(Color, Ink) { Lip = Lip, LipHeight = Theme.LipHeight, Border = Lip };

    /// <summary>A flat, tinted and outlined button, as for a selected row.</summary>
    public ButtonStyle Soft => new(Tint, Theme.Ink) { Border = Color };
}

/// <summary>The colours, sizes and motion of every screen.</summary>
static class Theme
{
    public const float CaptionSize = 16;
    public const float BodySize = 20;
    public const float HeadingSize = 24;
    public const float KeySize = 32;
    public const float TitleSize = 40;
    public const float SumSize = 56;

    public const float Margin = 24;
    public const float PanelRadius = 24;
    public const float ModalRadius = 32;
    public const float LipHeight = 5;
    public const float ControlHeight = 56;
    public const float RowHeight = 58;

    public const float PanelSeconds = 0.22f;
    public const float RewardSeconds = 0.4f;

    public static readonly Color Ink = Colors.Rgb(0x3A2A3C);
    public static readonly Color SoftInk = Colors.Rgb(0x6A5866);
    public static readonly Color Amber = Colors.Rgb(0x8A5200);
    public static readonly Color Paper = Colors.Rgb(0xFFFBF0);
    public static readonly Color Page = Colors.Rgb(0xFBEFD5);
    public static readonly Color Desk = Colors.Rgb(0xE9EFE4);
    public static readonly Color Line = Colors.Rgb(0xE5CFA6);
    public static readonly Color Wood = Colors.Rgb(0xA45A2A);
    public static readonly Color InputBorder = Colors.Rgb(0x9A7B55);
    public static readonly Color Disabled = Colors.Rgb(0xEFE7D6);
    public static readonly Color Track = Colors.Rgb(0xEBDCBE);
    public static readonly Color Shadow = Ink.Faded(0.14f);
    public static readonly Color Scrim = Colors.Rgb(0x12303F).Faded(0.8f);

    /// <summary>Primary, and right.</summary>
    public static readonly Tone Jade = Deep(0x0B7560, 0x095546, 0xD8F3E6);

    /// <summary>Wrong, and urgent.</summary>
    public static readonly Tone Vermilion = Deep(0xB93A18, 0x8A2A10, 0xFFE3D6);

    /// <summary>Selection, and time.</summary>
    public static readonly Tone Blue = Deep(0x1C68B3, 0x134A80, 0xDCEEFF);

    /// <summary>Tests.</summary>
    public static readonly Tone Plum = Deep(0x7446B4, 0x512E85, 0xEDE2FF);

    /// <summary>The shop.</summary>
    public static readonly Tone Berry = Deep(0xBC2F63, 0x861F45, 0xFFE0EA);

    /// <summary>Rewards, and hints.</summary>
    public static readonly Tone Gold = new(Colors.Rgb(0xFFC53D), Colors.Rgb(0xD08A12), Colors.Rgb(0xFFEDB8), Ink, Amber);

    /// <summary>Secondary.</summary>
    public static readonly Tone White = new(Colors.White, Colors.Rgb(0xD9BF90), Colors.Rgb(0xFFF5D9), Ink, SoftInk);

    /// <summary>A list row or quiet button: it shows only under the pointer.</summary>
    public static readonly ButtonStyle Quiet = new(Colors.Clear, Ink) { HoverFace = White.Tint, PressedFace = Jade.Tint, Radius = 12 };

    public static readonly Skin Skin = new()
    {
        Ink = Ink,
        SoftInk = SoftInk,
        InputBorder = InputBorder,
        Line = Line,
        Focus = Blue.Color,
        Accent = Jade.Color,
        Disabled = Disabled,
        Row = Quiet,
        SelectedRow = Jade.Soft with { Radius = 12 },
        Chevron = Icons.Down,
        Padlock = Icons.Lock,
        Tap = Sounds.Tap,
    };

    static Tone Deep(uint color, uint lip, uint tint) =>
        new(Colors.Rgb(color), Colors.Rgb(lip), Colors.Rgb(tint), Colors.White, Colors.Rgb(color));
}
