namespace Velquorin.Game;

/// <summary>The controls of an arcade game, laid over its world. They leave the canvas left of x = 350 to the game.</summary>
static class ArcadeView
{
    /// <summary>The middle of the room beside the keypad.</summary>
    public const float FieldX = -140;

    public static Node Controls(ArcadeGame game, Action back, string subtitle, string howToPlay)
    {
        var clock = ClockView.Build(out game.timecountcon, seconds: TimedotTypes.have).Hidden();

        // The game writes the time itself, in seconds.
        (game.timecountText, game.timecountcon.TimeText) = (game.timecountcon.TimeText!, null);
        return Kit.Group(
            game.playPanel = Kit.Group(
                KeypadView.Build(out game.keypad, point: false).At(488, -8),
                Kit.Secondary("Start over", ArcadeGame.ResetSence, Icons.Again).Sized(256, 56).At(488, -314),
                Kit.Chip(Theme.Gold, howToPlay, Icons.Bulb).At(FieldX + 30, -332)).Hidden(),
            Kit.TopBar(back, game.Name, subtitle, StatusView.Build(out game.playerUI).Hidden(), clock));
    }

    /// <summary>The player's warrior, looking right.</summary>
    public static Puppet Warrior(float size) => Puppets.Warrior(studentData.loadPetName()).Sized(size, size).Scaled(-1, 1);

    /// <summary>Has a figure act for a second, and then stand ready again.</summary>
    public static void React(this Puppet figure, string act)
    {
        figure.Play(act);
        figure.Animate(Recover());

        Routine Recover()
        {
            yield return Wait.Seconds(1);
            figure.Play(Act.Idle, fade: 0.25f);
        }
    }
}
