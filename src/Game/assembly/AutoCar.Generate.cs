using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

// One kind's generator: the model M becomes the fitted part, and copies of it the slot S, the ghost G and the player part L.
public sealed partial class AutoCar
{
    public const string PartsLayerName = "PartsConnect";
    public const string PartsTag = "PartsConnect";
    public const string AudioSourceName = "Audio Source";

    /// <summary>
    /// The slot's object name. It carries the body's name because the slot's fitted flag is stored under
    /// its name + "_check": a bare "Hood_Collider" would let one car's hood read as fitted on every car.
    /// </summary>
    public static string SlotName(string kind, string bodyName) => kind + "_" + bodyName + "_Collider";

    public static string GhostName(string kind) => kind + "_Green";

    public static string GroupName(string kind) => kind + "_Parent";

    public static string PlayerPartsName(string bodyName) => "PlayerParts_" + bodyName;

    private void Generate(SceneObject? model, string kind, HingeSpec? hinge = null, EngineSlot engine = EngineSlot.None)
    {
        if (model != null)
        {
            _generated.Add(MakePart(model, kind, PartKindNames.For(kind), hinge, engine));
        }
    }

    /// <summary>
    /// The one generator of an attachable part: <paramref name="model"/> of <paramref name="kind"/> becomes the fitted part,
    /// and copies of it the slot, the ghost and the loose player part, named <paramref name="names"/>. The part is not
    /// added to <see cref="Generated"/>; the body's own kinds are, through their generators.
    /// </summary>
    public GeneratedPart MakePart(SceneObject model, string kind, TenTexts names, HingeSpec? hinge = null, EngineSlot engine = EngineSlot.None)
    {
        var body = MainCar ?? throw new InvalidOperationException("AutoCar needs MainCar before it can generate " + kind + ".");
        string prefix = kind + "_";
        string bodyName = body.Name;
        int partsLayer = Layers.NameToLayer(PartsLayerName);

        // The kind group stands at the origin unrotated and joins the body keeping that pose.
        var group = new SceneObject(GroupName(kind));
        group.Transform.SetParent(body.Transform, true);
        model.Transform.SetParent(group.Transform, true);

        var slot = SceneObject.Instantiate(model);
        StripToFirstRenderer(slot);
        slot.Layer = Math.Max(0, partsLayer);
        slot.Tag = PartsTag;
        var ghost = SceneObject.Instantiate(model);
        slot.Transform.SetParent(group.Transform, true);
        ghost.Transform.SetParent(group.Transform, true);
        slot.Name = SlotName(kind, bodyName);
        ghost.Name = GhostName(kind);

        var bounds = PartBounds.Local(model);
        var box = slot.AddComponent<BoxCollider>();
        box.Center = bounds.Center;
        box.Size = bounds.Size;
        var slotCheck = slot.AddComponent<BoolCheck>();
        var sound = slot.AddComponent<PartSound>();
        sound.clips = PartClips();
        sound.source = SharedAudioSource(body.Scene);
        if (engine != EngineSlot.None)
        {
            LinkEngineSlot(body, slot.AddComponent<PartReady>(), engine);
        }
        if (hinge is HingeSpec h)
        {
            var door = slot.AddComponent<DoorScript>();
            door.OpenClip = h.OpenClip;
            door.CloseClip = h.CloseClip;
            slot.AddComponent<CarDoors>();
            slot.AddComponent<Animator>().Controller = h.Animation;
            // The slot swings open, so the fitted part rides on it.
            model.Transform.SetParent(slot.Transform, true);
        }

        PaintGhost(ghost);
        PartKindNames.WriteInto(slotCheck, names);
        slot.AddComponent<SaveDependencies>().SaveName = prefix + bodyName + "_Save";
        slotCheck.Dependencies = model;
        slotCheck.Block = true;
        var green = model.AddComponent<GreenSelect>();
        green.Green = ghost;

        // The loose player part, in its own holder at the scene root.
        var holder = new SceneObject(PlayerPartsName(bodyName));
        var player = SceneObject.Instantiate(model);
        green.PlayerObject = player;
        player.Layer = Math.Max(0, partsLayer);
        player.Tag = PartsTag;
        SceneObject.DestroyImmediate(player.GetComponent<GreenSelect>());
        player.Transform.SetParent(holder.Transform, true);
        player.Name += "_PlayerPart";

        var playerCheck = player.AddComponent<BoolCheck>();
        player.AddComponent<PartDependencies>().Dependencies = slotCheck;
        player.AddComponent<Rigidbody>();
        var playerBox = player.AddComponent<BoxCollider>();
        playerBox.Center = bounds.Center;
        playerBox.Size = bounds.Size;
        var save = player.AddComponent<Save>();
        PartKindNames.WriteInto(playerCheck, names);
        playerCheck.Block = true;
        SaveKeys.Fill(save, prefix + bodyName, model, slot);

        // A freshly generated part lies loose where its fitted part would be.
        model.SetActive(false);
        slot.SetActive(false);
        ghost.SetActive(false);

        return new GeneratedPart(kind, group, model, slot, ghost, player);
    }

    /// <summary>[fit, removal]; a missing removal sound only shortens the list, since the first clip is the one played.</summary>
    private List<AudioClip> PartClips()
    {
        var clips = new List<AudioClip>();
        if (partsConnect != null)
        {
            clips.Add(partsConnect);
            if (partsDisconnect != null)
            {
                clips.Add(partsDisconnect);
            }
        }
        return clips;
    }

    /// <summary>The source on the scene's "Audio Source"; looked up by walking the scene, since a scene still being built cannot be searched by name.</summary>
    private static AudioSource? SharedAudioSource(Scene scene)
    {
        foreach (var root in scene.RootObjects)
        {
            foreach (var t in root.GetComponentsInChildren<Transform>())
            {
                if (t.SceneObject.Name == AudioSourceName)
                {
                    return t.SceneObject.GetComponent<AudioSource>();
                }
            }
        }
        return null;
    }

    private static void LinkEngineSlot(SceneObject body, PartReady ready, EngineSlot engine)
    {
        var record = body.GetComponent<EnginesPartsCheck>() ?? body.AddComponent<EnginesPartsCheck>();
        switch (engine)
        {
            case EngineSlot.Engine:
                record.EngineReady = ready;
                break;
            case EngineSlot.Radiator:
                record.RadiatorReady = ready;
                break;
            case EngineSlot.Carburetor:
                record.CarburetorReady = ready;
                break;
            case EngineSlot.Accumulator:
                record.AccumulatorReady = ready;
                break;
        }
    }

    /// <summary>
    /// The slot draws nothing of its own: its mesh goes, and of the renderers below it only the first
    /// in hierarchy order keeps its object. When the model has a renderer of its own, that one was first.
    /// </summary>
    private static void StripToFirstRenderer(SceneObject slot)
    {
        var renderers = slot.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        SceneObject.DestroyImmediate(slot.GetComponent<MeshRenderer>());
        SceneObject.DestroyImmediate(slot.GetComponent<MeshFilter>());
        for (int i = 1; i < renderers.Length; i++)
        {
            if (renderers[i].SceneObject != slot)
            {
                SceneObject.DestroyImmediate(renderers[i].SceneObject);
            }
        }
    }

    /// <summary>
    /// Every renderer of the ghost draws in the green. A model's own colliders do not come along: a solid
    /// ghost over the slot would catch the centre ray before the slot does, and nothing could be fitted.
    /// </summary>
    private void PaintGhost(SceneObject ghost)
    {
        foreach (var collider in ghost.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            SceneObject.DestroyImmediate(collider);
        }
        var green = Green ??= GhostMaterial.Create();
        foreach (var renderer in ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            int slots = Math.Max(1, renderer.SharedMaterials.Count);
            var painted = new Material[slots];
            Array.Fill(painted, green);
            renderer.SharedMaterials = painted;
        }
    }
}
