/*
 * Builds the scene that the meal and meter tests share and keeps its parts in public fields for
 * them to read and change. Tests call Start, which runs Build inside the host and steps once, and
 * then Take if they need food. Both meters are given the same death screen, death panel, warning
 * overlay, walker and sound source, so what one meter does to these is seen by the other. Build
 * therefore creates the shared objects first and the meters after them.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Survival;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Survival;

/// <summary>
/// Both meters as the town names them, with the death screen, the warning overlay, a walking controller,
/// a wallet, and a player interaction holding a food item of a chosen kind in its hand.
/// </summary>
internal sealed class MeterFixture
{
    /// <summary>
    /// The fields are null until Build has run, so a fixture is usable only once Start has returned
    /// it.
    /// </summary>
    public EatValue Hunger = null!;
    public EatValue Thirst = null!;
    public DeathPanel Death = null!;
    public Animator Warning = null!;
    public Animator Screen = null!;
    public SceneObject Loading = null!;
    public Money Wallet = null!;
    public WalkingController Walk = null!;
    public Raycast_Main Main = null!;
    public Transform Hand = null!;

    public static GameHost Start(out MeterFixture fixture, int money = 2500, float speed = 2f)
    {
        // A lambda may not capture an out parameter, so the local f is what Build runs on, and the
        // caller receives the same object.
        var f = new MeterFixture();
        fixture = f;
        var host = GameHost.Start(_ => f.Build(money, speed));
        host.Step();
        return host;
    }

    /// <summary>A food item of <paramref name="code"/>, taken into the hand as the interaction key does.</summary>
    public storeProduction Take(GameHost host, string code)
    {
        var o = new SceneObject("Food" + code) { Tag = "Product" };
        o.AddComponent<BoxCollider>();
        o.AddComponent<Rigidbody>();
        // The kind is set before the component is attached, so it is already known when the
        // component comes to life.
        var item = new storeProduction { name = code };
        o.AddComponent(item);
        host.Step();
        // The target is set directly, so no camera or ray has to be aimed at the food.
        Main.selectObject = o;
        Main.Pieces.Hand.TakeFood();
        return item;
    }

    private void Build(int money, float speed)
    {
        Wallet = new SceneObject("Wallet").AddComponent<Money>();
        Wallet.money = money;
        PreferencesStore.SetInt("MoneyStartPlus", 1);
        // The stored sum equals the wallet's, so the test starts from the same amount whichever of
        // the two is read.
        PreferencesStore.SetInt(Money.MoneyKey, money);
        Walk = new SceneObject("Body").AddComponent<WalkingController>();
        Screen = Flagged("DeathScreen", "OpenClose");
        // The screen starts hidden, which lets tests take its ActiveSelf as the sign that a death
        // has happened.
        Screen.SceneObject.SetActive(false);
        Loading = new SceneObject("Loading");
        Loading.SetActive(false);
        var wake = Flagged("WakeUp", "Death");
        // Here the object stays active and only the animator is off, because the death sequence is
        // checked by the animator's Enabled flag.
        wake.Enabled = false;
        Warning = Flagged("Warning", "Death");
        Warning.SceneObject.SetActive(false);
        Death = new DeathPanel { LoadingPanel = Loading, anim = wake, Panel = Screen.SceneObject, mon = Wallet };
        new SceneObject("DeathCanvas").AddComponent(Death);
        var breath = new SceneObject("Breath").AddComponent<AudioSource>();
        Hunger = Meter(EatValue.HungerName, speed, breath);
        Thirst = Meter(EatValue.ThirstName, speed, breath);
        var player = new SceneObject("PlayerInteraction");
        Hand = new SceneObject("Main_Pos3", player.Transform).Transform;
        var drop = new SceneObject("DropPos", player.Transform).Transform;
        Main = new Raycast_Main
        {
            Main_Pos3 = Hand,
            DropPos = drop,
            UseButton = new SceneObject("UseButton"),
            FirstDropButton = new SceneObject("FirstDropButton"),
            DropButton = new SceneObject("DropButton"),
            Action_ = new SceneObject("Action_"),
        };
        player.AddComponent(Main);
    }

    /// <summary>
    /// The two meters differ in the name of their object and in nothing else that is passed in. All
    /// fields are filled before the component is attached.
    /// </summary>
    private EatValue Meter(string name, float speed, AudioSource breath)
    {
        var m = new EatValue { speed = speed, panel = Screen, deathPanel = Death, deathPanelPre = Warning, rb = Walk, Source = breath, Dihanie = AudioClip.Create("breath", new float[4410]) };
        new SceneObject(name).AddComponent(m);
        return m;
    }

    /// <summary>
    /// Makes an animator with one bool parameter and one empty state, which is enough for code that
    /// sets the flag and tests that read it back.
    /// </summary>
    private static Animator Flagged(string name, string parameter)
    {
        var anim = new SceneObject(name).AddComponent<Animator>();
        var c = new AnimatorController(name).AddBool(parameter);
        c.AddState("Idle", null);
        anim.Controller = c;
        return anim;
    }
}
