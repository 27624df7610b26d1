namespace Velquorin.Game;

/// <summary>Where the warrior panel shows its models. Eight of its units reach off the screen, and negative x is to the right.</summary>
sealed class WarriorStand : Node
{
    const float Unit = 105;
    const float ModelZoom = 1.08f;
    const float HalfColour = 0.5f;

    public WarriorStand() => Scale = new Vector2(-Unit, Unit);

    /// <summary>Draws the models at half their colour and opacity.</summary>
    public bool Darkened
    {
        get;
        set
        {
            field = value;
            Opacity = value ? HalfColour : 1;
            foreach (var model in Children.OfType<Puppet>())
                model.Tint = value ? Colors.Black.Faded(HalfColour) : null;
        }
    }

    /// <summary>Adds a hidden model, such as "baihu1".</summary>
    public Puppet Load(string warrior) => Add(Puppets.Warrior(warrior).Scaled(-ModelZoom / Unit, ModelZoom / Unit).Hidden());
}
