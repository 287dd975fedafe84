namespace Wrenchtown.Scenes;

/// <summary>What a footstep lands on.</summary>
public enum FootstepSurface
{
    Concrete,
    Grass,
    Wood,
    Metal,
}
