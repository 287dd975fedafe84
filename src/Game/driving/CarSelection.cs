/*
 * Shows one child of this object at a time and gives the matching frame the same treatment. Awake
 * starts with child 0; ChangeCar steps relative to currentCar and selcar jumps straight to an
 * index, and both finish in Select, which sets buttons, cars and frames from that single index.
 */
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Driving;

/// <summary>The car showcase's carousel: its own children are the cars, one shown at a time, with a frame each.</summary>
public sealed class CarSelection : Behaviour
{
    public Button? previousButton;
    public Button? nextButton;
    public int currentCar;
    public List<SceneObject> Ramki = new();

    public override void Awake() => Select(0);

    public void ChangeCar(int change)
    {
        currentCar += change;
        Select(currentCar);
    }

    public void selcar(int index)
    {
        currentCar = index;
        Select(currentCar);
    }

    private void Select(int index)
    {
        var cars = Transform.Children;
        if (previousButton != null)
        {
            previousButton.Interactable = index != 0;
        }
        if (nextButton != null)
        {
            nextButton.Interactable = index != cars.Count - 1;
        }
        for (int i = 0; i < cars.Count; i++)
        {
            cars[i].SceneObject.SetActive(i == index);
        }
        // With fewer than two frames the list is left untouched, so a lone frame keeps its state.
        if (Ramki.Count >= 2)
        {
            for (int i = 0; i < Ramki.Count; i++)
            {
                Ramki[i]?.SetActive(i == index);
            }
        }
    }
}
