using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// Holds the house's sash windows and its garage door at the positions the scene gives (0 shut, 1 up):
/// each part's clip is found once by name among the scene's animations and then sampled every frame.
/// </summary>
public sealed class ControlHouse : Behaviour
{
    public const string ClipSuffix = "Up";

    public float Bedroom2Window;
    public float Bedroom3Window;
    public float Bathroom1Window;
    public float GarageDoor;

    public SceneObject? Bedroom2WindowObj;
    public SceneObject? Bedroom3WindowObj;
    public SceneObject? Bathroom1WindowObj;
    public SceneObject? GarageDoorObj;

    public bool Bedroom2WindowScan = true;
    public bool Bedroom3WindowScan = true;
    public bool Bathroom1WindowScan = true;
    public bool GarageDoorScan = true;

    public override void Update()
    {
        Part(nameof(Bedroom2Window), Bedroom2Window, ref Bedroom2WindowScan, ref Bedroom2WindowObj);
        Part(nameof(Bedroom3Window), Bedroom3Window, ref Bedroom3WindowScan, ref Bedroom3WindowObj);
        Part(nameof(Bathroom1Window), Bathroom1Window, ref Bathroom1WindowScan, ref Bathroom1WindowObj);
        Part(nameof(GarageDoor), GarageDoor, ref GarageDoorScan, ref GarageDoorObj);
    }

    private static void Part(string name, float position, ref bool scan, ref SceneObject? obj)
    {
        string clip = name + ClipSuffix;
        if (scan)
        {
            scan = false;
            obj = Find(clip);
        }
        var animation = obj?.GetComponent<Animation>();
        if (animation?[clip] is not { } state)
        {
            return;
        }
        state.Enabled = true;
        state.Weight = 1f;
        // Held, not played: the pose is the one the scene's value asks for.
        state.Speed = 0f;
        state.NormalizedTime = position;
        animation.Sample();
    }

    private static SceneObject? Find(string clip)
    {
        foreach (var animation in Scene.FindObjectsOfType<Animation>())
        {
            animation.Play();
            if (animation[clip] != null)
            {
                return animation.SceneObject;
            }
        }
        return null;
    }
}
