using System.Collections;
using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Assembly;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// In the town, the same warning the menu gives when the data folder cannot be written: a player who
/// came straight in (or skipped past the menu's notice) must know that nothing will be kept.
/// </summary>
public sealed class SaveProblemNotice : Behaviour
{
    public const string PanelName = "TownSaveNotice";

    /// <summary>How long the warning stays up after the town opens.</summary>
    public const float Seconds = 12f;

    public SceneObject? Panel;

    public Text? Line;

    public override void Start()
    {
        var problem = PreferencesStore.Database.Problem;
        if (problem?.Kind != StoreProblemKind.Unwritable || Panel == null)
        {
            return;
        }
        int language = LanguageIndex.Read(LanguageIndex.English);
        if (Line != null)
        {
            Line.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, RestoreTexts.In(RestoreTexts.CannotSave, language), Path.GetDirectoryName(problem.Path));
        }
        Panel.SetActive(true);
        StartRoutine(Hide());
    }

    private IEnumerator Hide()
    {
        yield return Wait.Seconds(Seconds);
        Panel?.SetActive(false);
    }

    /// <summary>The warning strip under the clock, hidden unless the store cannot be written.</summary>
    public static SaveProblemNotice Build()
    {
        var canvas = GameUi.Canvas("SaveNoticeCanvas", sortOrder: 20);
        var panel = UiBuilder.CreatePanel(canvas.Transform, PanelName, Vector2.Zero, new Vector2(760f, 66f), GameUi.NoticeColor);
        panel.RectTransform!.Anchor(GameUi.TopCentre);
        panel.RectTransform!.AnchoredPosition = new Vector2(0f, -80f);
        var line = UiBuilder.CreateLabel(panel.Transform, "TownSaveNoticeText", "", Vector2.Zero, Vector2.Zero, 18f);
        line.RectTransform!.Stretch(12f, 4f, 12f, 4f);
        panel.SceneObject.SetActive(false);
        var notice = canvas.SceneObject.AddComponent<SaveProblemNotice>();
        notice.Panel = panel.SceneObject;
        notice.Line = line;
        return notice;
    }
}
