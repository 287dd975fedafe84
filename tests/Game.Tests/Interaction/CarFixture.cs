/*
 * Builds cars and filled wheel slots from bare scene objects, for tests that press the interaction
 * key at a car. MakeCar comes first, because WheelSlot hangs its objects on the car and takes one
 * of the car's wheels. From the slot, references lead to the fitted part, and from there through
 * GreenSelect to the ghost and the player part.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Interaction;

/// <summary>Cars for the interaction fixture: a held-still body, four wheels, a steering wheel, and wheel or engine slots.</summary>
internal static class CarFixture
{
    /// <summary>Makes <paramref name="root"/> a car with <paramref name="extraRear"/> inner rear wheels.</summary>
    public static VehicleController MakeCar(SceneObject root, int extraRear = 0)
    {
        var body = root.AddComponent<Rigidbody>();
        // A kinematic body is not moved by gravity or contacts, so the car's slots stay where the
        // test aims.
        body.IsKinematic = true;
        var car = root.AddComponent<VehicleController>();
        VehicleWheel Wheel(string name, float x, float z)
        {
            var w = new SceneObject(name, root.Transform).AddComponent<VehicleWheel>();
            w.Transform.LocalPosition = new Vector3(x, 0, z);
            // The model is a sibling of the wheel at the same spot, not its child. Tests can
            // therefore tell by identity whether fitting has swapped the model.
            var model = new SceneObject(name + "_Model", root.Transform);
            model.Transform.LocalPosition = w.Transform.LocalPosition;
            w.WheelModel = model.Transform;
            return w;
        }
        car.FrontLeftWheel = Wheel("FL", -0.7f, 1.2f);
        car.FrontRightWheel = Wheel("FR", 0.7f, 1.2f);
        car.RearRightWheel = Wheel("RR", 0.7f, -1.2f);
        car.RearLeftWheel = Wheel("RL", -0.7f, -1.2f);
        car.FrontLeftWheelModel = car.FrontLeftWheel.WheelModel;
        car.FrontRightWheelModel = car.FrontRightWheel.WheelModel;
        car.RearRightWheelModel = car.RearRightWheel.WheelModel;
        car.RearLeftWheelModel = car.RearLeftWheel.WheelModel;
        for (int i = 0; i < extraRear; i++)
        {
            // The first extra wheel sits at x = -0.5 and a later one at 0.5, inside the outer
            // wheels at 0.7. With extraRear = 2, index 0 is therefore the left wheel and index 1
            // the right.
            var w = Wheel("Extra" + i, i == 0 ? -0.5f : 0.5f, -1.2f);
            // Wheel and model are added as a pair, so one index means the same wheel in both
            // lists.
            car.ExtraRearWheels.Add(w);
            car.ExtraRearWheelModels.Add(w.WheelModel!);
        }
        car.SteeringWheel = new SceneObject("SteeringWheel", root.Transform).Transform;
        return car;
    }

    /// <summary>A filled wheel slot for position <paramref name="where"/> (its fitted wheel, ghost and player part).</summary>
    public static InteractionFixture.Part WheelSlot(VehicleController car, string where, VehicleWheel? wheel, Vector3 position)
    {
        var slotObj = new SceneObject("Wheel" + where + "_Collider", car.Transform) { Tag = "PartsConnect", Layer = InteractionFixture.PartsLayer };
        slotObj.Transform.Position = position;
        slotObj.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var slot = slotObj.AddComponent<BoolCheck>();
        (slot.check, slot.Block, slot.DetailNameEnglish) = (true, true, "Wheel");
        var change = slotObj.AddComponent<WheelsChange>();
        change.main_ = wheel;
        change.checkWgeel = where;

        var fitted = new SceneObject("Wheel" + where, slotObj.Transform);
        var ghost = new SceneObject("Wheel" + where + "_Green", car.Transform);
        // A filled slot shows the fitted part and hides the ghost, and the player part stays
        // inactive until the wheel is taken off.
        ghost.SetActive(false);
        var player = new SceneObject("Wheel" + where + "_PlayerPart") { Tag = "PartsPickup" };
        player.Transform.Position = new Vector3(0, 0, -40);
        player.AddComponent<Rigidbody>().UseGravity = false;
        player.AddComponent<BoxCollider>();
        player.SetActive(false);
        var green = fitted.AddComponent<GreenSelect>();
        (green.Green, green.PlayerObject) = (ghost, player);
        slot.Dependencies = fitted;
        return new InteractionFixture.Part(slot, fitted, ghost, player);
    }
}
