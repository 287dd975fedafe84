using System.Numerics;
using System.Text.Json;
using Wrenchtown.Engine;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Assembly;

// Save, load and clear of the damage file.
public sealed partial class DamageMemory
{
    /// <summary>A damage file bigger than this is not a file the game wrote.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>Appended to a damage file's path for the copy kept of a file that could not be loaded.</summary>
    public const string RejectedSuffix = ".rejected";

    /// <summary>Writes the car's current dents and part strengths to its damage file (replacing it whole).</summary>
    public void Save()
    {
        var damage = Damage;
        if (!_ready || damage == null)
        {
            // The lists are not built yet: writing now would replace the saved damage with an empty record.
            Log.Warn($"Damage of '{Name}' not saved: the car has not finished starting.");
            return;
        }
        string? path = DamageFilePath;
        if (path == null)
        {
            Log.Error($"Damage of '{Name}' not saved: the name cannot name a file in '{DamageFileName.Folder}'.");
            return;
        }
        RebuildLists(damage);
        allDeformedMeshes = new AllDeformation { deformedMeshes = deformedMeshes, detachedParts = deformedParts, damage = 0f };
        if (!AllFinite(allDeformedMeshes))
        {
            Log.Error($"Damage of '{Name}' not saved: the car's shape holds invalid numbers; {path} is kept as it was.");
            return;
        }
        // Three of the hammer's four blows change nothing; writing the same file again only costs a frame.
        if (!_written.Matches(path, allDeformedMeshes) || !File.Exists(path))
        {
            try
            {
                Directory.CreateDirectory(savePath);
                AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(ToFile(allDeformedMeshes), DamageJsonContext.Default.DamageFileDto));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _written.Forget();
                Log.Error($"Damage of '{Name}' not saved to {path}: {e.Message}");
                return;
            }
            _written.Remember(path, allDeformedMeshes);
        }
        Log.Info("Damage Saved");
    }

    /// <summary>
    /// Puts the dents and part strengths of the damage file back on the car. A file that does not parse or
    /// does not fit this car leaves the car as it is; the file stays, and a copy is kept beside it.
    /// </summary>
    public void Load()
    {
        var damage = Damage;
        if (!_ready || damage == null)
        {
            // The start-up routine loads once the lists are built.
            _loadRequested = true;
            return;
        }
        string? path = DamageFilePath;
        if (path == null)
        {
            return;
        }
        if (!File.Exists(path))
        {
            allDeformedMeshes = null;
            return;
        }
        var read = TakePrefetched(path) ?? ReadFile(path);
        if (read.Fault is { } readFault)
        {
            switch (readFault)
            {
                case ReadFault.TooLarge:
                    Reject(path, $"larger than {MaxFileBytes} bytes", keepCopy: false);
                    break;
                case ReadFault.NotJson:
                    Reject(path, "not readable JSON: " + read.Message, keepCopy: true);
                    break;
                default:
                    Log.Error($"Damage file {path} could not be read: {read.Message}");
                    break;
            }
            return;
        }
        var file = read.File;
        if (file == null)
        {
            Reject(path, "empty record", keepCopy: true);
            return;
        }
        var live = LiveParts(damage);
        string? fault = DamageFileCheck.Fault(file, damage.OriginalVertices, live.Count);
        if (fault != null)
        {
            Reject(path, fault, keepCopy: true);
            return;
        }
        Apply(file, damage, live);
        Log.Info("Damage Loaded");
    }

    /// <summary>Repairs the car, forgets its damage and deletes its damage file.</summary>
    public void Clear()
    {
        RepairCar();
        allDeformedMeshes = null;
        _written.Forget();
        string? path = DamageFilePath;
        if (path != null && File.Exists(path))
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Damage file {path} could not be deleted: {e.Message}");
            }
        }
        Log.Info("Damage Cleared");
    }

    /// <summary>Reads and parses a damage file; touches nothing but the file, so it may run off the main thread.</summary>
    private static FileRead ReadFile(string path)
    {
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                return new FileRead(null, ReadFault.TooLarge, null);
            }
            return new FileRead(JsonSerializer.Deserialize(File.ReadAllBytes(path), DamageJsonContext.Default.DamageFileDto), null, null);
        }
        catch (JsonException e)
        {
            return new FileRead(null, ReadFault.NotJson, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new FileRead(null, ReadFault.Unreadable, e.Message);
        }
    }

    /// <summary>
    /// Starts reading the damage file in the background, so the load at start-up finds it parsed instead
    /// of stalling a frame on it (six cars' files are over a megabyte of JSON).
    /// </summary>
    private void PrefetchFile()
    {
        string? path = DamageFilePath;
        if (path == null || !File.Exists(path))
        {
            return;
        }
        _prefetchPath = path;
        _prefetch = Task.Run(() => ReadFile(path));
    }

    // The background read, once, for the file it was started on; waits for it if it is still running.
    private FileRead? TakePrefetched(string path)
    {
        var task = _prefetch;
        _prefetch = null;
        if (task == null || _prefetchPath != path)
        {
            return null;
        }
        return task.GetAwaiter().GetResult();
    }

    private void Apply(DamageFileDto file, VehicleDamage damage, List<DetachablePart> live)
    {
        var meshes = file.DeformedMeshes ?? new();
        var record = new AllDeformation();
        bool dented = false;
        for (int i = 0; i < meshes.Count; i++)
        {
            var vertices = meshes[i]!.Vertices!.ConvertAll(v => new Vector3(v!.X, v.Y, v.Z)).ToArray();
            // A mesh already as the file has it needs no new normals or upload (most cars, most starts).
            if (!vertices.AsSpan().SequenceEqual(damage.GetDamagedVertices(i)))
            {
                damage.SetDamagedVertices(i, vertices);
            }
            dented |= !vertices.AsSpan().SequenceEqual(damage.OriginalVertices[i]);
            record.deformedMeshes.Add(new DeformedMesh { meshFilter = damage.DeformableMeshFilters[i], vertices = new List<Vector3>(vertices) });
        }
        var parts = file.DetachedParts ?? new();
        for (int i = 0; i < parts.Count; i++)
        {
            if (!live[i].IsDestroyed)
            {
                live[i].RestoreStrength(parts[i]!.Strength);
            }
            record.detachedParts.Add(new DeformedPart { part = live[i], strength = parts[i]!.Strength });
        }
        damage.Repaired = !dented;
        allDeformedMeshes = record;
    }

    private void Reject(string path, string reason, bool keepCopy)
    {
        string note = "";
        if (keepCopy)
        {
            // A later save replaces the file with the car's state; the copy keeps what could not be read.
            try
            {
                File.Copy(path, path + RejectedSuffix, overwrite: true);
                note = $"; a copy is kept as {path + RejectedSuffix}";
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                note = "; no copy could be kept: " + e.Message;
            }
        }
        Log.Error($"Damage file {path} not loaded ({reason}): the car keeps its shape{note}.");
    }

    private static DamageFileDto ToFile(AllDeformation record) => new()
    {
        DeformedMeshes = record.deformedMeshes.ConvertAll<MeshEntryDto?>(m => new MeshEntryDto
        {
            MeshFilter = new ObjectRefDto { Name = m.meshFilter?.Name },
            Vertices = m.vertices.ConvertAll<VectorDto?>(v => new VectorDto { X = v.X, Y = v.Y, Z = v.Z }),
        }),
        DetachedParts = record.detachedParts.ConvertAll<PartEntryDto?>(p => new PartEntryDto
        {
            Part = new ObjectRefDto { Name = p.part?.Name },
            Strength = p.strength,
        }),
        Damage = record.damage,
    };

    private static bool AllFinite(AllDeformation record) =>
        record.deformedMeshes.TrueForAll(m => m.vertices.TrueForAll(v => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)))
        && record.detachedParts.TrueForAll(p => float.IsFinite(p.strength));
}
