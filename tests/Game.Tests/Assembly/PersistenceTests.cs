/*
 * These tests store the pose and fitted state of generated car parts, start the game again and
 * check what comes back. Garage hands GameHost a build callback that creates the car anew for each
 * run, so only the preferences store carries state from one run to the next. A test usually steps
 * once to let the parts start, changes or saves something, calls Restart, steps again and then
 * reads the parts through Garage. Keys are made of the part kind, the car name and a suffix, as in
 * "Hood_Vaz_Car_Save".
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Assembly;

public class PersistenceTests
{
    /// <summary>
    /// SavedPosition is far from both the scene pose and UnsavedPosition, so an assertion on
    /// position tells which of the three the next start used.
    /// </summary>
    private static readonly Vector3 SavedPosition = new(1.5f, 0.25f, -4f);
    private static readonly Vector3 SavedAngles = new(10f, 200f, 30f);
    private static readonly Vector3 UnsavedPosition = new(-7f, 0.25f, 9f);

    /// <summary>The body "Vaz_Car" with a hood, engine and radiator, rebuilt the same way on every run.</summary>
    private sealed class Garage
    {
        /// <summary>
        /// The build callback assigns this again on every run, so a part held in a local from
        /// before a Restart belongs to the previous car.
        /// </summary>
        public AutoCar Car = null!;

        /// <summary>
        /// Looked up at each access rather than stored, so the same expression gives the new car's
        /// hood after a Restart.
        /// </summary>
        public GeneratedPart Hood => CarFixture.Part(Car, "Hood");

        public GeneratedPart Engine => CarFixture.Part(Car, "Engine");

        /// <summary>
        /// The prepare action runs last in the build, when the parts exist but before the test's
        /// first Step, and it runs again on each Restart. Passing a dataDir lets separate hosts
        /// share one store.
        /// </summary>
        public GameHost Start(Action<Garage>? prepare = null, string? dataDir = null) =>
            GameHost.Start(_ =>
            {
                CarFixture.World();
                Car = CarFixture.Generated("Vaz_Car", ["Hood", "Engine", "Radiator"], new Vector3(0, 0, 5));
                CarFixture.HoldStill(Car);
                prepare?.Invoke(this);
            }, dataDir);
    }

    /// <summary>
    /// The three digits of shown follow the tuple from CarFixture.Shown: "100" is a part lying
    /// loose, "011" a fitted one. A stored 1 forces "011" and a stored 0 forces "100", even when
    /// the scene shows everything. With no flag, or with 2, the scene's own state stays, which is
    /// "111" when bothShown is set.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, "100")]
    [InlineData(false, true, null, "100")]
    [InlineData(false, false, 1, "011")]
    [InlineData(false, true, 1, "011")]
    [InlineData(false, true, 0, "100")]
    [InlineData(true, false, 0, "100")]
    [InlineData(true, true, 1, "011")]
    [InlineData(true, true, 2, "111")]
    [InlineData(true, false, null, "111")]
    public void Pose_and_fitted_flag_come_back_at_the_next_start_each_on_its_own(bool bothShown, bool savePose, int? flag, string shown)
    {
        var g = new Garage();
        // A scene that shows both forms at once tells "flag left alone" apart from "flag read as loose".
        Action<Garage>? prepare = bothShown ? x => { x.Hood.Fitted.SetActive(true); x.Hood.Slot.SetActive(true); } : null;
        using var host = g.Start(prepare);
        host.Step();
        // Read after the first Step, these are the values expected later when the pose is not
        // saved.
        var scenePosition = g.Hood.PlayerPart.Transform.Position;
        var sceneRotation = g.Hood.PlayerPart.Transform.Rotation;

        var part = g.Hood.PlayerPart.Transform;
        part.Position = SavedPosition;
        part.EulerAngles = SavedAngles;
        // The expected pose depends on this choice alone, while the fitted state depends only on
        // flag and bothShown, so a row can combine them freely.
        if (savePose)
        {
            g.Hood.Save.TestSave();
        }
        // A null flag matches no case, so no flag is written here. Save1 and Save0 go through the
        // slot's component, while any other number, such as 2, is put straight into the store
        // under the key the hood reads.
        switch (flag)
        {
            case 1:
                g.Hood.Slot.GetComponent<SaveDependencies>()!.Save1();
                break;
            case 0:
                g.Hood.Slot.GetComponent<SaveDependencies>()!.Save0();
                break;
            case int other:
                PreferencesStore.SetInt("Hood_Vaz_Car_Save", other);
                break;
        }
        // Moved again but never saved: the next start does not know this pose.
        part.Position = UnsavedPosition;
        host.Pause();

        host.Restart();
        host.Step();

        var hood = g.Hood;
        Assert.Equal((shown[0] == '1', shown[1] == '1', shown[2] == '1'), CarFixture.Shown(hood));
        // Checker holds the raw number from the store, so 2 stays 2, and it is 0 when no flag was
        // written.
        Assert.Equal(flag ?? 0, hood.Save.Checker);
        var restored = hood.PlayerPart.Transform;
        Assert.True(Vector3.Distance(savePose ? SavedPosition : scenePosition, restored.Position) < 1e-3f, restored.Position.ToString());
        var rotation = savePose ? MathX.Euler(SavedAngles) : sceneRotation;
        // A quaternion and its negative describe the same rotation, hence the absolute value. A
        // dot product above 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, restored.Rotation)) > 0.9999f);
        // The other parts of the car were never touched and lie loose as generated.
        Assert.Equal((true, false, false), CarFixture.Shown(g.Engine));
    }

    /// <summary>
    /// A missing flag is written back as 0, and a number other than 0 or 1 is kept: 5 goes in and 5
    /// comes out.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void A_full_save_writes_the_pose_and_writes_back_the_flag_it_finds(int? stored, int expected)
    {
        var g = new Garage();
        using var host = g.Start();
        if (stored is int s)
        {
            // The flag has to be in the store before the first Step, so that the hood starts with
            // it.
            host.Prefs.SetInt("Hood_Vaz_Car_Save", s);
        }
        host.Step();
        g.Hood.PlayerPart.Transform.Position = SavedPosition;

        g.Hood.Save.Switch();

        // The default of -1 separates a flag stored as 0 from a key that was never written, which
        // matters in the null row.
        Assert.Equal(expected, host.Prefs.GetInt("Hood_Vaz_Car_Save", -1));
        Assert.Equal(expected, g.Hood.Save.Checker);
        Assert.Equal(SavedPosition, new Vector3(host.Prefs.GetFloat("Hood_Vaz_Car_P_X"), host.Prefs.GetFloat("Hood_Vaz_Car_P_Y"), host.Prefs.GetFloat("Hood_Vaz_Car_P_Z")));
        Assert.True(host.Prefs.HasKey("Hood_Vaz_Car_R_Y"));

        host.Restart();
        host.Step();
        // Only a flag of exactly 1 fits the part. With 5 the hood stays loose, as the scene builds
        // it.
        Assert.Equal(expected == 1, g.Hood.Fitted.ActiveSelf);
    }

    [Fact]
    public void A_part_fitted_then_paused_stays_fitted_with_its_last_pose_kept()
    {
        var g = new Garage();
        using var host = g.Start();
        host.Step();
        // The pose is set while the part is still loose, because fitting hides the player part.
        // The last assertion shows that this hidden object's position is saved and restored as
        // well.
        g.Hood.PlayerPart.Transform.Position = SavedPosition;
        CarFixture.Fit(g.Hood);
        g.Hood.Save.Switch();
        host.Pause();

        host.Restart();
        host.Step();
        Assert.Equal((false, true, true), CarFixture.Shown(g.Hood));
        Assert.True(g.Hood.Slot.GetComponent<BoolCheck>()!.check);
        Assert.True(Vector3.Distance(SavedPosition, g.Hood.PlayerPart.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_new_car_is_assembled_once_and_what_the_player_took_off_stays_off()
    {
        var g = new Garage();
        // Each part gets the same marker key, so assembling one part must not stop the others from
        // being assembled in the same start.
        Action<Garage> newCar = x =>
        {
            foreach (var p in x.Car.Generated)
            {
                p.Save.NewCar = true;
                p.Save.NewCarString = "Vaz_Car_New";
            }
        };
        using var host = g.Start(newCar);
        host.Step();

        // The marker records that the assembly has happened. It lives in the store beside the
        // fitted flags, so a later start can tell a new car from one the player has changed.
        Assert.Equal(1, host.Prefs.GetInt("Vaz_Car_New"));
        foreach (var p in g.Car.Generated)
        {
            Assert.Equal((false, true, true), CarFixture.Shown(p));
            Assert.Equal(1, host.Prefs.GetInt(p.Kind + "_Vaz_Car_Save"));
            Assert.Equal(1, p.Save.Checker);
            // The slot reads fitted too, so the assembled car can start and its parts come out on the first press.
            Assert.True(p.Slot.GetComponent<BoolCheck>()!.check);
            Assert.Equal(1, host.Prefs.GetInt(p.Kind + "_Vaz_Car_Collider_check"));
        }
        var record = g.Car.MainCar!.GetComponent<EnginesPartsCheck>()!;
        Assert.True(record.EngineReady!.ReadyCheck);
        Assert.True(record.RadiatorReady!.ReadyCheck);

        // The callback sets NewCar to true again on the Restart. The hood therefore stays off only
        // because the marker is found and its own flag is now 0.
        CarFixture.TakeOut(g.Hood);
        host.Restart();
        host.Step();

        Assert.Equal(1, g.Hood.Save.CheckNewCar);
        Assert.Equal((true, false, false), CarFixture.Shown(g.Hood));
        Assert.Equal(0, host.Prefs.GetInt("Hood_Vaz_Car_Save"));
        // The engine was not taken out, so its flag of 1 still fits it, and its ready check holds
        // on the second run too.
        Assert.Equal((false, true, true), CarFixture.Shown(g.Engine));
        Assert.True(g.Car.MainCar!.GetComponent<EnginesPartsCheck>()!.EngineReady!.ReadyCheck);
    }

    [Fact]
    public void Without_a_marker_key_a_new_car_is_assembled_again_after_the_store_is_erased()
    {
        var g = new Garage();
        Action<Garage> newCar = x =>
        {
            x.Hood.Save.NewCar = true;
            x.Hood.Save.NewCarString = "Vaz_Car_New";
        };
        using var host = g.Start(newCar);
        host.Step();
        CarFixture.TakeOut(g.Hood);
        // Erasing the store removes the marker together with the hood's flag, so the next start
        // treats the car as new and fits the hood that was just taken off.
        host.Prefs.DeleteAll();

        host.Restart();
        host.Step();
        Assert.Equal((false, true, true), CarFixture.Shown(g.Hood));
    }

    /// <summary>
    /// With align off, the tilt must come through unchanged. The last row uses a steep pitch and a
    /// roll near half a turn, where dropping pitch and roll changes the rotation a lot.
    /// </summary>
    [Theory]
    [InlineData(false, 30f, 45f, 20f)]
    [InlineData(true, 30f, 45f, 20f)]
    [InlineData(true, 80f, 300f, 170f)]
    public void Standing_upright_keeps_only_the_heading(bool align, float pitch, float yaw, float roll)
    {
        var g = new Garage();
        var tilt = MathX.Euler(pitch, yaw, roll);
        using var host = g.Start(x =>
        {
            x.Hood.PlayerPart.Transform.Rotation = tilt;
            x.Hood.Save.AlingRotation = align;
        });
        host.Step();
        // The heading is read back from the quaternion instead of reusing yaw, because the same
        // rotation can be written as different angles. Pitch and roll are then set to zero around
        // it.
        float heading = MathX.ToEuler(tilt).Y;
        var expected = align ? MathX.Euler(0f, heading, 0f) : tilt;
        Assert.True(MathF.Abs(Quaternion.Dot(expected, g.Hood.PlayerPart.Transform.Rotation)) > 0.9999f);
    }
}
