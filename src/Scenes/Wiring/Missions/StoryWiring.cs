/*
 * Assembles the story's objects and connects them through references handed over at build time.
 * Wire makes the subtitle text and mission panel first, because the wake-up, the call and both
 * characters are given the same ones. The characters come next, then the code that turns the view
 * to them, and last the marker with the StoryGuide that steers it. Progress is carried between
 * these pieces by the stored mission string, which StoryGuide reads back each frame.
 */
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Interaction;
using Wrenchtown.Game.Jobs;
using Wrenchtown.Game.Shared;
using Wrenchtown.Vehicles;

namespace Wrenchtown.Scenes;

/// <summary>
/// The story: waking up in bed, the ringing phone and its call, grandma and the neighbour with their dialogues,
/// the mission panel, the phone panel and the marker that leads to each mission.
/// </summary>
public static class StoryWiring
{
    /// <summary>
    /// PhoneContent is the transform of the sliding panel itself, so whatever is parented to it
    /// moves in and out with the phone.
    /// </summary>
    public sealed record Parts(FirstStay Wake, PhoneScript Phone, NextMissionScript Grandma, NextMissionScript Neighbour, SceneObject MissionPanel, PhoneOpenClose PhonePanel, Transform PhoneContent, Text Subtitles, MissionWaypoint Marker);

    public static Parts Wire(PlayerRig.Parts rig, PlayerHud hud, AudioSource voice, Raycast_Main main, IReadOnlyList<CarModel> cars, Transform? dealership)
    {
        StoryModels.Bed(StoryPlan.Bed);
        var subtitles = Subtitles();
        var (panel, missionText) = MissionPanel();
        var wake = WakeUp(rig, hud, voice, subtitles);
        var phone = Phone(voice, subtitles, panel, missionText);
        // Grandma is given the FixCar mission and the neighbour BuyCar; StoryGuide matches these
        // same constants to choose where the marker leads.
        var grandma = Character("Grandma", StoryWords.Grandma, StoryPlan.Grandma, StoryPlan.GrandmaYaw, Palette.Tints.Purple, Palette.Tints.White, true,
            MurmurVoice.Raspy, StoryWords.GrandmaLines, MissionLines.FixCar, subtitles, panel, missionText);
        var neighbour = Character("Neighbour", StoryWords.Neighbour, StoryPlan.Neighbour, StoryPlan.NeighbourYaw, Palette.Tints.Green, Color.FromBytes(70, 50, 40), false,
            MurmurVoice.Deep, StoryWords.NeighbourLines, MissionLines.BuyCar, subtitles, panel, missionText);
        FaceTheSpeaker(rig, grandma, neighbour);
        var (phonePanel, content) = PhonePanel();
        var marker = Marker(rig, main);
        var guide = marker.SceneObject.AddComponent<StoryGuide>();
        guide.Marker = marker;
        guide.Grandma = grandma.Transform;
        guide.Neighbour = neighbour.Transform;
        // The first car in the list is the one to repair, so the order of cars matters. With an
        // empty list the guide gets null and shows no marker during FixCar.
        guide.FirstCar = cars.Count > 0 ? cars[0].Root.GetComponent<VehicleController>() : null;
        guide.Dealership = dealership;
        guide.Wake = wake;
        return new Parts(wake, phone, grandma, neighbour, panel, phonePanel, content, subtitles, marker);
    }

    /// <summary>
    /// One text serves the wake-up line, the phone call and both dialogues, so whichever writes
    /// last is what the player sees.
    /// </summary>
    private static Text Subtitles()
    {
        // Above the on-foot screen and the phone, under the panels a player opens (lottery, job board, pause).
        var canvas = GameUi.Canvas("SubtitleCanvas", sortOrder: 9);
        // Above the gear label of the driving screen, below the crosshair and its label.
        var t = GameUi.Label(canvas.Transform, "Subtitles", "", GameUi.BottomCentre, new Vector2(0, 232f), new Vector2(900f, 70f), 26f);
        t.Color = new Color(1f, 0.96f, 0.7f);
        return t;
    }

    /// <summary>
    /// The returned line is the same text that MissionScript, the phone call and the characters
    /// hold, so a new mission appears in place of the old one.
    /// </summary>
    private static (SceneObject Panel, Text Line) MissionPanel()
    {
        var canvas = GameUi.Canvas("MissionCanvas", sortOrder: 6);
        var panel = UiBuilder.CreatePanel(canvas.Transform, "MissionPanel", Vector2.Zero, new Vector2(420f, 76f));
        panel.RectTransform!.Anchor(GameUi.TopLeft);
        panel.RectTransform!.AnchoredPosition = new Vector2(20f, -80f);
        var title = LocalLabel.On(UiBuilder.CreateLabel(panel.Transform, "MissionTitle", "", new Vector2(0, 20f), new Vector2(400f, 26f), 18f, TextAnchor.MiddleLeft), StoryWords.MissionTitle);
        title.Color = new Color(1f, 0.8f, 0.3f);
        var line = UiBuilder.CreateLabel(panel.Transform, "MissionText", "", new Vector2(0, -12f), new Vector2(400f, 36f), 20f, TextAnchor.MiddleLeft);
        var script = panel.SceneObject.AddComponent<MissionScript>();
        script.MissionText = line;
        return (panel.SceneObject, line);
    }

    /// <summary>The longest the wake-up line stays on screen.</summary>
    public const float WakeLineSeconds = 1.8f;

    /// <summary>
    /// The spoken clip is chosen from the English line, while the caption lasts as long as the clip
    /// up to WakeLineSeconds: a 1.2 s clip shows for 1.2 s, a 2.5 s clip for 1.8 s.
    /// </summary>
    private static FirstStay WakeUp(PlayerRig.Parts rig, PlayerHud hud, AudioSource voice, Text subtitles)
    {
        // Order 60 is above the subtitle, phone, mission and marker canvases built here (9, 8, 6
        // and 5), so the dark image covers them too.
        var eyes = GameUi.Canvas("EyeCanvas", sortOrder: 60);
        UiBuilder.CreateStretched(eyes.Transform, "ClosedEyes").SceneObject.AddComponent<Image>().Color = new Color(0.01f, 0.01f, 0.02f, 1f);
        var o = new SceneObject("WakeUp");
        var line = StoryWords.WakeUp;
        var bed = o.AddComponent<WakeInBed>();
        var wake = new FirstStay
        {
            EyeCanvas = eyes.SceneObject,
            EyeSecond = 0.6f,
            StaySecond = 0.8f,
            PlayerCanvas = hud.PlayerCanvas.SceneObject,
            source = voice,
            clip = SoundLibrary.MurmurForLine(MurmurVoice.Warm, line.English),
            Player = rig.Body.GetComponent<WalkingController>(),
        };
        // The component is added only after its fields are filled in, so it never joins the object
        // half set up.
        o.AddComponent(wake);
        bed.Wake = wake;
        bed.Body = rig.Body;
        bed.Spot = StoryPlan.GetUpSpot;
        bed.Camera = rig.Camera;
        var say = o.AddComponent<TimedSubtitle>();
        say.Subtitles = subtitles;
        say.Line = line;
        say.Delay = FirstStay.VoiceDelay;
        // A short line, gone with the voice, so it does not hang over the first steps; the first run's
        // card would only show it through itself.
        say.Seconds = Math.Min(wake.clip.Length, WakeLineSeconds);
        say.CoveredBy = TutorialWiring.PanelName;
        return wake;
    }

    /// <summary>
    /// The ring source and its PhoneRinger sit on the handset, while the call script and its
    /// caption sit on the phone. PhoneRinger starts the ring in Start, and only while no mission
    /// has been saved.
    /// </summary>
    private static PhoneScript Phone(AudioSource voice, Text subtitles, SceneObject panel, Text missionText)
    {
        var (phone, handset) = StoryModels.Phone(StoryPlan.Nightstand);
        Markers.Mark(handset, StoryWords.Phone);
        var ring = handset.AddComponent<AudioSource>();
        ring.Clip = SoundLibrary.PhoneRing();
        ring.Loop = true;
        ring.SpatialBlend = 1f;
        ring.MaxDistance = 40f;
        handset.AddComponent<PhoneRinger>().Ring = ring;
        var call = StoryWords.Call;
        var clip = SoundLibrary.MurmurForLine(MurmurVoice.Raspy, call.English);
        // The call lasts 0.3 s longer than its clip, so a 4 s murmur gives 4.3 s. The caption
        // below takes the same value and both end together.
        var script = new PhoneScript { seconds = clip.Length + 0.3f, source = voice, clip = clip, MissionObj = panel, MissionText = missionText };
        phone.AddComponent(script);
        var say = phone.AddComponent<TimedSubtitle>();
        say.Subtitles = subtitles;
        say.Line = call;
        say.Delay = -1f;
        say.Seconds = script.seconds;
        // Ties the caption to the moment the call begins, which depends on the player and cannot
        // be given as a fixed delay.
        script.CallStarted += say.Say;
        return script;
    }

    private static void FaceTheSpeaker(PlayerRig.Parts rig, params NextMissionScript[] speakers)
    {
        var walker = rig.Body.GetComponent<WalkingController>();
        foreach (var s in speakers)
        {
            // Relies on the "_Head" name given in StoryModels.Person. Without a face FaceSpeaker
            // returns early each frame, so a mismatch shows only as a view that does not turn.
            var face = s.Transform.Find(s.SceneObject.Name + "_Head");
            var turn = s.SceneObject.AddComponent<FaceSpeaker>();
            turn.Script = s;
            turn.Face = face;
            turn.Walker = walker;
        }
    }

    /// <summary>
    /// Builds one talking person: model, name marker, voice, nodding head, dialogue script and
    /// translated subtitles. The script comes back so the caller can aim the view and the marker at
    /// it.
    /// </summary>
    private static NextMissionScript Character(string name, string[] names, Vector3 at, float yaw, Color clothes, Color hair, bool skirt,
        MurmurVoice voice, TenTexts[] lines, string mission, Text subtitles, SceneObject panel, Text missionText)
    {
        var (root, head) = StoryModels.Person(name, at, yaw, clothes, hair, skirt);
        Markers.Mark(root, names);
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 0.7f;
        // The nod tips the head 12 degrees one way at 0.3 s and 4 degrees the other at 0.6 s. It
        // starts and ends at zero so the loop has no jump, and the empty path turns the object
        // holding the Animator, here the head.
        var nod = AnimationClip.Create(name + "_Nod", 0.9f)
            .Rotation("", 0f, Vector3.Zero).Rotation("", 0.3f, new Vector3(12f, 0, 0)).Rotation("", 0.6f, new Vector3(-4f, 0, 0)).Rotation("", 0.9f, Vector3.Zero);
        var controller = new AnimatorController(name + "_Talk").AddBool(NextMissionScript.SpeakParameter);
        controller.AddState("Still", null);
        controller.AddState("Talk", nod.Looping());
        // One flag drives both transitions: set, the head goes to Talk; cleared, it returns to
        // Still.
        controller.FindState("Still")!.AddTransition("Talk").If(NextMissionScript.SpeakParameter);
        controller.FindState("Talk")!.AddTransition("Still").IfNot(NextMissionScript.SpeakParameter);
        var anim = head.AddComponent<Animator>();
        anim.Controller = controller;
        // Clips, subtitles and animation flags all come from the same array, so entry i of each
        // belongs to line i and the lengths stay equal. Three lines give three of each.
        var script = new NextMissionScript
        {
            MissionString = mission,
            source = source,
            clip = lines.Select(l => SoundLibrary.MurmurForLine(voice, l.English)).ToList(),
            subtitlesString = lines.Select(l => l.English).ToList(),
            subtitles = subtitles,
            animBools = lines.Select(_ => true).ToList(),
            MissionObj = panel,
            MissionText = missionText,
        };
        root.AddComponent(script);
        // The script starts out with English subtitles; LocalDialogue replaces the list in its
        // Start with the player's language. The clips stay tied to the English text.
        var local = root.AddComponent<LocalDialogue>();
        local.Script = script;
        local.Lines = lines;
        root.AddComponent<TalkEnd>().Script = script;
        return script;
    }

    private static (PhoneOpenClose Phone, Transform Content) PhonePanel()
    {
        var canvas = GameUi.Canvas("PhoneCanvas", sortOrder: 8);
        var panel = UiBuilder.CreatePanel(canvas.Transform, "PhonePanel", Vector2.Zero, new Vector2(340f, 300f), new Color(0.06f, 0.07f, 0.1f, 0.94f));
        panel.RectTransform!.Anchor(new Vector2(1f, 0.62f));
        // Matches PhonePanelSlide.ClosedX, so the panel begins at its closed position and does not
        // slide when the scene opens.
        panel.RectTransform!.AnchoredPosition = new Vector2(380f, 0f);
        LocalLabel.On(UiBuilder.CreateLabel(panel.Transform, "PhoneTitle", "", new Vector2(0, 120f), new Vector2(300f, 36f), 26f), StoryWords.PhoneButton);
        // Created before the buttons because their click handlers are its Open and Close methods.
        var phone = canvas.SceneObject.AddComponent<PhoneOpenClose>();
        var open = LocalLabel.On(GameUi.Button(canvas.Transform, "PhoneOpenButton", "", Key.P, GameUi.TopRight, new Vector2(20f, 140f), phone.Open, size: new Vector2(170f, 46f)), StoryWords.PhoneButton);
        open.WithPad(GamepadButton.DpadUp);
        var close = LocalLabel.On(UiBuilder.CreateButton(panel.Transform, "PhoneCloseButton", "", new Vector2(0, -115f), new Vector2(220f, 48f), Key.Backspace), StoryWords.Close);
        close.OnClick.AddListener(phone.Close);
        // Hidden until the phone opens; PhonePanelSlide switches it on when it sees the open
        // state.
        close.SceneObject.SetActive(false);
        phone.OpenArrow = open.SceneObject;
        phone.CloseArrow = close.SceneObject;
        var slide = canvas.SceneObject.AddComponent<PhonePanelSlide>();
        slide.Phone = phone;
        slide.Panel = panel.RectTransform;
        return (phone, panel.Transform);
    }

    private static MissionWaypoint Marker(PlayerRig.Parts rig, Raycast_Main main)
    {
        var canvas = GameUi.Canvas("StoryMarkerCanvas", sortOrder: 5);
        var img = UiBuilder.CreatePanel(canvas.Transform, "StoryMarkerImage", Vector2.Zero, new Vector2(40f, 60f), new Color(0.35f, 0.75f, 1f, 0.95f));
        UiBuilder.CreateLabel(img.Transform, "StoryMarkerStar", "!", new Vector2(0, 4f), new Vector2(40f, 50f), 40f);
        var meter = UiBuilder.CreateLabel(img.Transform, "StoryMarkerMeter", "", new Vector2(0, -44f), new Vector2(120f, 28f), 22f);
        var marker = new SceneObject("StoryWayp").AddComponent<MissionWaypoint>();
        marker.img = img;
        marker.meter = meter;
        marker.offset = new Vector3(0, 2.2f, 0);
        marker.CarPlayer = main;
        marker.PlayerCAm = rig.Camera.GetComponent<Camera>();
        marker.CarCAm = rig.CarCamera.GetComponent<Camera>();
        // Starts with the walking camera. StoryGuide measures the player's distance from this
        // field and keeps the marker hidden while it is null.
        marker.cam = marker.PlayerCAm;
        // The component and its image begin switched off, so nothing is drawn before StoryGuide's
        // first Update decides. Both need switching, as the image lives on its own canvas.
        marker.Enabled = false;
        img.SceneObject.SetActive(false);
        main.Waypoints.Add(marker);
        return marker;
    }
}
