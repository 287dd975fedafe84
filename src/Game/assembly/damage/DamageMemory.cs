using System.Collections;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// One per car, next to its <see cref="VehicleController"/> and <see cref="VehicleDamage"/>: keeps the dented
/// vertices of every deformable mesh and the strength of every detachable part in the car's damage file
/// ("Memory Card/" + car name + "_Damage.txt" in the data folder) and brings them back at start.
/// </summary>
public sealed partial class DamageMemory : Behaviour
{
    /// <summary>Seconds after start before the car's lists are built (and the file loaded).</summary>
    public const float StartUpDelay = 0.25f;

    public string savePath = "";
    public VehicleController? carController;
    public List<DeformedMesh> deformedMeshes = new();
    public List<DeformedPart> deformedParts = new();
    public AllDeformation? allDeformedMeshes;
    public bool loadAtFirst;
    public MeshFilter? Depend;
    public MeshFilter? Hood;

    /// <summary>The desktop test keys (J save, L load, Z clear, N mirror the hood, M repair) also outside development builds.</summary>
    public bool DesktopTestKeys;

    private VehicleDamage? _damage;
    private bool _ready;
    private bool _loadRequested;
    private readonly WrittenDamage _written = new();
    private Task<FileRead>? _prefetch;
    private string? _prefetchPath;

    /// <summary>True once the start-up routine has built the lists; saves asked for before are refused.</summary>
    public bool IsReady => _ready;

    /// <summary>This car's damage file, or null when the car's name cannot name a file.</summary>
    public string? DamageFilePath => DamageFileName.PathIn(savePath, Name);

    private VehicleDamage? Damage => _damage ??= GetComponent<VehicleDamage>();

    public override void Awake()
    {
        savePath = Path.Combine(Application.PersistentDataPath, DamageFileName.Folder);
        try
        {
            Directory.CreateDirectory(savePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot create the damage folder {savePath}: {e.Message}");
        }
    }

    public override void Start()
    {
        if (loadAtFirst)
        {
            PrefetchFile();
        }
        StartRoutine(StartUp());
    }

    public override void Update()
    {
        if (!Application.IsDevelopmentBuild && !DesktopTestKeys)
        {
            return;
        }
        if (Input.GetKeyDown(Key.J))
        {
            Save();
        }
        if (Input.GetKeyDown(Key.L))
        {
            Load();
        }
        if (Input.GetKeyDown(Key.Z))
        {
            Clear();
        }
        if (Input.GetKeyDown(Key.N) && Depend != null && Hood != null)
        {
            Depend.Mesh = Hood.Mesh;
        }
        if (Input.GetKeyDown(Key.M))
        {
            RepairCar();
        }
    }

    /// <summary>Repairs the body and tells every detachable part, which the damage model does not do itself.</summary>
    public void RepairCar()
    {
        var damage = Damage;
        if (damage == null)
        {
            return;
        }
        damage.RepairNow();
        foreach (var part in LiveParts(damage))
        {
            part.OnRepair();
        }
    }

    private IEnumerator StartUp()
    {
        yield return Wait.Seconds(StartUpDelay);
        carController = GetComponent<VehicleController>();
        var damage = Damage;
        if (damage == null)
        {
            Log.Error($"'{Name}' keeps no damage: it has no VehicleDamage.");
            yield break;
        }
        deformedMeshes.Clear();
        for (int i = 0; i < damage.OriginalVertices.Count; i++)
        {
            deformedMeshes.Add(new DeformedMesh());
        }
        RebuildLists(damage);
        allDeformedMeshes = new AllDeformation();
        _ready = true;
        if (DamageFilePath == null)
        {
            Log.Error($"'{Name}' cannot name a damage file; its damage is not kept.");
        }
        if (loadAtFirst || _loadRequested)
        {
            _loadRequested = false;
            Load();
        }
    }

    private void RebuildLists(VehicleDamage damage)
    {
        for (int i = 0; i < deformedMeshes.Count; i++)
        {
            deformedMeshes[i].meshFilter = i < damage.DeformableMeshFilters.Count ? damage.DeformableMeshFilters[i] : null;
            deformedMeshes[i].vertices = new List<System.Numerics.Vector3>(damage.GetDamagedVertices(i));
        }
        deformedParts.Clear();
        foreach (var part in LiveParts(damage))
        {
            deformedParts.Add(new DeformedPart { part = part, strength = part.strength });
        }
    }

    private static List<DetachablePart> LiveParts(VehicleDamage damage)
    {
        var parts = new List<DetachablePart>();
        foreach (var c in damage.DetachableParts)
        {
            if (c is DetachablePart p)
            {
                parts.Add(p);
            }
        }
        return parts;
    }
}
