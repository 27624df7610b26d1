namespace Velquorin.Game;

/// <summary>The points along a segment's middle, the far end first.</summary>
sealed record WayPoints(params Vector3[] Points);

/// <summary>One segment of the road, in the field that was current when it was laid.</summary>
sealed class Forest : Component
{
    /// <summary>A waypoint counts as passed from this near.</summary>
    const float PassingDistance = 0.5f;

    /// <summary>The last waypoint lies this far beyond the segment, whose scenery is out of the camera's view by then.</summary>
    const float Overshoot = 10;

    const float LingerSeconds = 0.5f;

    // Where the obstacles begin and end, and how far apart they stand.
    const int startLength = 10;
    const int EndLength = 3000;
    const int minLength = 10;
    const int maxLength = 100;

    readonly WorldObject player;
    readonly WayPoints waypoints;
    int targetWayPointIndex;

    public Forest(WorldObject player, float start, float length)
    {
        this.player = player;
        Start = start;
        Scenery = field.Plant(start, length);
        waypoints = new WayPoints(new(0, 0, start + length + Overshoot), new(0, 0, start + length / 2), new(0, 0, start));
        targetWayPointIndex = waypoints.Points.Length - 2;
    }

    public RunField field { get; } = RunField.Chosen;

    /// <summary>Where along the road it begins.</summary>
    public float Start { get; }

    public List<(Art Art, Vector3 Place)> Scenery { get; }

    /// <summary>The first waypoint still ahead of the pet. Once there is none, the road moves on and the segment goes.</summary>
    public Vector3 GetNextWayPoint()
    {
        for (; targetWayPointIndex >= 0; targetWayPointIndex--)
        {
            if (waypoints.Points[targetWayPointIndex].Z - player.Place.Z >= PassingDistance)
                return waypoints.Points[targetWayPointIndex];
        }
        targetWayPointIndex = 0;
        Node.Destroy(LingerSeconds);
        Node.GetAbove<EnvGenerator>()?.UpdateForest();
        return waypoints.Points[0];
    }

    /// <summary>Strews obstacles along the road from this segment's start.</summary>
    public void GenerateObstacles()
    {
        for (var along = startLength + Rng.Range(minLength, maxLength); along <= EndLength; along += Rng.Range(minLength, maxLength))
            Rng.Pick(Obstacles.Kinds)().InitSelf(GetWayPoint(along), Node);
    }

    /// <summary>The road's middle at a distance from the segment's start; beyond the waypoints it runs straight on.</summary>
    Vector3 GetWayPoint(float along)
    {
        var index = GetIndex(along);
        var (near, far) = (waypoints.Points[index + 1], waypoints.Points[index]);
        return Vector3.Lerp(near, far, (Start + along - near.Z) / (far.Z - near.Z));
    }

    /// <summary>The farther of the two waypoints around a distance.</summary>
    int GetIndex(float along) => Math.Max(0, Array.FindLastIndex(waypoints.Points[..^1], point => point.Z >= Start + along));
}
