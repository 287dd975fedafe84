using Wrenchtown.Engine;

namespace Wrenchtown.Game.Assembly;

/// <summary>The objects the generator made for one part kind of a car.</summary>
public sealed record GeneratedPart(string Kind, SceneObject Group, SceneObject Fitted, SceneObject Slot, SceneObject Ghost, SceneObject PlayerPart)
{
    /// <summary>The player part's persistence component.</summary>
    public Save Save => PlayerPart.GetComponent<Save>()!;
}
