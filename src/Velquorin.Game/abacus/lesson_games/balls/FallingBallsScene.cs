/*
 * Builds the page around savenumber_con, which runs the rounds and owns the balls' movement and
 * the score. Build hands it the ball factory, the panels and the labels, and these must be in
 * place before its OnStart, which writes the settings and starts a round at once. During a round
 * the controller calls Ball for each new ball, lowers the balls in field units, and takes answers
 * from the keys through setCount. It raises BallRemoved before it destroys a ball, so SeeOff can
 * still read where the ball was.
 */
namespace Velquorin.Game;

/// <summary>The falling balls at the seaside: they drift down on parachutes, and a whale hopes that none gets wet.</summary>
[Scene(SceneIndex.FallingBalls, "24balls")]
sealed class FallingBallsScene : Scene
{
    const float FieldX = 4;
    const float SeaLevel = -250;
    const float BallSize = 84;

    /// <summary>Canvas units in one unit of the field, across and down.</summary>
    static readonly Vector2 FieldScale = new(1.02f, 0.55f);

    /// <summary>
    /// A ball's number modulo the length picks its tone, so equal numbers share a colour: 7 % 5 = 2
    /// gives Jade.
    /// </summary>
    static readonly Tone[] BallTones = [Theme.Berry, Theme.Blue, Theme.Jade, Theme.Plum, Theme.Vermilion];
    static readonly Clip Splash = Synth.Clip("splash", 0.6f, s => s.Slide(0, 0.12f, 520, 160, 0.3f).Noise(0.04f, 0.55f, 3200, 500, 0.3f));

    static readonly ParticleStyle Spray =
        new(ParticleShape.Dot, Colors.White, Theme.Blue.Tint) { Count = 22, Size = 16, Speed = 420, Spread = 70, Gravity = 700 };

    readonly savenumber_con screen = new();
    readonly Puppet mascot = Puppets.Mascot(170, MascotAct.Wave).At(-456, -170);
    readonly Puppet whale = Puppets.Creature(LessonGameKit.PathOf("balls/art/whale")).Sized(230, 230).At(490, -256);

    protected override Node Build()
    {
        screen.textball2 = Ball;
        screen.BallRemoved += SeeOff;
        // The offset puts the field's bottom exactly at sea level: -250 + 700 * 0.55 = 135, and a
        // ball at -700 is then drawn at 135 - 385 = -250. Changing the scale or Bottom keeps this
        // true.
        screen.fallPar = Kit.Group().Scaled(FieldScale.X, FieldScale.Y).At(FieldX, SeaLevel - savenumber_con.Bottom * FieldScale.Y);
        // Floating takes the boat's position at the moment of the call as its home, so At has to
        // come before it.
        return Kit.Page(Backdrops.Of(LessonGameKit.PathOf("balls/art/seaside")), screen,
            Kit.Picture(LessonGameKit.Art("balls/art/boat"), 96, 96).At(150, -126).Floating(70, 2, 40),
            mascot,
            whale,
            new Particles(Spray with { Size = 10, Speed = 220, Spread = 40, Gravity = 300 }) { Rate = 14 }.At(470, -222),
            screen.fallPar,
            screen.runpanel = Kit.Group(HowToPlay().At(-474, 140), Keys().At(478, 70)),
            screen.gamesetpanel = Settings().At(FieldX, 20).EasingIn().Hidden(),
            screen.endpanel = Result().At(FieldX, 20).EasingIn().Hidden(),
            Kit.TopBar(backMain.backMainSence, "Falling Balls", "Make ten before they land"));
    }

    static Node HowToPlay() => Kit.Bubble(284, 190, new Vector2(20, -130),
        Kit.Strong("Save the lowest ball! Tap the number that makes 10 with it.").Sized(248, 90).At(0, 36),
        Kit.Tile(Theme.Gold, 252, 60, Kit.Heading("Ball 7? Tap 3.").Sized(230, 40)).At(0, -50));

    /// <summary>Plays a ball's farewell where it was: a tick among sparkles, a cross in a puff, or a splash.</summary>
    static void SeeOff(Node ball, bool? right)
    {
        // Null is not a wrong answer but a ball that sank unanswered, which gets the splash.
        var (sound, particles) = right switch
        {
            true => (Sounds.Right, Effects.Sparkles),
            false => (Sounds.Wrong, Effects.Puff),
            null => (Splash, Spray),
        };
        sound.Play();
        Particles.Burst(Scenes.Canvas, ball.CanvasPosition, particles);
        // A lost ball was never judged, so it gets no tick or cross.
        if (right is not { } judged)
            return;
        const float Seconds = 0.6f;
        // The position is copied now because the controller destroys the ball as soon as this
        // handler returns; for the same reason the mark hangs on the canvas and not on the ball.
        var start = ball.CanvasPosition;
        var mark = Scenes.Canvas.Add(Kit.Mark(judged, 64));
        // The mark rises evenly but fades late: halfway it is 25 units up and still has an opacity
        // of 0.75.
        mark.Animate(Seconds, share => (mark.Position, mark.Opacity) = (start + new Vector2(0, 50 * share), 1 - share * share));
        mark.Destroy(Seconds);
    }

    /// <summary>
    /// Makes one ball for the controller, which places the returned node in field units and moves
    /// it. The ball watches CurrentBall by itself, so nobody has to tell it when it becomes the
    /// lowest.
    /// </summary>
    Node Ball(int number)
    {
        var tone = BallTones[number % BallTones.Length];
        var halo = Kit.Patch(Theme.Gold.Color, BallSize + 20, BallSize + 20, BallSize).Hidden();
        halo.BorderColor = Theme.Gold.Lip;
        var figure = Kit.Text($"{number}", 52, tone.Ink).Sized(60, 66);
        var body = Kit.Patch(tone.Color.Mixed(Colors.White, 0.2f), BallSize, BallSize, BallSize);
        (body.FadesTo, body.BorderColor, body.BorderWidth) = (tone.Lip, tone.Lip, 3);
        // The swaying is done on this inner group, inside the one that undoes the field's scale;
        // turning the outer group instead would skew the ball, because the two scales differ.
        var look = Kit.Group(
            Kit.Picture(LessonGameKit.Art("balls/art/parachute"), 120, 104).At(0, 78),
            halo,
            body.With(Kit.Patch(Colors.White.Faded(0.6f), 20, 10, 5).At(-22, 26).Turned(40), figure));

        // The field is squeezed to fit the screen; the ball is not.
        return Kit.Group(Kit.Group(look).Scaled(1 / FieldScale.X, 1 / FieldScale.Y)).EachTick(ball =>
        {
            // X stays the same while a ball falls and differs from column to column, so the balls
            // sway out of step.
            look.Rotation = 7 * MathF.Sin((float)Time.Now * 2 + ball.X);
            halo.Active = ball == screen.CurrentBall;
            figure.Name = halo.Active ? "lowest" : "";
        });
    }

    /// <summary>
    /// The rows start at 7, 4 and 1, like a number pad. There is no 0 key, because setCount takes 0
    /// as passing the ball by.
    /// </summary>
    Node Keys() => Kit.Panel(276, 340,
        Kit.Heading("What makes 10?").Inked(Theme.SoftInk).Sized(250, 34).At(0, 136),
        Kit.Column(8, ((int[])[7, 4, 1]).Select(first => LessonGameKit.DigitKeys(Enumerable.Range(first, 3), screen.setCount, 78)))
            .At(0, -28));

    Node Settings() => Kit.Card(520, 380,
        Kit.Text("How brave are you?", Theme.KeySize).Sized(460, 48).At(0, 136),
        Kit.Column(14,
            LessonGameKit.Setting("Balls", screen.setfieldball_count, out screen.ballcount_text),
            LessonGameKit.Setting("Speed", screen.setball_speed, out screen.ballSpeed_text)).At(0, 24),
        Kit.Primary("Start", screen.startRun, Icons.Play).Lettered(30).Sized(260, 80).At(0, -122).OnKey(Key.Enter));

    Node Result()
    {
        var verdict = DrillHint.Build(out screen.end_text, "end_text", mascot, whale).Scaled(1.5f);
        // The controller judges a round by whether the right answers equal the number of balls, so
        // a single lost ball is enough to lose it.
        screen.end_text.Judged += allRight =>
        {
            verdict.At(allRight ? 96 : 80, 126);
            (allRight ? Sounds.Win : Sounds.Lose).Play();
            if (allRight)
                LessonGameKit.Celebrate();
        };
        return Kit.Card(600, 380,
            verdict,
            Kit.Tile(Theme.Blue, 544, 124,
                Kit.Strong("The answers, ball by ball").Inked(Theme.Blue.Color).Sized(500, 28).At(0, 34),
                screen.answers_text = Kit.Title().Sized(516, 56).At(0, -16)).At(0, 10),
            Kit.Row(16,
                Kit.Button(Theme.Gold, "Balls and speed", screen.restart, Icons.Settings).Sized(276, 76),
                Kit.Primary("Play again", screen.startRun, Icons.Again).Lettered(28).Sized(252, 76).OnKey(Key.Enter)).At(0, -124));
    }
}
