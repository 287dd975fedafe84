using Wrenchtown.Engine;

namespace Wrenchtown.Game.Interaction;

/// <summary>On a fitted part: its ghost and its loose player part.</summary>
public sealed class GreenSelect : Component
{
    public SceneObject? Green;

    public SceneObject? PlayerObject;

    public void ON() => Green?.SetActive(true);

    public void OFF() => Green?.SetActive(false);

    public void ON_PlayerObject() => PlayerObject?.SetActive(true);

    public void OFF_PlayerObject() => PlayerObject?.SetActive(false);
}
