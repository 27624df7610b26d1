namespace Velquorin.Game;

/// <summary>The room in which the warrior wanders, with its figures, the food box, the evolution view and the warrior panel.</summary>
[Scene(SceneIndex.PetRoom, "0_2mainSence_pet")]
sealed class PetRoomScene : Scene
{
    /// <summary>Where the warrior's centre is while it stands in the middle of the rug.</summary>
    static readonly Vector2 RugCentre = new(150, -86);

    /// <summary>Where its centre is while it stands on the dais of the evolution view.</summary>
    static readonly Vector2 Dais = new(0, 34);

    static readonly Vector2[] WalkPoints = [new(-250, 0), new(-150, 44), new(-130, -56), new(60, -64), new(110, 44), new(200, -10)];

    protected override Node Build()
    {
        var room = new petRoom { warrior = new petCon { autoMove = true }, OpenChangePet = new changePet() };
        var backdrop = Backdrops.Of("look/art/backdrop-pet-room");
        var page = Kit.Page(backdrop, room,
            room.evo = Evolution(room, backdrop),
            Floor(room.warrior),
            room.canves = Kit.Group(
                Kit.TopBar(room.backHome, "Pet room", "Feed your warrior and watch it grow"),
                Figures(room).Named("petStats").At(-456, 52),
                BigButton(Theme.Gold, "Feed", Arts.Get("look/art/food/strawberry"), room.OpenItemBox).Named("feedButton").At(-456, -210),
                BigButton(Theme.Jade, "Warriors", Puppets.WarriorArt("baihu2"), room.OpPetPanel).Named("warriorsButton").At(-456, -298),
                room.itemBox = FoodBox(room)),
            // The panel fills the screen: the warrior beneath waits, breathing, rather than walk and play its tricks unseen.
            WarriorPanel.Build(room.OpenChangePet)
                .WhenShown(_ => room.warrior.StandIdle())
                .WhenHidden(_ => Wander(room)),
            GuideView.Build(new Vector2(540, -270), 150));
        room.LevelledUp += () => Celebrate(room.warrior, Effects.Sparkles);
        room.Evolved += () =>
        {
            room.warrior.aniamtorcon.Play(Act.WinPose);
            Celebrate(room.warrior, Effects.Confetti);
        };
        return page;
    }

    static Node Floor(petCon warrior) => Kit.Group(
        new Node("movepoint").With(WalkPoints.Select(point => new Node { Position = point })),
        new Node("pet").RunBy(new FloorAgent(), warrior).With(Kit.Hotspot(200, 260, () => PlayWith(warrior)).Named("Warrior")))
        .At(RugCentre.X, RugCentre.Y);

    /// <summary>A tap makes a standing warrior jump, and a walking one hurry.</summary>
    static void PlayWith(petCon warrior)
    {
        if (warrior.aniamtorcon.State == Act.Run)
        {
            warrior.setLookCameraoff();
            return;
        }
        Sounds.Jump.Play();
        warrior.buttonPlayerani(Array.IndexOf(petCon.aniNames, Act.Jump));
    }

    static Box Figures(petRoom room) => Kit.Panel(320, 400,
        room.petname_text = Kit.Text("", 28).Sized(288, 44).At(0, 162),
        Kit.Tile(Theme.Gold, 288, 116,
            Kit.Picture(Arts.Star, 44).At(-108, 26),
            Kit.Heading("Level").Inked(Theme.Amber).Left().At(-76, 24),
            room.petlv_text = Kit.Title().Right().Sized(110, 48).At(73, 26),
            Kit.Caption("Experience").Inked(Theme.Amber).Left().At(-128, -14),
            Kit.Row(4, room.petExp[0] = Kit.Caption(), Kit.Caption("/"), room.petExp[1] = Kit.Caption()).Right().At(128, -14),
            room.expBar = Kit.Bar(Theme.Jade, 256).At(0, -38)).At(0, 74),
        Kit.Column(8,
            Figure(Theme.Berry, Arts.Heart, "Life", out room.petlife_text),
            Figure(Theme.Plum, Arts.Get("look/art/sword"), "Attack", out room.petAttack_text),
            Figure(Theme.Blue, Arts.Get("look/art/shield"), "Defence", out room.petdifind_Text)).At(0, -88));

    static Box Figure(Tone tone, Art picture, string caption, out Label value) => Kit.Tile(tone, 288, 58,
        Kit.Picture(picture, 38).At(-108, 0),
        Kit.Strong(caption).Inked(tone.TintInk).Left().At(-76, 0),
        value = Kit.Text("", 28).Right().Sized(100, 40).At(78, 0));

    static Button BigButton(Tone tone, string text, Art picture, Action clicked) =>
        Kit.Button(tone, text, clicked).Lettered(28).Sized(320, 76).Set(button => button.Face.Add(Kit.Picture(picture, 60).At(-112, 2)));

    static Box FoodBox(petRoom room) => Kit.Dialog("Food box", 1128, 548, room.closeItemBox,
        FoodCard.Row(12, food => FoodCard.Build(
            food, Arts.Star, room.StartFoodRe, room.StartFoodAdd, out room.foodExpText[food], out room.foodCountText[food])).At(0, 16),
        Kit.Stat(Theme.Gold, new Picture(Arts.Star), "Experience", out room.foodAllExpText, 240).At(-132, -212),
        Kit.Primary("Feed", room.petEatFood, Icons.Tick).Sized(240, 64).OnKey(Key.Enter).At(132, -212));

    /// <summary>
    /// The evolution view covers the room's backdrop, which is hidden meanwhile: painted beneath the view's own in every frame, it
    /// counted as art that each frame shows, and the rasters' budget grew to hold both backdrops for the rest of the room's visit.
    /// </summary>
    static Node Evolution(petRoom room, Node roomBackdrop) => Kit.Page(Backdrops.Of("look/art/backdrop-evolution"),
            new Particles(Effects.Sparkles with { Gravity = 0, Speed = 240, Seconds = 1.2f }) { Rate = 10, Position = Dais },
            Kit.Panel(900, 76, room.evoText = Kit.Text("", 28).Sized(860, 60)).At(0, 292),
            room.evoBackbutton = Kit.Button(Theme.Gold, "Back", room.backNorStatus, Icons.Back)
                .Sized(240, 64).OnKey(Key.Enter, Key.Escape).At(0, -280))
        .Hidden()
        .WhenShown(_ =>
        {
            roomBackdrop.Active = false;
            Place(room.warrior, Dais, 1.15f).StandStill();
        })
        .WhenHidden(_ =>
        {
            roomBackdrop.Active = true;
            ReturnToRug(room.warrior);
        });

    /// <summary>Sets the warrior wandering again, unless it stands on the dais: leaving the evolution view does that.</summary>
    static void Wander(petRoom room)
    {
        if (!room.warrior.Node.Live || room.evo.Active)
            return;
        room.warrior.StandStill();
        room.warrior.setActionMode();
    }

    static void ReturnToRug(petCon warrior)
    {
        if (warrior.Node.Live)
            Place(warrior, RugCentre, 1).setActionMode();
    }

    static petCon Place(petCon warrior, Vector2 canvasPosition, float scale)
    {
        warrior.Node.Scaled(scale).CanvasPosition = canvasPosition;
        return warrior;
    }

    static void Celebrate(petCon warrior, ParticleStyle particles)
    {
        Sounds.LevelUp.Play();
        Particles.Burst(warrior.Node.Parent!, warrior.Node.Position, particles);
    }
}
