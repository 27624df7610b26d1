namespace Velquorin.Game;

/// <summary>A black curtain over the screen, behind which one sheet is swapped for the next.</summary>
sealed class blackPanelChanging : Component
{
    public Box BlackPanle = null!;

    /// <summary>Fades from clear to black and stays, or from black to clear and hides. The speed is the change in one fixed step.</summary>
    public Routine backPanelChanging(bool _toblack, float _changeSpeed)
    {
        var (alpha, target) = _toblack ? (0f, 1f) : (1f, 0f);
        BlackPanle.Active = true;
        while (alpha != target)
        {
            alpha = Motion.MoveTowards(alpha, target, _changeSpeed);
            BlackPanle.Color = Colors.Black.Faded(alpha);
            yield return Wait.FixedStep;
        }
        BlackPanle.Active = _toblack;
    }
}
