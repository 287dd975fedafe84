using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The carburettor and battery made attachable the way the generator makes its kinds: fitted model,
/// slot, ghost and loose player part, under the same names and keys, and linked to the engine record.
/// </summary>
public static class EngineExtraParts
{
    public static readonly TenTexts Carburetor = new("Карбюратор", "Carburador", "Carburador", "Карбюратор", "Carburetor", "مكربن", "Carburateur", "Vergaser", "Karbüratör", "Gaźnik");
    public static readonly TenTexts Accumulator = new("Аккумулятор", "Bateria", "Batería", "Акумулятор", "Battery", "البطارية", "Batterie", "Batterie", "Akü", "Akumulator");

    /// <summary>Builds both parts of <paramref name="car"/> that it has; returns them in the generator's record form.</summary>
    public static IReadOnlyList<GeneratedPart> Build(CarModel car, AutoCar auto, AudioSource? source)
    {
        var made = new List<GeneratedPart>();
        var record = car.Root.GetComponent<EnginesPartsCheck>() ?? car.Root.AddComponent<EnginesPartsCheck>();
        if (car.Extras.TryGetValue("Carburetor", out var carb))
        {
            var p = Make(car.Root, carb, "Carburetor", Carburetor, auto, source);
            record.CarburetorReady = p.Slot.GetComponent<PartReady>();
            made.Add(p);
        }
        if (car.Extras.TryGetValue("Accumulator", out var battery))
        {
            var p = Make(car.Root, battery, "Accumulator", Accumulator, auto, source);
            record.AccumulatorReady = p.Slot.GetComponent<PartReady>();
            made.Add(p);
        }
        return made;
    }

    private static GeneratedPart Make(SceneObject body, SceneObject model, string kind, TenTexts names, AutoCar auto, AudioSource? source)
    {
        string stem = kind + "_" + body.Name;
        var group = new SceneObject(AutoCar.GroupName(kind));
        group.Transform.SetParent(body.Transform, true);
        model.Transform.SetParent(group.Transform, true);
        var bounds = LocalBounds(model);

        var slot = SceneObject.Instantiate(model);
        SceneObject.DestroyImmediate(slot.GetComponent<MeshRenderer>());
        SceneObject.DestroyImmediate(slot.GetComponent<MeshFilter>());
        slot.Transform.SetParent(group.Transform, true);
        slot.Name = AutoCar.SlotName(kind, body.Name);
        slot.Tag = AutoCar.PartsTag;
        slot.Layer = Math.Max(0, Layers.NameToLayer(AutoCar.PartsLayerName));
        var box = slot.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        var slotCheck = slot.AddComponent<BoolCheck>();
        var sound = slot.AddComponent<PartSound>();
        sound.clips = [auto.partsConnect ?? SoundLibrary.SoftThunk(), auto.partsDisconnect ?? SoundLibrary.MetalClank()];
        sound.source = source;
        slot.AddComponent<PartReady>();
        PartKindNames.WriteInto(slotCheck, names);
        slot.AddComponent<SaveDependencies>().SaveName = stem + "_Save";
        slotCheck.Dependencies = model;
        slotCheck.Block = true;

        var ghost = SceneObject.Instantiate(model);
        ghost.Transform.SetParent(group.Transform, true);
        ghost.Name = AutoCar.GhostName(kind);
        foreach (var c in ghost.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            SceneObject.DestroyImmediate(c);
        }
        var green = auto.Green ??= GhostMaterial.Create();
        foreach (var r in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var painted = new Material[Math.Max(1, r.SharedMaterials.Count)];
            Array.Fill(painted, green);
            r.SharedMaterials = painted;
        }
        var select = model.AddComponent<GreenSelect>();
        select.Green = ghost;

        var holder = new SceneObject(AutoCar.PlayerPartsName(body.Name));
        var player = SceneObject.Instantiate(model);
        SceneObject.DestroyImmediate(player.GetComponent<GreenSelect>());
        select.PlayerObject = player;
        player.Layer = slot.Layer;
        player.Tag = AutoCar.PartsTag;
        player.Transform.SetParent(holder.Transform, true);
        player.Name += "_PlayerPart";
        var playerCheck = player.AddComponent<BoolCheck>();
        PartKindNames.WriteInto(playerCheck, names);
        playerCheck.Block = true;
        player.AddComponent<PartDependencies>().Dependencies = slotCheck;
        player.AddComponent<Rigidbody>();
        var playerBox = player.AddComponent<BoxCollider>();
        playerBox.Center = bounds.Center;
        playerBox.Size = bounds.Size;
        var save = player.AddComponent<Save>();
        SaveKeys.Fill(save, stem, model, slot);

        model.SetActive(false);
        slot.SetActive(false);
        ghost.SetActive(false);
        return new GeneratedPart(kind, group, model, slot, ghost, player);
    }

    /// <summary>These models are one mesh each, drawn by the model itself.</summary>
    private static Bounds LocalBounds(SceneObject model) =>
        model.GetComponent<MeshFilter>()?.SharedMesh?.Bounds ?? new Bounds(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One);
}
