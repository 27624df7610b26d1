namespace Velquorin.Game;

/// <summary>A screen that plays what is typed on its formula keyboard or chosen in its demonstration picker.</summary>
interface IDemonstrationScreen
{
    /// <summary>The start key was pressed; the keyboard holds the terms and their type.</summary>
    void PlayTyped(countBroadInput keyboard);

    void PlayPicked(int[] formula, int type);

    /// <summary>Says that the picked division cannot be shown, its divisor having more than one digit.</summary>
    void RefuseLongDivisor();
}
