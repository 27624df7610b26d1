using System.Globalization;

namespace Velquorin.Game;

// The application's number format: "," between thousands and "." before the decimals, whatever the device's language.
sealed partial class keyPadInput
{
    /// <summary>The value with thousands separators and the decimal places that it carries.</summary>
    public static string SetDotInValue(decimal _value) => Grouped(_value);

    public static string SetDotInValue(int _value) => Grouped(_value);

    public static string SetDotInValue(long _value) => Grouped(_value);

    public static string SetDotInValue(float _value) => Grouped(_value);

    public static string SetDotInValue(double _value) => Grouped(_value);

    /// <summary>Groups a text of 10 to 13 digits in threes; any other length stays as it is.</summary>
    public static string OverNineTextChang(string _string)
    {
        if (_string.Length is < 10 or > 13)
            return _string;
        for (var position = _string.Length - 3; position > 0; position -= 3)
            _string = _string.Insert(position, ",");
        return _string;
    }

    static string Grouped<T>(T value) where T : IFormattable
    {
        var plain = value.ToString(null, CultureInfo.InvariantCulture);
        var decimals = plain.Contains('.') ? plain.Length - plain.IndexOf('.') - 1 : 0;
        return value.ToString($"N{decimals}", CultureInfo.InvariantCulture);
    }
}
