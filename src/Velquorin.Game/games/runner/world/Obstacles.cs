using System.Diagnostics.CodeAnalysis;

namespace Velquorin.Game;

/// <summary>Something that lies in the way, in one lane or in several.</summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
abstract class Obstacles : WorldObject
{
    public static readonly Func<Obstacles>[] Kinds =
    [
        () => new ObstaclesBarbWireMultiLane(),
        () => new ObstaclesBarbWireSingleLane(),
        () => new ObstaclesFallenTree(),
        () => new ObstaclesRock(),
        () => new ObstaclesTreeBark(),
        () => new ObstaclesTreeBranch(),
        () => new ObstaclesTreeStump(),
    ];

    protected Obstacles(string art)
    {
        Name = Tags.Obstacles;
        var picture = Add(new Picture(RunField.Picture(art)));
        picture.Y = picture.Height / 2;
    }

    /// <summary>How far above the road it lies.</summary>
    public float fixedY { get; init; }

    /// <summary>Blocks one, two or all three lanes at a point of the road, with copies of itself.</summary>
    public virtual void InitSelf(Vector3 position, Node parent)
    {
        var lanes = GameController.xOffsets.ToList();
        var blocked = Rng.Range(1, lanes.Count + 1);
        while (lanes.Count > blocked)
            Rng.Take(lanes);
        foreach (var (index, offset) in lanes.Index())
            (index == 0 ? this : (Obstacles)Activator.CreateInstance(GetType())!).Stand(position + new Vector3(offset, 0, 0), parent);
    }

    protected void Stand(Vector3 position, Node parent) => parent.Add(this).Place = position + new Vector3(0, fixedY, 0);
}

/// <summary>An obstacle that spans the road by itself.</summary>
abstract class SpanningObstacle(string art) : Obstacles(art)
{
    public override void InitSelf(Vector3 position, Node parent) => Stand(position, parent);
}

sealed class ObstaclesBarbWireMultiLane() : SpanningObstacle("fence");

sealed class ObstaclesFallenTree() : SpanningObstacle("log");

sealed class ObstaclesTreeBark() : SpanningObstacle("log");

sealed class ObstaclesTreeBranch() : SpanningObstacle("log");

sealed class ObstaclesBarbWireSingleLane() : Obstacles("fence");

sealed class ObstaclesRock() : Obstacles("rock");

sealed class ObstaclesTreeStump() : Obstacles("stump");
