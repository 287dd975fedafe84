using System.Numerics;

namespace Wrenchtown.Scenes;

/// <summary>Where the story happens: the bed and phone in the house, grandma on her bench, the neighbour at the garage.</summary>
public static class StoryPlan
{
    /// <summary>The bed along the house's west wall, and the spot beside it where the player gets up.</summary>
    public static readonly Vector3 Bed = new(-92.4f, 0.1f, 31.5f);

    public static readonly Vector3 GetUpSpot = new(-91f, 0.1f, 31.5f);

    public static readonly Vector3 Nightstand = new(-92.6f, 0.1f, 33.6f);

    public static readonly Vector3 Grandma = new(124f, 0.1f, 17f);

    public const float GrandmaYaw = 180f;

    public static readonly Vector3 Neighbour = new(-29f, 0.1f, 16.5f);

    public const float NeighbourYaw = 270f;
}
