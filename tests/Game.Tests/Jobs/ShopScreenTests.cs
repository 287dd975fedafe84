/*
 * Checks the order screen's timed fill and the shopkeeper's trigger volume in a scene built
 * entirely in code. Start creates the objects inside the host's build callback and hands them back
 * in a Shop, which the tests read after stepping the host. ShopSpawn makes its rows under
 * OrderRows from a list of templates and keeps the list hidden and Refresh locked for about two
 * seconds. The greeting test moves the player in and out of the volume and compares the first
 * visit with the second.
 */
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;

namespace Wrenchtown.Game.Tests.Jobs;

/// <summary>The order screen's fill and refresh, and the shopkeeper's greeting.</summary>
public sealed class ShopScreenTests
{
    /// <summary>
    /// References to the scene's objects, null until the build callback in Start has filled them
    /// in.
    /// </summary>
    private sealed class Shop
    {
        public ShopSpawn Spawn = null!;
        public Button Refresh = null!;
        public SceneObject Rows = null!;
        public ShopManTrigger Greeting = null!;
        public SceneObject Player = null!;
    }

    private static GameHost Start(out Shop s)
    {
        // A lambda cannot capture an out parameter, so the callback works on this local, which
        // refers to the same object.
        var shop = new Shop();
        s = shop;
        var host = GameHost.Start(_ =>
        {
            var canvas = UiBuilder.CreateCanvas("Canvas");
            var screen = new SceneObject("OrderScreen", canvas.Transform);
            shop.Rows = new SceneObject("OrderRows", screen.Transform);
            shop.Rows.SetActive(false);
            shop.Spawn = screen.AddComponent<ShopSpawn>();
            shop.Spawn.Canvas_ = shop.Rows.Transform;
            shop.Spawn.SpawnPoint = shop.Rows.Transform;
            shop.Refresh = UiBuilder.CreateButton(canvas.Transform, "Refresh", "Refresh", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(80, 30));
            shop.Spawn.ObnovButton = shop.Refresh;
            // The button's press reaches the screen only through this listener; without it,
            // pressing Refresh would leave the old rows in place.
            shop.Refresh.OnClick.AddListener(shop.Spawn.Spawn);
            var templates = new SceneObject("Templates");
            // One template for each of the ShopSpawn.Rows rows, numbered so that a test can tell
            // which template a row came from.
            for (int i = 0; i < ShopSpawn.Rows; i++)
            {
                shop.Spawn.objects.Add(new SceneObject("Row" + i, templates.Transform));
            }
            // Only the parent is switched off and the templates keep their own active flag, so a
            // row whose ActiveSelf is false was hidden by ShopSpawn.
            templates.SetActive(false);

            var man = new SceneObject("ShopMan");
            var can = new SceneObject("ColaCan", man.Transform);
            can.SetActive(false);
            man.SetActive(false);
            var volume = new SceneObject("ShopManTrigger");
            var box = volume.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new System.Numerics.Vector3(2, 2, 2);
            shop.Greeting = volume.AddComponent<ShopManTrigger>();
            shop.Greeting.ShopMan = man;
            shop.Greeting.ColaCan = can;
            // Both delays count from the moment of entry: the can shows after 1 s and goes after 3
            // s. The test finds it gone at 3.5 s, when a delay of 1 + 3 seconds would still show
            // it.
            shop.Greeting.speed = 1f;
            shop.Greeting.speedDisable = 3f;
            shop.Greeting.source = volume.AddComponent<AudioSource>();
            shop.Greeting.clip = AudioClip.Create("Hello", new float[44100]);
            shop.Player = new SceneObject("RigidBodyFPSController") { Tag = "Player" };
            var body = shop.Player.AddComponent<Rigidbody>();
            // A kinematic body is not moved by gravity, so the player stays wherever a test puts
            // it.
            body.IsKinematic = true;
            shop.Player.AddComponent<BoxCollider>();
            // Fifty metres off is well outside the two-metre volume at the origin, so no visit
            // begins before a test asks for one.
            shop.Player.Transform.Position = new System.Numerics.Vector3(0, 0, 50);
        });
        host.FrameTime = 1f / 50f;
        return host;
    }

    [Fact]
    public void The_screen_makes_eight_hidden_rows_and_frees_its_buttons_and_rows_after_two_seconds()
    {
        using var host = Start(out var s);
        host.Step();
        Assert.False(s.Refresh.Interactable);
        // The clock stands just past 1.8 s here and just past 2.1 s after the later step, which
        // brackets the two-second lock.
        host.StepSeconds(1.8f);
        Assert.False(s.Refresh.Interactable);
        Assert.False(s.Rows.ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.True(s.Refresh.Interactable);
        Assert.True(s.Rows.ActiveSelf);
        Assert.Equal(ShopSpawn.Rows, s.Rows.Transform.ChildCount);
        for (int i = 0; i < ShopSpawn.Rows; i++)
        {
            var row = s.Spawn.Box(i)!;
            // Only the start of the name is compared, which leaves room for anything added to a
            // copy's name.
            Assert.StartsWith("Row" + i, row.Name, StringComparison.Ordinal);
            Assert.False(row.ActiveSelf);
            Assert.Same(s.Rows.Transform, row.Transform.Parent);
        }
    }

    [Fact]
    public void Refreshing_replaces_the_eight_rows()
    {
        using var host = Start(out var s);
        host.StepSeconds(2.1f);
        // The old rows are listed before the press, because afterwards Box would be asked about
        // the new ones.
        var old = Enumerable.Range(0, ShopSpawn.Rows).Select(s.Spawn.Box).ToList();
        host.Press(s.Refresh);
        host.Step();
        Assert.All(old, r => Assert.True(r!.IsDestroyed));
        Assert.False(s.Refresh.Interactable);
        host.StepSeconds(2.1f);
        Assert.Equal(ShopSpawn.Rows, s.Rows.Transform.ChildCount);
        Assert.True(s.Refresh.Interactable);
    }

    [Fact]
    public void The_shopkeeper_shows_on_every_visit_but_greets_once()
    {
        using var host = Start(out var s);
        var volume = s.Greeting.Transform.Position;
        s.Player.Transform.Position = volume;
        host.StepSeconds(0.5f);
        Assert.True(s.Greeting.ShopMan!.ActiveSelf);
        Assert.True(s.Greeting.source!.IsPlaying);
        Assert.False(s.Greeting.ColaCan!.ActiveSelf);
        host.StepSeconds(1f);
        Assert.True(s.Greeting.ColaCan.ActiveSelf);
        host.StepSeconds(2f);
        Assert.False(s.Greeting.ColaCan.ActiveSelf);
        Assert.Equal(1, s.Greeting.num);

        s.Player.Transform.Position = new System.Numerics.Vector3(0, 0, 50);
        host.StepSeconds(2f);
        // The test hides the shopkeeper itself, so finding him active after the second entry
        // proves that this visit showed him.
        s.Greeting.ShopMan.SetActive(false);
        s.Player.Transform.Position = volume;
        // 1.5 s is past the can's 1 s delay, so its absence means the greeting was skipped and not
        // merely late.
        host.StepSeconds(1.5f);
        Assert.True(s.Greeting.ShopMan.ActiveSelf);
        Assert.False(s.Greeting.ColaCan.ActiveSelf);
        Assert.False(s.Greeting.source.IsPlaying);
    }
}
