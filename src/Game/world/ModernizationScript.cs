using Wrenchtown.Engine;

namespace Wrenchtown.Game.World;

/// <summary>
/// The house's furnishing menu: each item button flies the view to that item and opens its panel;
/// <see cref="Back"/> returns to the main panel and leaves the view where it is.
/// </summary>
public sealed class ModernizationScript : Behaviour
{
    public Transform? Camera;
    public Transform? MainTransform;
    public Transform? TableTransform;
    public Transform? FridgeTransform;
    public Transform? FenceTransform;
    public Transform? TVTransform;
    public Transform? KitchenTransform;
    public SceneObject? TableUI;
    public SceneObject? FridgeUI;
    public SceneObject? FenceUI;
    public SceneObject? TVUI;
    public SceneObject? KitchenUI;
    public SceneObject? MainUI;
    public int TranformInt;

    public void Table() => Go(TableTransform, TableUI);

    public void Fridge() => Go(FridgeTransform, FridgeUI);

    public void TV() => Go(TVTransform, TVUI);

    public void Kitchen() => Go(KitchenTransform, KitchenUI);

    public void Fence() => Go(FenceTransform, FenceUI);

    public void Back()
    {
        foreach (var ui in new[] { TableUI, FridgeUI, FenceUI, TVUI, KitchenUI })
        {
            ui?.SetActive(false);
        }
        MainUI?.SetActive(true);
    }

    public override void Update()
    {
        if (TranformInt != 1 || Camera == null || MainTransform == null)
        {
            return;
        }
        float k = Math.Clamp(Time.DeltaTime, 0f, 1f);
        Camera.LocalPosition += (MainTransform.LocalPosition - Camera.LocalPosition) * k;
        var from = Camera.LocalEulerAngles;
        var to = MainTransform.LocalEulerAngles;
        // The short way round each axis: 350° to 10° turns 20°, not back through 180°.
        Camera.LocalEulerAngles = new System.Numerics.Vector3(
            MathX.LerpAngle(from.X, to.X, k), MathX.LerpAngle(from.Y, to.Y, k), MathX.LerpAngle(from.Z, to.Z, k));
    }

    private void Go(Transform? target, SceneObject? panel)
    {
        TranformInt = 1;
        MainTransform = target;
        panel?.SetActive(true);
        MainUI?.SetActive(false);
    }
}
