using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Survival;

namespace Wrenchtown.Scenes;

/// <summary>
/// The phone, the gestures menus and the furnishing menu all open on the right-hand side, over one another:
/// the one opened last stays out and the others go away, and furnishing puts the other two away while it lasts.
/// </summary>
public sealed class SidePanels : Behaviour
{
    public PhoneOpenClose? Phone;
    public EmotionsScript? Gestures;
    public FurnishView? Furnish;

    private bool _gestures;

    public static SidePanels Wire() => new SceneObject("SidePanels").AddComponent<SidePanels>();

    public override void Start()
    {
        Phone ??= Scene.FindObjectsOfType<PhoneOpenClose>().FirstOrDefault();
        Gestures ??= Scene.FindObjectsOfType<EmotionsScript>().FirstOrDefault();
        Furnish ??= Scene.FindObjectsOfType<FurnishView>(includeInactive: true).FirstOrDefault();
    }

    public override void LateUpdate()
    {
        bool phone = Phone?.check == 1;
        bool gestures = GesturesOut;
        bool furnishing = Furnish?.IsOpen == true;
        if (phone && (furnishing || (gestures && !_gestures)))
        {
            Phone!.Close();
            phone = false;
        }
        if (gestures && (furnishing || phone))
        {
            Gestures!.canvas?.SetActive(false);
            Gestures.canvasCar?.SetActive(false);
            gestures = false;
        }
        _gestures = gestures;
    }

    private bool GesturesOut => Gestures != null && (Gestures.canvas?.ActiveSelf == true || Gestures.canvasCar?.ActiveSelf == true);
}
