/*
 * Checks that changes made in play reach the store without a pause or an explicit save. A wheel's
 * flag follows within one frame, while a part's pose is written only after it has been released
 * and has lain still for a while.
 */
using System.Numerics;
using Wrenchtown.Engine;

namespace Wrenchtown.Game.Tests.AutoSave;

public class SaveOnChangeTests
{
    [Fact]
    public void A_wheel_fitted_or_taken_off_is_written_in_that_frame()
    {
        using var host = AutoSaveFixture.Start(out var f);
        host.Step();
        f.Left.ActiveInt = 0;
        host.Step();
        Assert.Equal(0, host.Prefs.GetInt("WheelFLSave", -1));
        f.Left.ActiveInt = 1;
        host.Step();
        Assert.Equal(1, host.Prefs.GetInt("WheelFLSave", -1));
    }

    [Fact]
    public void A_part_put_down_is_written_once_it_has_lain_still_and_not_while_held()
    {
        using var host = AutoSaveFixture.Start(out var f);
        host.Step();
        // A kinematic body is how this test represents a part in the player's hand. Gravity is off
        // so that the part stays put after its release.
        var body = f.Hood.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.IsKinematic = true;
        f.Hood.Transform.Position = new Vector3(4f, 0.5f, -2f);
        // A full second is longer than the rest time allowed below, so it is being held that
        // prevents the write.
        host.StepSeconds(1f);
        Assert.False(host.Prefs.HasKey("HoodX"), "written while held");

        body.IsKinematic = false;
        host.Step();
        Assert.False(host.Prefs.HasKey("HoodX"), "written before it came to rest");
        // One frame after the release is too early, but half a second more is enough.
        host.StepSeconds(0.5f);
        Assert.Equal(4f, host.Prefs.GetFloat("HoodX"));
        Assert.Equal(-2f, host.Prefs.GetFloat("HoodZ"));
    }
}
