/*
 * Checks the two extras a car can carry, flashing lights and air suspension, by running a small
 * scene frame by frame. Start builds the wallet, car, extras and shop in the host's set-up
 * callback, hands them out through a Rig, sets the frame to 0.02 s and runs one frame before the
 * test takes over. The tests then call the components directly, step the host and read lamps,
 * wheels and balance. The timing checks count frames, so they hold only for that frame length.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Economy;
using Wrenchtown.Game.Service;
using Wrenchtown.TestSupport;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Game.Tests.Tuning;

public class ExtrasTests
{
    /// <summary>
    /// The fields are null until the callback in Start has filled them; null! only quiets the
    /// compiler.
    /// </summary>
    private sealed class Rig
    {
        public Money Wallet = null!;
        public FsoAndPnewma Shop = null!;
        public FSO Flashers = null!;
        public Pnewma Air = null!;
        public VehicleController Car = null!;
        public SceneObject FsoButton = null!;
        public SceneObject Bar = null!;
    }

    private static GameHost Start(out Rig rig, int money, string? dataDir = null)
    {
        // A lambda cannot capture an out parameter, so the callback fills this local instead. rig
        // refers to the same object and therefore sees every field set later.
        var r = new Rig();
        rig = r;
        var host = GameHost.Start(_ =>
        {
            // Both keys are written before the Money component exists, so that it starts from the
            // seeded sum; the exact balances checked below depend on that.
            PreferencesStore.SetInt(Money.MoneyKey, money);
            PreferencesStore.SetInt(Money.StartBonusKey, 1);
            r.Wallet = new SceneObject("Money").AddComponent<Money>();
            var root = new SceneObject("Vaz_Car");
            root.AddComponent<Rigidbody>().UseGravity = false;
            r.Car = root.AddComponent<VehicleController>();
            var wheels = new List<VehicleWheel>();
            // The list order matters: the assignment after the loop takes the wheels by index as
            // front left, front right, rear right, rear left. Left wheels sit at negative x, which
            // the sign checks on the wheel centres rely on.
            foreach (var (name, x) in new[] { ("FL", -0.7f), ("FR", 0.7f), ("RR", 0.7f), ("RL", -0.7f) })
            {
                var w = new SceneObject(name, root.Transform).AddComponent<VehicleWheel>();
                w.Transform.LocalPosition = new Vector3(x, 0.3f, 0f);
                w.SuspensionDistance = 0.35f;
                w.Center = new Vector3(0f, 0.1f, 0f);
                wheels.Add(w);
            }
            (r.Car.FrontLeftWheel, r.Car.FrontRightWheel, r.Car.RearRightWheel, r.Car.RearLeftWheel) = (wheels[0], wheels[1], wheels[2], wheels[3]);
            r.Bar = new SceneObject("FsoObject", root.Transform);
            r.Bar.SetActive(false);
            r.Flashers = root.AddComponent<FSO>();
            (r.Flashers.Red, r.Flashers.Blue) = (new Material("Red"), new Material("Blue"));
            (r.Flashers.FL1, r.Flashers.FL2) = (new SceneObject("RedFlare"), new SceneObject("BlueFlare"));
            (r.Flashers.SpeedRedOn, r.Flashers.SpeedRedOff, r.Flashers.SpeedBlueOn, r.Flashers.SpeedBlueOff) = (0.3f, 0.5f, 0.4f, 0.6f);
            r.Flashers.FsoObject = r.Bar;
            r.Air = root.AddComponent<Pnewma>();
            r.Air.car = r.Car;
            r.Air.source = root.AddComponent<AudioSource>();
            r.Air.Up = AudioClip.Create("Up", new float[100], 22050);
            r.Air.Down = AudioClip.Create("Down", new float[100], 22050);
            r.Shop = new SceneObject("Shop").AddComponent<FsoAndPnewma>();
            r.FsoButton = new SceneObject("FsoButton");
            r.Shop.FsoButton = r.FsoButton;
            r.Shop.PnewmaButton = new SceneObject("PnewmaButton");
            (r.Shop.PriceFso, r.Shop.PricePnewma, r.Shop.mon) = (600, 900, r.Wallet);
        }, dataDir);
        host.FrameTime = 0.02f;
        host.Step();
        return host;
    }

    /// <summary>
    /// The light bar costs 600, so 500 must change nothing and exactly 600 must buy it and leave 0.
    /// </summary>
    [Theory]
    [InlineData(500, false, 500)]
    [InlineData(600, true, 0)]
    public void The_flashers_are_bought_once_for_good_only_with_the_money_for_them(int money, bool bought, int left)
    {
        // Declared before the host, so it is disposed after it: the directory outlives the host
        // that uses it.
        using var scratch = new TempDataDir();
        string dataDir = scratch.Path;
        using var host = Start(out var r, money, dataDir);
        r.Shop.FsoOn();
        Assert.Equal(left, r.Wallet.money);
        Assert.Equal(!bought, r.FsoButton.ActiveSelf);
        Assert.Equal(bought, r.Bar.ActiveSelf);

        host.Restart();
        host.Step();
        // Find is expected to return null for an object that is switched off, so being found here
        // stands for being active.
        Assert.Equal(!bought, host.Find("FsoButton") != null);
        Assert.Equal(bought, host.Find("FsoObject") != null);
    }

    [Fact]
    public void Running_flashers_switch_each_lamp_by_its_own_two_loops_and_stop_with_the_switch()
    {
        using var host = Start(out var r, 0);
        var red = r.Flashers.Red!;
        r.Flashers.FsoOn();
        var pattern = new List<(bool Red, bool Blue, bool Flare)>();
        // Entry i is read after frame i + 1, at (i + 1) × 0.02 s. Entry 12 is thus 0.26 s, 16 is
        // 0.34 s, 21 is 0.44 s, 25 is 0.52 s and 31 is 0.64 s, each a frame or more clear of a
        // switching moment.
        for (int i = 0; i < 60; i++)
        {
            host.Step();
            pattern.Add((red.IsKeywordEnabled(Material.EmissionKeyword), r.Flashers.Blue!.IsKeywordEnabled(Material.EmissionKeyword), r.Flashers.FL1!.ActiveSelf));
        }
        // Red lights at 0.3 s, goes out at 0.5 s, lights again at 0.6 s; blue lights at 0.4 s.
        Assert.False(pattern[12].Red);
        Assert.True(pattern[16].Red);
        Assert.False(pattern[25].Red);
        Assert.True(pattern[31].Red);
        Assert.True(pattern[21].Blue);
        Assert.All(pattern, p => Assert.Equal(p.Red, p.Flare));

        // The same call switches off what it switched on. The 2 s that follow outlast the longest
        // period, 0.6 s, so a loop still waiting would have shown itself.
        r.Flashers.FsoOn();
        Assert.Equal(0, r.Flashers.index);
        host.StepSeconds(2f);
        Assert.False(red.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.False(r.Flashers.FL1!.ActiveSelf);
        Assert.False(r.Flashers.FL2!.ActiveSelf);
    }

    [Fact]
    public void Switching_the_flashers_off_and_on_within_a_period_still_ends_every_old_loop()
    {
        using var host = Start(out var r, 0);
        r.Flashers.FsoOn();
        // Three frames are 0.06 s, shorter than the shortest period of 0.3 s, so the first loops
        // are still waiting when the lights go off and on again. A survivor would keep lighting a
        // lamp after the last switch-off.
        host.Step(3);
        r.Flashers.FsoOn();
        r.Flashers.FsoOn();
        host.StepSeconds(1f);
        r.Flashers.FsoOn();
        host.StepSeconds(1.5f);
        Assert.False(r.Flashers.Red!.IsKeywordEnabled(Material.EmissionKeyword));
        Assert.False(r.Flashers.Blue!.IsKeywordEnabled(Material.EmissionKeyword));
    }

    [Fact]
    public void Lowering_shrinks_the_travel_and_widens_the_wheels_a_step_a_frame_and_raising_brings_them_back()
    {
        using var host = Start(out var r, 0);
        var fl = r.Car.FrontLeftWheel!;
        // From the defaults the wheels first come in to the narrow stance.
        host.Step(600);
        Assert.InRange(r.Air.fl, 0f, Pnewma.OffsetNarrow + 1e-4f);
        Assert.InRange(r.Air.fr, -Pnewma.OffsetNarrow - 1e-4f, 0f);
        Assert.Equal(0.35f, fl.SuspensionDistance, 1e-4f);

        r.Air.Active();
        Assert.Equal("Down", r.Air.source!.Clip!.Name);
        int travelFrames = 0;
        // The limit of 500 frames ends the loop if the wheel never moves; the range check then
        // fails instead of the test hanging.
        while (fl.SuspensionDistance > 0.21f && travelFrames < 500)
        {
            host.Step();
            travelFrames++;
        }
        // Travel falls from 0.35 to 0.21, that is 0.14, in about 140 frames, or 0.001 a frame. One
        // frame either way allows for float rounding.
        Assert.InRange(travelFrames, 139, 141);
        // The count carries on from the travel frames, so the next range is measured from the
        // press of the switch, not from the end of the lowering.
        int offsetFrames = travelFrames;
        while (r.Air.fl < Pnewma.OffsetWide && offsetFrames < 500)
        {
            host.Step();
            offsetFrames++;
        }
        Assert.InRange(offsetFrames, 163, 167);
        host.Step(10);
        Assert.Equal(-Pnewma.OffsetWide, r.Air.fr, 1e-3f);
        // The wheels stand out from the car: the left one to the left, the right one to the right.
        Assert.Equal(-r.Air.fl, fl.Center.X, 1e-5f);
        Assert.Equal(-r.Air.fr, r.Car.FrontRightWheel!.Center.X, 1e-5f);
        Assert.Equal(0.1f, fl.Center.Y, 1e-6f);
        Assert.True(fl.SuspensionDistance <= 0.21f);

        r.Air.Active();
        Assert.Equal("Up", r.Air.source.Clip!.Name);
        host.Step(200);
        Assert.Equal(0.35f, fl.SuspensionDistance, 1e-3f);
        Assert.InRange(r.Air.fl, 0f, Pnewma.OffsetNarrow + 1e-4f);
    }
}
