using Wrenchtown.Engine;

namespace Wrenchtown.Game.Jobs;

/// <summary>What the interaction key does to the phone's handset and to a story character.</summary>
public static class StoryUse
{
    /// <summary>The handset is lifted: it goes from its cradle and the call on its parent starts.</summary>
    public static void PickUpPhone(SceneObject? handset)
    {
        if (handset == null)
        {
            return;
        }
        handset.SetActive(false);
        handset.Transform.Parent?.SceneObject.GetComponent<PhoneScript>()?.Starter();
    }

    public static void Speak(SceneObject? character) => character?.GetComponent<NextMissionScript>()?.speak();
}
