/*
 * Builds the story first, then the boat's pull start, then the development tour, and returns the
 * story's parts; the null argument leaves the guide's dealership target unset when wiring ends.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Ads;
using Wrenchtown.Game.Interaction;

namespace Wrenchtown.Scenes;

/// <summary>The town's story and the boat's pull start.</summary>
public static class MissionsWiring
{
    public static StoryWiring.Parts Wire(Scene scene, IReadOnlyList<CarModel> cars, PlayerRig.Parts rig, PlayerHud hud, Raycast_Main main, AudioSource voice, AdServiceMain ads)
    {
        var story = StoryWiring.Wire(rig, hud, voice, main, cars, null);
        BoatStartWiring.Wire(scene, rig, hud, main, ads);
        new SceneObject("StoryTour").AddComponent(new StoryTour { Body = rig.Body, Camera = rig.Camera.Transform });
        return story;
    }
}
