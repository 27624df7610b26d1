namespace Velquorin.Game;

/// <summary>The number keypad of the games that take typed answers.</summary>
sealed partial class keyPadInput : Component
{
    /// <summary>How long an automatically entered number stays on the display.</summary>
    const float AutoEntryShown = 0.2f;

    /// <summary>The digits that an exact decimal always holds; further ones are dropped.</summary>
    const int MostDigits = 28;

    public Label KeyInputValue = null!;

    /// <summary>The answer-time bar on the keypad's panel, which the game fills or hides.</summary>
    public Bar TimeBar = null!;

    public Button EnterInputButton = null!;

    readonly Clip buttonClick = Sounds.Key;

    string keyValue = "";

    public delegate void EnterCount(decimal? _count);

    /// <summary>Raised on enter with the typed number, or null when nothing was typed: an empty entry is no answer, not 0.</summary>
    public event EnterCount? GetCount;

    /// <summary>Enters by itself once <see cref="AutoInputLenth"/> characters are typed.</summary>
    public bool AutoInput { get; set; }

    public int AutoInputLenth { get; set; } = 2;

    // The leading zero lets a lone point read as 0.
    decimal Typed => decimal.Parse("0" + keyValue);

    public void ButtonInput(int _Count)
    {
        if (keyValue.Count(char.IsAsciiDigit) < MostDigits)
            keyValue += _Count;
        SetKeyValueNull();
        if (AutoInput && keyValue.Length >= AutoInputLenth)
            EnterButtonInput();
        else
            buttonClick.Play();
    }

    public void AddDot()
    {
        if (!keyValue.Contains('.'))
            keyValue += ".";
        SetKeyValueNull();
        buttonClick.Play();
    }

    /// <summary>Takes back the last character.</summary>
    public void BackAns()
    {
        if (keyValue != "")
            keyValue = keyValue[..^1];
        SetKeyValueNull();
        buttonClick.Play();
    }

    public void EnterButtonInput()
    {
        GetCount?.Invoke(keyValue == "" ? null : Typed);
        keyValue = "";
        if (AutoInput)
            CallAfter(AutoEntryShown, SetKeyValueNull);
        else
            SetKeyValueNull();
        buttonClick.Play();
    }

    /// <summary>Drops what has been typed.</summary>
    public void Clear()
    {
        keyValue = "";
        SetKeyValueNull();
    }

    /// <summary>Refreshes the display.</summary>
    public void SetKeyValueNull() => KeyInputValue.Text = keyValue == "" ? "" : SetDotInValue(Typed) + (keyValue.EndsWith('.') ? "." : "");
}
