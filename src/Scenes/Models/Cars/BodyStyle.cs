namespace Wrenchtown.Scenes;

/// <summary>The silhouette a <see cref="CarShape"/> is built with.</summary>
public enum BodyStyle
{
    /// <summary>Three boxes: hood, cabin, trunk.</summary>
    Saloon,

    /// <summary>A cabin sloping down to a tailgate.</summary>
    Hatchback,

    /// <summary>A cab and an open bed.</summary>
    Pickup,

    /// <summary>A cab with a tall cargo box behind it and twin rear wheels.</summary>
    Van,
}
