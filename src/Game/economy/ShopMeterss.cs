using System.Globalization;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Economy;

/// <summary>
/// One row of the store's order screen: a random address, its distance from the player and the pay at
/// a random rate; <see cref="Zakaz"/> places the order. Holds the game's one delivery-in-progress flag.
/// </summary>
public sealed class ShopMeterss : Behaviour
{
    public const string AddressesTag = "Boxes";
    public const string PlayerTag = "Player";
    public const string PlayerBodyName = "RigidBodyFPSController";
    public const int Addresses = 92;

    /// <summary>The pay word before the amount, by language.</summary>
    public static readonly TenTexts PayWords = new("Оплата:", "Pagamento:", "El pago:", "Оплата:", "Payment:", "دفع", "Paiement", "Zahlung", "Ödeme", "Zapłata");

    /// <summary>1 while a store delivery is in progress, else 0.</summary>
    public static int CheckJob;

    /// <summary>At start the addresses' parent, then the chosen address.</summary>
    public SceneObject? Boxes;

    public int rand_;

    public Text? meter;

    public Text? price;

    public int meterInt;

    /// <summary>Name of the scene object this order delivers.</summary>
    public string ObjName = "";

    public SceneObject? wayp;

    /// <summary>Dollars per metre, 3 to 5.</summary>
    public int RandomInt;

    public int LangInt = LanguageIndex.English;

    static ShopMeterss()
    {
        Statics.Register(() => CheckJob = 0);
    }

    /// <summary>A row's pay line: the pay word, the amount and "$", nothing between; an unknown language shows no word.</summary>
    public static string PayLine(int language, int pay) => (PayWords[language] ?? "") + pay.ToString(CultureInfo.InvariantCulture) + "$";

    /// <summary>Makes a delivery item takeable (collider on, physics on) or inert on its shelf.</summary>
    public static void SetTakeable(SceneObject item, bool takeable)
    {
        Collider? collider = item.GetComponent<BoxCollider>();
        collider ??= item.GetComponent<MeshCollider>();
        if (collider != null)
        {
            collider.Enabled = takeable;
        }
        var body = item.GetComponent<Rigidbody>();
        if (body != null)
        {
            body.IsKinematic = !takeable;
        }
        var outline = item.GetComponent<Outline>();
        if (outline != null)
        {
            outline.Enabled = takeable;
        }
    }

    public override void Start()
    {
        RandomInt = GameRandom.Range(3, 6);
        LangInt = LanguageIndex.Read(LangInt);
        rand_ = GameRandom.Range(0, Addresses);
        var all = Scene.FindWithTag(AddressesTag);
        if (all != null && all.Transform.ChildCount > 0)
        {
            // A town with fewer addresses than the rows expect still gets a real one.
            Boxes = all.Transform.GetChild(Math.Min(rand_, all.Transform.ChildCount - 1)).SceneObject;
        }
        var player = Scene.FindWithTag(PlayerTag);
        float d = Boxes != null && player != null ? Vector3.Distance(Boxes.Transform.Position, player.Transform.Position) : 0f;
        int metres = (int)d;
        if (meter != null)
        {
            meter.Value = metres.ToString(CultureInfo.InvariantCulture) + "m";
        }
        meterInt = RandomInt * metres;
        if (price != null)
        {
            price.Value = PayLine(LangInt, meterInt);
        }
    }

    /// <summary>Places this row's order: the item lights up and can be taken, the address is armed and the player's marker points there.</summary>
    public void Zakaz()
    {
        var destination = SceneLookup.FirstChild(Boxes);
        if (destination == null)
        {
            return;
        }
        CheckJob = 1;
        wayp = Scene.Find(PlayerBodyName);
        var marker = wayp?.GetComponent<MissionWaypoint>();
        if (marker != null)
        {
            marker.Enabled = true;
            marker.target = destination.Transform;
            SceneLookup.SetShown(marker.img?.SceneObject, true);
        }
        destination.SetActive(true);
        var trigger = destination.GetComponent<JobCompleteTrigger>();
        if (trigger != null)
        {
            trigger.Price = meterInt;
        }
        var item = ObjName.Length > 0 ? Scene.Find(ObjName) : null;
        TriggerJob.ZakazOBj = item;
        TriggerJob.TriggerZakazObj = destination;
        SceneLookup.SetShown(Transform.Parent?.Parent?.SceneObject, false);
        if (item != null)
        {
            SetTakeable(item, true);
        }
    }
}
