namespace Wrenchtown.Vehicles;

/// <summary>
/// Tyre grip on one kind of ground. The stiffness values scale the tyre's friction curves:
/// a forward stiffness near 0 lets driven wheels spin freely (a burnout).
/// </summary>
public sealed class GroundMaterial
{
    public GroundMaterial(string name, string tag, float forwardStiffness, float sidewaysStiffness, float grip = 1f)
    {
        Name = name;
        Tag = tag;
        ForwardStiffness = forwardStiffness;
        SidewaysStiffness = sidewaysStiffness;
        Grip = grip;
    }

    /// <summary>A label for tools and logs.</summary>
    public string Name { get; set; }

    /// <summary>The tag of the colliders made of this ground; entry 0 is used for every tag not listed.</summary>
    public string Tag { get; set; }

    /// <summary>Scale of the driving and braking grip.</summary>
    public float ForwardStiffness { get; set; }

    /// <summary>Scale of the cornering grip.</summary>
    public float SidewaysStiffness { get; set; }

    /// <summary>Overall friction coefficient of the surface (1 for dry road).</summary>
    public float Grip { get; set; }

    /// <summary>Extra rolling resistance on soft ground, in newtons per newton of load.</summary>
    public float RollingResistance { get; set; } = 0.015f;
}
