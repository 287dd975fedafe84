using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// One product store: sells the items of its kind and keeps every live item of that kind in the data
/// folder, one file per item and a count file, per scene. Written on pause and on <see cref="Save"/>,
/// read when the store wakes. The four stores differ only in their kind, file names and log prefix.
/// </summary>
public abstract class ProductStore : Behaviour
{
    public storeProduction? productPrefab;

    public Economy.Money? mon;

    public int price;

    public SceneObject? enoughmoneypanel;

    /// <summary>Where bought items appear; the store entrance sets it.</summary>
    public Transform? SpawnPoint;

    /// <summary>The kind code of the items this store keeps.</summary>
    public abstract string Kind { get; }

    /// <summary>Item files are named this, then the scene's build index, then the item's number.</summary>
    public abstract string ItemPrefix { get; }

    /// <summary>The count file is named this, then the scene's build index.</summary>
    public abstract string CountPrefix { get; }

    public abstract string ErrorPrefix { get; }

    /// <summary>Every live item of this kind, in registration order; one list for all stores of the kind.</summary>
    public abstract List<storeProduction> productions { get; }

    /// <summary>The live items of <paramref name="code"/>'s kind, or null for a code no store keeps.</summary>
    public static List<storeProduction>? ListOf(string code) => code switch
    {
        storeProduction.Water => SaveSystem.Items,
        storeProduction.Beef => SaveSystem2.Items,
        storeProduction.Burger => SaveSystem3.Items,
        storeProduction.Soda => SaveSystem4.Items,
        _ => null,
    };

    public string CountPath(int scene) => Path.Combine(Application.PersistentDataPath, CountPrefix + scene.ToString(CultureInfo.InvariantCulture));

    public string ItemPath(int scene, int item) =>
        Path.Combine(Application.PersistentDataPath, ItemPrefix + scene.ToString(CultureInfo.InvariantCulture) + item.ToString(CultureInfo.InvariantCulture));

    private static int SceneIndex => SceneManager.ActiveScene.BuildIndex;

    public override void Awake() => Load();

    public override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        Log.Info("Pause" + paused);
        Save();
    }

    /// <summary>Buys one item: short of money only the notice shows; otherwise it appears at the spawn point and is paid.</summary>
    public void spawn()
    {
        if (mon == null)
        {
            return;
        }
        if (mon.money < price)
        {
            SceneLookup.SetShown(enoughmoneypanel, true);
            return;
        }
        if (Make(SpawnPoint?.Position, null) == null)
        {
            return;
        }
        mon.money -= price;
        mon.save();
    }

    /// <summary>One item at the spawn point, free.</summary>
    public void SpawnFree() => Make(SpawnPoint?.Position, null);

    /// <summary>Writes the count and one file per live item of this kind for the scene being played.</summary>
    public void Save()
    {
        int scene = SceneIndex;
        var items = productions;
        try
        {
            Assembly.AtomicFile.Write(CountPath(scene), ProductFileWriter.Count(items.Count));
            for (int i = 0; i < items.Count; i++)
            {
                var p = items[i].Transform.Position;
                var data = new StoreData { name = items[i].name, position = [p.X, p.Y, p.Z], IsEat = items[i].IsEat };
                Assembly.AtomicFile.Write(ItemPath(scene, i), ProductFileWriter.Item(data));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(ErrorPrefix + " could not save " + Kind + " items: " + e.Message);
        }
    }

    /// <summary>Brings back the saved items of this kind; a missing file is logged and skipped, a damaged one ends the loading.</summary>
    public void Load()
    {
        int scene = SceneIndex;
        string countPath = CountPath(scene);
        if (!File.Exists(countPath))
        {
            Log.Error(ErrorPrefix + " " + countPath);
            return;
        }
        if (!ProductFileReader.TryReadCount(countPath, out int count, out string fault))
        {
            Log.Error(ErrorPrefix + " " + countPath + ": " + fault);
            return;
        }
        for (int i = 0; i < count; i++)
        {
            string path = ItemPath(scene, i);
            if (!File.Exists(path))
            {
                Log.Error(ErrorPrefix + " " + path);
                continue;
            }
            if (!ProductFileReader.TryReadItem(path, out var data, out fault))
            {
                Log.Error(ErrorPrefix + " " + path + ": " + fault);
                return;
            }
            var copy = Make(new Vector3(data.position[0], data.position[1], data.position[2]), Quaternion.Identity);
            if (copy != null)
            {
                copy.name = data.name;
                copy.IsEat = data.IsEat;
            }
        }
    }

    private storeProduction? Make(Vector3? position, Quaternion? rotation)
    {
        if (productPrefab == null || position is not Vector3 at)
        {
            return null;
        }
        var template = productPrefab.SceneObject;
        var copy = SceneObject.Instantiate(template, at, rotation ?? template.Transform.Rotation);
        copy.Name = template.Name;
        copy.SetActive(true);
        return copy.GetComponent<storeProduction>();
    }
}
