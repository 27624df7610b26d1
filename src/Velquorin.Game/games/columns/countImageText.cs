namespace Velquorin.Game;

/// <summary>Shows a whole number as a row of digit pictures, 200 units apart.</summary>
sealed class countImageText : Component
{
    static readonly string[] count_im_name = [.. Enumerable.Range(0, 10).Select(digit => $"count_{digit}")];
    static readonly Vector2 addPos = new(200, 0);
    static readonly Vector2 startPos_mid = addPos / 2;
    static readonly Color Yellow = Colors.Rgb(0xFFED00);
    static readonly Color Blue = Colors.Rgb(0x00CAFF);

    /// <summary>The digit places, the units first. A longer number shows only its last digits.</summary>
    public DigitImage[] ImageS = [];

    public imtype imtypeSelect;
    public postype postypeSelect;

    /// <summary>The picture of each digit; a screen that asks for <see cref="imtype.none"/> brings its own.</summary>
    public Art[] sprites = [];

    bool havetext;
    string counttext = "";

    public enum imtype
    {
        yellow,
        blue,
        none,
    }

    /// <summary>The way in which the number grows from the origin.</summary>
    public enum postype
    {
        middle,
        right,
        left,
    }

    /// <summary>Builds the display with room for some digits, each 200 by 260; scale it to size.</summary>
    public static Node Build(out countImageText display, imtype type, postype layout = postype.middle, int digits = 2)
    {
        DigitImage[] places = [.. Enumerable.Range(0, digits).Select(_ => new DigitImage().Sized(200, 260).Hidden())];
        display = new countImageText { ImageS = places, imtypeSelect = type, postypeSelect = layout };
        return Kit.Group(places).RunBy(display);
    }

    /// <summary>Shows a number; a negative one hides the display.</summary>
    public void appealcout(int w)
    {
        foreach (var image in ImageS)
            image.Active = false;
        if (w < 0)
            return;
        if (!havetext)
            getText();
        counttext = w.ToString();
        SetPos();
    }

    /// <summary>Prepares the pictures and their tint.</summary>
    public void getText()
    {
        var tint = imtypeSelect switch
        {
            imtype.yellow => Yellow,
            imtype.blue => Blue,
            _ => ImageS[0].Color,
        };
        foreach (var image in ImageS)
            image.Color = tint;
        if (imtypeSelect != imtype.none)
            sprites = Array.ConvertAll(count_im_name, name => Arts.Get($"games/columns/COUNT_IM/{name}"));
        havetext = true;
    }

    /// <summary>Lays out and shows the digits.</summary>
    public void SetPos()
    {
        var count = Math.Min(counttext.Length, ImageS.Length);
        var startPos = (count - 1) * postypeSelect switch
        {
            postype.right => addPos,
            postype.middle => startPos_mid,
            _ => Vector2.Zero,
        };
        for (var i = 0; i < count; i++)
        {
            ImageS[i].Active = true;
            ImageS[i].Position = startPos - addPos * i;
            ImageS[i].Art = sprites[counttext[^(i + 1)] - '0'];
        }
    }
}
