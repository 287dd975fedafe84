using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a room light switch: the light, the switch model, the bulb and its off and on materials.</summary>
public sealed class LightObject : Component
{
    public SceneObject? Dependencies;

    public SceneObject? SwitchButton;

    public SceneObject? Lampochka;

    public bool LightChecker;

    /// <summary>The bulb while off.</summary>
    public Material? White;

    /// <summary>The bulb while on.</summary>
    public Material? Yellow;
}
