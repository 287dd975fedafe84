/*
 * Runs AutoCar's generator on bodies built by CarFixture and checks the objects it makes for a
 * part: the group, the fitted part, the slot, the ghost and the loose player part.
 * CarFixture.Generated builds and generates in one go, while tests that alter the body first take
 * CarFixture.Body, change it and then call OnConnectCarParts themselves. Generation happens inside
 * the start callback, and the assertions read the captured car afterwards without stepping the
 * host, so they see the state straight after generation. Two tables feed the theories: one with a
 * row per kind, one with sample names in ten languages.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Interaction;
using Wrenchtown.TestSupport;

namespace Wrenchtown.Game.Tests.Assembly;

public class GeneratorTests
{
    /// <summary>Kind, its English name, and for hinged kinds the open and close clip and animation names.</summary>
    public static TheoryData<string, string, string?, string?, string?> Kinds => new()
    {
        { "Hood", "Hood", "hood_open", "hood_close", "Hood_Anim" },
        { "Trunk", "Trunk", "trunk_open", "trunk_close", "Trunk_Anim" },
        { "Bump_F", "Front Bumper", null, null, null },
        { "Bump_R", "Rear Bumper", null, null, null },
        { "Engine", "Engine", null, null, null },
        { "Radiator", "Radiator", null, null, null },
        { "Seat_R", "Rear Seat", null, null, null },
        { "Seat_FL", "Left Front Seat", null, null, null },
        { "Seat_FR", "Right Front Seat", null, null, null },
        { "Door_FL", "Left Front Door", "door_open", "door_close", "FL_Anim" },
        { "Door_FR", "Right Front Door", "door_open", "door_close", "FR_Anim" },
        { "Door_RL", "Left Rear Door", "door_open", "door_close", "RL_Anim" },
        { "Door_RR", "Right Rear Door", "door_open", "door_close", "RR_Anim" },
        { "Fara_FL", "Left Front Headlight", null, null, null },
        { "Fara_FLL", "Left Front Headlight", null, null, null },
        { "Fara_FR", "Right Front Headlight", null, null, null },
        { "Fara_FRR", "Right Front Headlight", null, null, null },
        { "Fara_RL", "Left Rear Headlight", null, null, null },
        { "Fara_RR", "Right Rear Headlight", null, null, null },
        { "SteeringWheel", "Rudder", null, null, null },
        { "Priborka", "Dashboard", null, null, null },
        { "Wheel_FL", "Left Front Wheel", null, null, null },
        { "Wheel_FR", "Right Front Wheel", null, null, null },
        { "Wheel_RL", "Left rear wheel", null, null, null },
        { "Wheel_RR", "Right rear wheel", null, null, null },
    };

    /// <summary>
    /// A non-null open clip marks a hinged kind (hood, trunk and the four doors), and several
    /// expectations below branch on that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_gets_its_four_objects_named_linked_and_keyed_by_the_body(string kind, string english, string? open, string? close, string? anim)
    {
        AutoCar car = null!;
        AudioSource audio = null!;
        using var host = GameHost.Start(_ =>
        {
            audio = CarFixture.World();
            // The body stands away from the origin and is turned by 40 degrees, so a part that
            // lost the body's placement would not match by luck.
            car = CarFixture.Generated("Vaz_Car", CarFixture.AllKinds, new Vector3(3, 0.5f, -2), 40f);
        });
        var p = CarFixture.Part(car, kind);
        var body = car.MainCar!;

        Assert.Equal(kind + "_Parent", p.Group.Name);
        Assert.Same(body.Transform, p.Group.Transform.Parent);
        Assert.Equal(kind, p.Fitted.Name);
        Assert.Same(p.Fitted, CarFixture.ModelField(car, kind));
        // On hinged kinds the fitted part hangs under the slot, which carries the DoorScript and
        // Animator, and so moves with it. Other kinds have it beside the slot, directly under the
        // group.
        Assert.Same(open != null ? p.Slot.Transform : p.Group.Transform, p.Fitted.Transform.Parent);

        // Slot: the body's name is in it, so its "_check" key is this car's own.
        Assert.Equal(kind + "_Vaz_Car_Collider", p.Slot.Name);
        Assert.Same(p.Group.Transform, p.Slot.Transform.Parent);
        Assert.Equal(("PartsConnect", CarFixture.PartsLayer), (p.Slot.Tag, p.Slot.Layer));
        // A hinged slot has the fitted part below it, so that part's renderers are left out of the
        // check. Inactive objects must be included because the slot is switched off after
        // generation.
        Assert.DoesNotContain(p.Slot.GetComponentsInChildren<MeshRenderer>(includeInactive: true), r => !r.Transform.IsChildOf(p.Fitted.Transform));
        Assert.Null(p.Slot.GetComponent<MeshFilter>());
        Assert.NotNull(p.Slot.GetComponent<BoxCollider>());
        var slot = p.Slot.GetComponent<BoolCheck>()!;
        Assert.True(slot.Block);
        Assert.False(slot.check);
        // The slot's marker points at the fitted part, while the player part's PartDependencies,
        // checked further down, points back at this marker.
        Assert.Same(p.Fitted, slot.Dependencies);
        Assert.Equal(english, slot.DetailNameEnglish);
        var sound = p.Slot.GetComponent<PartSound>()!;
        Assert.Equal([CarFixture.Connect, CarFixture.Disconnect], sound.clips);
        Assert.Same(audio, sound.source);
        // The same name as p.Save.SaveName below, so the slot and the part's save agree on one
        // fitted flag, for example "Hood_Vaz_Car_Save".
        Assert.Equal(kind + "_Vaz_Car_Save", p.Slot.GetComponent<SaveDependencies>()!.SaveName);
        // Of the 25 kinds, just these two report to the engine record.
        Assert.Equal(kind is "Engine" or "Radiator", p.Slot.GetComponent<PartReady>() != null);
        var door = p.Slot.GetComponent<DoorScript>();
        // The null-conditional chain turns a missing DoorScript into null, which is what the rows
        // of unhinged kinds expect.
        Assert.Equal(open, door?.OpenClip?.Name);
        Assert.Equal(close, door?.CloseClip?.Name);
        Assert.Equal(open != null, p.Slot.GetComponent<CarDoors>() != null);
        Assert.Equal(anim, p.Slot.GetComponent<Animator>()?.Controller?.Name);

        // Ghost: a copy drawn all in the one green.
        Assert.Equal(kind + "_Green", p.Ghost.Name);
        Assert.Same(p.Group.Transform, p.Ghost.Transform.Parent);
        var ghostRenderers = p.Ghost.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // The fixture's door and wheel models are made of two rendered pieces and the others of
        // one, so the ghost must copy children too.
        Assert.Equal(kind.StartsWith("Door_", StringComparison.Ordinal) || kind.StartsWith("Wheel_", StringComparison.Ordinal) ? 2 : 1, ghostRenderers.Length);
        // Each material entry must be the very instance held in car.Green, not an equal copy, so a
        // change to that material shows on the whole ghost.
        Assert.All(ghostRenderers.SelectMany(r => r.SharedMaterials), m => Assert.Same(car.Green, m));
        Assert.True(car.Green!.Transparent);

        // GreenSelect sits on the fitted part and ties it to its ghost and its loose copy; the
        // loose copy itself must not carry one, as checked below.
        var green = p.Fitted.GetComponent<GreenSelect>()!;
        Assert.Same(p.Ghost, green.Green);
        Assert.Same(p.PlayerPart, green.PlayerObject);

        // Player part: a loose copy in the car's holder at the scene root.
        Assert.Equal(kind + "(Clone)_PlayerPart", p.PlayerPart.Name);
        var holder = p.PlayerPart.Transform.Parent!;
        Assert.Equal("PlayerParts_Vaz_Car", holder.SceneObject.Name);
        Assert.Null(holder.Parent);
        // With the holder at the origin, its position adds no offset to the loose part's own.
        Assert.Equal(Vector3.Zero, holder.Position);
        Assert.Equal(("PartsConnect", CarFixture.PartsLayer), (p.PlayerPart.Tag, p.PlayerPart.Layer));
        Assert.Null(p.PlayerPart.GetComponent<GreenSelect>());
        Assert.NotNull(p.PlayerPart.GetComponent<Rigidbody>());
        Assert.NotNull(p.PlayerPart.GetComponent<BoxCollider>());
        var playerCheck = p.PlayerPart.GetComponent<BoolCheck>()!;
        Assert.True(playerCheck.Block);
        Assert.Equal(english, playerCheck.DetailNameEnglish);
        Assert.Same(slot, p.PlayerPart.GetComponent<PartDependencies>()!.Dependencies);

        var save = p.Save;
        // The order counts here: the fitted part first, then the slot.
        Assert.Equal([p.Fitted, p.Slot], save.Dependencies);
        // The body's name is part of the stem, so two cars with different names keep separate
        // positions: "Hood_Vaz_Car_P_X" is not shared with "Hood_Lada_P_X".
        string stem = kind + "_Vaz_Car";
        Assert.Equal(
            [stem + "_Save", stem + "_P_X", stem + "_P_Y", stem + "_P_Z", stem + "_R_X", stem + "_R_Y", stem + "_R_Z"],
            [save.SaveName, save.X_Pos, save.Y_Pos, save.Z_Pos, save.X_Rot, save.Y_Rot, save.Z_Rot]);

        // Freshly generated: loose, lying exactly where the fitted part is.
        Assert.Equal((false, false, false, true), (p.Fitted.ActiveSelf, p.Slot.ActiveSelf, p.Ghost.ActiveSelf, p.PlayerPart.ActiveSelf));
        Assert.True(Vector3.Distance(p.Fitted.Transform.Position, p.PlayerPart.Transform.Position) < 1e-4f);
        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // 0.99999 allows about half a degree.
        Assert.True(Quaternion.Dot(p.Fitted.Transform.Rotation, p.PlayerPart.Transform.Rotation) > 0.99999f);
    }

    /// <summary>
    /// Six sample kinds. The texts run Russian, Portuguese, Spanish, Ukrainian, English, Arabic,
    /// French, German, Turkish, Polish, and this order must match the index order of the marker's
    /// Names; index 4 is the English name that the Kinds table also lists.
    /// </summary>
    public static TheoryData<string, string[]> Names => new()
    {
        { "Hood", ["Капот", "Boina", "Capó", "Капот", "Hood", "كَبُّوت", "Capot", "Haube", "Kapüşon", "Kaptur"] },
        { "Seat_R", ["Заднее Сидения", "Assento traseiro", "Asiento trasero", "Заднє сидіння", "Rear Seat", "المقعد الخلفي", "Siège arrière", "Rücksitz", "Arka koltuk", "Tylne siedzenie"] },
        { "Fara_FLL", ["Левая Передняя Фара", "Farol dianteiro esquerdo", "Faro delantero izquierdo", "Ліва Передня Фара", "Left Front Headlight", "المصباح الأمامي الأيسر", "Phare avant gauche", "Linker Scheinwerfer", "Sol ön far", "Lewy przedni reflektor"] },
        { "Fara_RR", ["Правая Задняя Фара", "Farol traseiro direito", "Faro trasero derecho", "Права Задня Фара", "Right Rear Headlight", "الضوء الخلفي الأيمن", "Feu arrière droit", "Rechte Heckleuchte", "Sağ arka lamba", "Prawa tylna lampa"] },
        { "SteeringWheel", ["Руль", "Volante de direção", "Volante", "Кермо", "Rudder", "المقود", "Gouvernail", "Ruder", "Dümen", "Ster"] },
        { "Wheel_RR", ["Правое Заднее Колесо", "Roda traseira direita", "Rueda trasera derecha", "Праве Задне Колесо", "Right rear wheel", "العجلة الخلفية اليمنى", "Roue arrière droite", "Rechtes Hinterrad", "Sağ arka tekerlek", "Prawe tylne koło"] },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Slot_and_player_part_carry_the_kind_name_in_all_ten_languages(string kind, string[] expected)
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Generated("Vaz_Car", [kind]);
        });
        var p = CarFixture.Part(car, kind);
        // Slot and player part have separate markers, so both are read in full.
        foreach (var marker in new[] { p.Slot.GetComponent<BoolCheck>()!, p.PlayerPart.GetComponent<BoolCheck>()! })
        {
            var texts = marker.Names;
            Assert.Equal(expected, Enumerable.Range(0, 10).Select(i => texts[i]!).ToArray());
        }
    }

    [Fact]
    public void A_full_body_runs_the_kinds_in_order_with_25_holders_and_one_engine_record()
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            // The kinds are passed in reverse to show that the order of the result comes from the
            // generator and not from the caller.
            car = CarFixture.Generated("Vaz_Car", CarFixture.AllKinds.Reverse());
        });
        Assert.Equal(CarFixture.AllKinds, car.Generated.Select(p => p.Kind));
        // Each part has a holder of its own although they share one name, so finding a holder by
        // name alone does not tell which part it holds.
        var holders = SceneManager.ActiveScene.RootObjects.Where(o => o.Name.StartsWith("PlayerParts_", StringComparison.Ordinal)).ToArray();
        Assert.Equal(25, holders.Length);
        Assert.All(holders, h => Assert.Equal("PlayerParts_Vaz_Car", h.Name));
        // Engine and radiator both need the record; whichever part comes second must reuse the one
        // already on the body.
        Assert.Single(car.MainCar!.GetComponents<EnginesPartsCheck>());
        var record = car.MainCar!.GetComponent<EnginesPartsCheck>()!;
        Assert.Same(CarFixture.Part(car, "Engine").Slot.GetComponent<PartReady>(), record.EngineReady);
        Assert.Same(CarFixture.Part(car, "Radiator").Slot.GetComponent<PartReady>(), record.RadiatorReady);
        Assert.Null(record.CarburetorReady);
        Assert.Null(record.AccumulatorReady);
        // The value a record gets when the generator adds it; one that the scene supplied keeps
        // its own, as another test here shows.
        Assert.Equal(1f, record.StartTimer);
        // Every slot name is distinct, so no two slots share a "_check" key.
        Assert.Equal(25, car.Generated.Select(p => p.Slot.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(new[] { "Hood", "Wheel_FL" }, false, false)]
    [InlineData(new[] { "Engine", "Door_RR" }, true, false)]
    [InlineData(new[] { "Radiator" }, false, true)]
    [InlineData(new[] { "Radiator", "Engine" }, true, true)]
    public void A_body_with_some_models_gets_only_those_kinds(string[] kinds, bool engine, bool radiator)
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Generated("Lada", kinds);
        });
        // Filtering AllKinds, rather than using the row's array, gives the expected order whatever
        // order the row lists: the last row names the radiator first.
        Assert.Equal(CarFixture.AllKinds.Where(kinds.Contains), car.Generated.Select(p => p.Kind));
        // The groups are direct children of the body, one for each supplied model, so a kind
        // without a model leaves no empty group behind.
        Assert.Equal(kinds.Length, car.MainCar!.Transform.Children.Count(c => c.SceneObject.Name.EndsWith("_Parent", StringComparison.Ordinal)));
        var record = car.MainCar!.GetComponent<EnginesPartsCheck>();
        Assert.Equal(engine || radiator, record != null);
        // With neither part there is no record, and the null-conditional access then yields null,
        // matching the false in the row.
        Assert.Equal(engine, record?.EngineReady != null);
        Assert.Equal(radiator, record?.RadiatorReady != null);
        Assert.All(car.Generated, p => Assert.StartsWith(p.Kind + "_Lada_", p.Save.SaveName, StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_the_scene_already_put_on_the_body_is_filled_not_doubled()
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Body("Vaz_Car", ["Engine"]);
            // Differs from the 1 that a new record gets, so an overwritten or replaced record
            // would show.
            car.MainCar!.AddComponent<EnginesPartsCheck>().StartTimer = 2.5f;
            car.OnConnectCarParts();
        });
        var record = Assert.Single(car.MainCar!.GetComponents<EnginesPartsCheck>());
        Assert.Equal(2.5f, record.StartTimer);
        Assert.NotNull(record.EngineReady);
    }

    /// <summary>
    /// With a renderer on the model's root the slot ends up with none at all; without one, the
    /// first renderer below the root stays.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_slot_keeps_no_renderer_of_its_own_and_only_the_first_below_it(bool ownRenderer, int expectedRenderers)
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Body("Vaz_Car", []);
            var model = ownRenderer
                ? CarFixture.Solid("Priborka", car.MainCar!.Transform, new Vector3(0, 1, 1), Vector3.One)
                : new SceneObject("Priborka", car.MainCar!.Transform);
            CarFixture.Solid("Dial_L", model.Transform, new Vector3(-0.3f, 0, 0), new Vector3(0.2f, 0.2f, 0.05f));
            var right = CarFixture.Solid("Dial_R", model.Transform, new Vector3(0.3f, 0, 0), new Vector3(0.2f, 0.2f, 0.05f));
            // Sits a level deeper, under the right dial, so the stripping is also tested on a
            // grandchild.
            CarFixture.Solid("Needle", right.Transform, Vector3.Zero, new Vector3(0.01f, 0.1f, 0.01f));
            car.Priborka = model;
            car.OnConnectCarParts();
        });
        var p = CarFixture.Part(car, "Priborka");
        var left = p.Slot.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Assert.Equal(expectedRenderers, left.Length);
        if (expectedRenderers == 1)
        {
            Assert.Equal("Dial_L", left[0].SceneObject.Name);
        }
        // The fitted part and the player part keep every renderer.
        Assert.Equal(ownRenderer ? 4 : 3, p.Fitted.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length);
        Assert.Equal(ownRenderer ? 4 : 3, p.PlayerPart.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Length);
    }

    [Fact]
    public void Groups_stand_unrotated_at_the_origin_and_colliders_fit_the_model()
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            // With the body moved and turned, a group at the world origin must have a local
            // placement that cancels the body's.
            car = CarFixture.Body("Vaz_Car", [], new Vector3(5, 0, 7), 90f);
            car.Door_FL = CarFixture.Model("Door_FL", car.MainCar!.Transform, new Vector3(-0.8f, 0.5f, 0.4f));
            car.OnConnectCarParts();
        });
        var p = CarFixture.Part(car, "Door_FL");
        Assert.True(p.Group.Transform.Position.Length() < 1e-4f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, p.Group.Transform.Rotation) > 0.99999f);
        // The model's local offset taken through the body: regrouping must not move the fitted
        // part in the world.
        var expected = car.MainCar!.Transform.TransformPoint(new Vector3(-0.8f, 0.5f, 0.4f));
        Assert.True(Vector3.Distance(expected, p.Fitted.Transform.Position) < 1e-4f);

        // Door skin 0.4 x 0.1 x 0.3 at the origin, glass 0.02 x 0.4 x 0.6 at (0, 0.3, 0): y from -0.05 to 0.5.
        foreach (var box in new[] { p.Slot.GetComponent<BoxCollider>()!, p.PlayerPart.GetComponent<BoxCollider>()! })
        {
            // Width 0.4 comes from the skin, depth 0.6 from the glass, and height is 0.5 - (-0.05)
            // = 0.55. The body's 90 degree turn must not swap width and depth, since the box is
            // measured in the model's own frame.
            Assert.True(Vector3.Distance(new Vector3(0.4f, 0.55f, 0.6f), box.Size) < 1e-4f, box.Size.ToString());
            // The middle of the height is (-0.05 + 0.5) / 2 = 0.225; the other two axes are
            // symmetric about zero.
            Assert.True(Vector3.Distance(new Vector3(0, 0.225f, 0), box.Center) < 1e-4f, box.Center.ToString());
        }
    }

    [Fact]
    public void A_model_with_its_own_collider_leaves_the_ghost_without_one_so_the_ray_reaches_the_slot()
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Body("Vaz_Car", ["Bump_F"]);
            car.Bump_F!.AddComponent<BoxCollider>();
            // A second collider on a child, so clearing the ghost's root alone would not be
            // enough.
            CarFixture.Solid("Bracket", car.Bump_F.Transform, Vector3.Zero, Vector3.One).AddComponent<BoxCollider>();
            car.OnConnectCarParts();
        });
        var p = CarFixture.Part(car, "Bump_F");
        // The ghost is inactive after generation, so the search has to include inactive objects or
        // it could come back empty without proving anything.
        Assert.Empty(p.Ghost.GetComponentsInChildren<Collider>(includeInactive: true));
        Assert.NotEmpty(p.Slot.GetComponents<BoxCollider>());
        Assert.NotEmpty(p.Fitted.GetComponents<BoxCollider>());
    }

    [Fact]
    public void Without_a_green_from_the_scene_the_car_shares_one_made_translucent_green()
    {
        AutoCar car = null!;
        using var host = GameHost.Start(_ =>
        {
            CarFixture.World();
            car = CarFixture.Generated("Vaz_Car", ["Hood", "Trunk"]);
        });
        var green = car.Green!;
        Assert.True(green.Transparent);
        // Checks the look loosely, more green than red and partly see-through, so the exact shade
        // can change without breaking the test.
        Assert.True(green.Color.G > green.Color.R && green.Color.A < 1f);
        // Reference equality between two parts' ghosts: the car makes one material and reuses it,
        // not one per part.
        Assert.Same(CarFixture.Part(car, "Hood").Ghost.GetComponent<MeshRenderer>()!.SharedMaterial, CarFixture.Part(car, "Trunk").Ghost.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
