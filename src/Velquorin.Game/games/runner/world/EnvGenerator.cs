namespace Velquorin.Game;

/// <summary>The endless road: one segment under the pet and one ahead of it.</summary>
sealed class EnvGenerator(WorldObject player) : Component
{
    /// <summary>The length of a segment.</summary>
    public const float dis = 100;

    /// <summary>The segments that keep a field before the next one changes it.</summary>
    const int changCount = 6;

    /// <summary>Lets the field change on the way.</summary>
    public bool randomchange;

    /// <summary>The number of the last segment laid.</summary>
    int forestCount = 1;

    /// <summary>The segments laid since the field last changed.</summary>
    int count;

    public Forest forest1 { get; private set; } = null!;

    public Forest forest2 { get; private set; } = null!;

    /// <summary>Moves on by one segment, which the pet has just left.</summary>
    public void UpdateForest() => (forest1, forest2) = (forest2, GenerateForest());

    protected override void OnCreated() => (forest1, forest2) = (Lay(0), Lay(forestCount));

    Forest GenerateForest()
    {
        if (randomchange && ++count > changCount)
        {
            count = 0;
            gamedate.setFieldSelect(Rng.Range(0, RunField.Count));
        }
        return Lay(++forestCount);
    }

    Forest Lay(int number) => Node.Insert(0, new Node("road")).Attach(new Forest(player, dis * number, dis));
}
