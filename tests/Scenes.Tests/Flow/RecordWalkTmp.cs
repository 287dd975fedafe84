/*
 * Plays the opening of the game through a simulated player, from the language screen to the
 * garage, and writes the session out as a text script. The player and the local Shot helper share
 * one StringBuilder, so screenshot requests are appended to the same script in frame order.
 * Assertions on the way stop the recording if the town does not load or a walk fails.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Jobs;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Scenes.Tests.Flow;

public sealed class RecordWalkTmp
{
    [Fact]
    public void Record()
    {
        using var scratch = new TempDataDir();
        using var host = GameHost.Start(GameScenes.All(), MenuScene.BuildIndex, scratch.Path);
        var me = new NewPlayer(host) { Script = new System.Text.StringBuilder() };
        var sb = me.Script;
        // Stamps the request with the coming frame, so at frame 170 it writes "at 171 screenshot".
        // The second line starts with # and notes the player's position, or zero outside the town,
        // where the body is not read.
        void Shot(string name) => sb.Append($"at {Time.FrameCount + 1} screenshot /work/shots/playtest/{name}.png\n# body {(SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex ? me.Body.Transform.Position : Vector3.Zero)}\n");
        host.Step(20);
        Shot("20_language");
        me.Tap(Key.Alpha5);
        host.Step(20);
        Shot("21_menu");
        me.Tap(Key.Alpha2);
        host.Step(3);
        Assert.True(host.StepUntil(() => SceneManager.ActiveScene.BuildIndex == TownScene.BuildIndex, 1800));
        host.Step(150);
        Shot("22_card");
        host.Step(5);
        me.Tap(Key.Enter);
        var wake = SceneProbe.Root("WakeUp").GetComponent<FirstStay>()!;
        host.StepUntil(() => !wake.Waking, 300);
        host.Step(5);
        Shot("23_awake");
        Assert.Null(me.Walk(new Vector2(-88.6f, 32.4f), new Vector2(-88f, 26.6f)));
        var door = SceneProbe.Root(HouseFittings.DoorName);
        me.LookAt(door.Transform.TransformPoint(new Vector3(-0.55f, 0f, 0f)));
        Shot("24_front_door");
        me.Tap(Key.E);
        host.StepSeconds(1f);
        Shot("25_door_open");
        Assert.Null(me.Walk(new Vector2(-88f, 22.5f), new Vector2(-60f, 14f)));
        Shot("26_towards_garage");
        Assert.Null(me.Walk(new Vector2(-44.5f, 14f), new Vector2(-44.5f, 20.5f)));
        me.LookAt(SceneProbe.Root(FlowDriver.Car).Transform.Position + new Vector3(2f, 0.3f, 0f));
        host.Step(5);
        Shot("27_in_garage");
        sb.Append($"at {Time.FrameCount + 20} quit\n");
        // WriteAllText creates the file but not its directory, so /tmp/pt has to exist beforehand.
        File.WriteAllText("/tmp/pt/walk.txt", sb.ToString());
    }
}
