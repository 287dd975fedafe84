using Wrenchtown.Engine;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Game.Assembly;

/// <summary>
/// The menu's Restore list of snapshots, the offer of the newest good snapshot when the store was found damaged
/// at start, and the notice that the data folder cannot be written. One of them has the keys at a time; the
/// menu's own buttons are hidden meanwhile.
/// </summary>
public sealed class RestoreMenu : Behaviour
{
    public static readonly Color RowColor = new(0.16f, 0.18f, 0.22f, 0.92f);
    public static readonly Color SelectedColor = new(0.22f, 0.45f, 0.3f, 0.95f);

    public SceneObject? Menu;
    public Button? Entry;

    public SceneObject? ListPanel;
    public Text? Title;
    public List<Button> Rows = new();
    public Text? Status;
    public Text? ChooseHint;
    public Button? RestoreButton;
    public Button? BackButton;

    public SceneObject? OfferPanel;
    public Text? OfferText;
    public Button? OfferRestore;
    public Button? OfferDecline;

    public SceneObject? NoticePanel;
    public Text? NoticeText;
    public Button? NoticeOk;

    /// <summary>Runs once a snapshot is the live game (the menu goes on into the town).</summary>
    public Action? Restored;

    private List<SnapshotInfo> _list = new();
    private SnapshotInfo? _offered;
    private int _selected;
    private int _first;
    private int _language = LanguageIndex.English;

    public int Selected => _selected;

    public IReadOnlyList<SnapshotInfo> Listed => _list;

    public override void Start()
    {
        _language = LanguageIndex.Read(LanguageIndex.English);
        Words();
        string folder = Application.PersistentDataPath;
        var problem = PreferencesStore.Database.Problem;
        if (problem?.Kind == StoreProblemKind.Unwritable)
        {
            Show(NoticePanel);
            SetText(NoticeText, string.Format(RestoreTexts.In(RestoreTexts.CannotSave, _language), Path.GetDirectoryName(problem.Path)));
            if (Entry != null)
            {
                Entry.Interactable = false;
            }
            return;
        }
        SaveFolderTidy.Clean(folder);
        if (Entry != null)
        {
            Entry.Interactable = Snapshots.List(folder, verify: false).Count > 0;
        }
        if (problem?.Kind == StoreProblemKind.Replaced)
        {
            _offered = Snapshots.List(folder, verify: true).FirstOrDefault();
            Show(_offered != null ? OfferPanel : NoticePanel);
            string aside = Path.GetFileName(problem.MovedTo ?? problem.Path);
            SetText(OfferText, _offered == null ? "" : string.Format(RestoreTexts.In(RestoreTexts.Offer, _language), aside, RestoreTexts.Line(_offered, _language)));
            SetText(NoticeText, _offered != null ? "" : string.Format(RestoreTexts.In(RestoreTexts.NoSnapshot, _language), aside));
        }
    }

    public override void Update()
    {
        // Another screen closing (the first-run language panel) must not bring the menu back under one of ours.
        if (Menu is { ActiveSelf: true } && (OfferPanel is { ActiveSelf: true } || NoticePanel is { ActiveSelf: true } || ListPanel is { ActiveSelf: true }))
        {
            Menu.SetActive(false);
        }
        if (ListPanel == null || !ListPanel.ActiveSelf || _list.Count == 0)
        {
            return;
        }
        if (Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(GamepadButton.DpadDown))
        {
            Select(_selected + 1);
        }
        else if (Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(GamepadButton.DpadUp))
        {
            Select(_selected - 1);
        }
    }

    /// <summary>Shows the list of good snapshots, newest first.</summary>
    public void Open()
    {
        _list = Snapshots.List(Application.PersistentDataPath, verify: true);
        SetText(Status, RestoreTexts.In(_list.Count == 0 ? RestoreTexts.Empty : RestoreTexts.KeptFirst, _language));
        Show(ListPanel);
        _first = 0;
        Select(0);
    }

    /// <summary>Back to the menu from whatever panel is up.</summary>
    public void Close() => Show(null);

    /// <summary>Makes row <paramref name="index"/> of the list the selected one (a row's click, the arrows).</summary>
    public void Select(int index)
    {
        _selected = Math.Clamp(index, 0, Math.Max(0, _list.Count - 1));
        _first = Math.Clamp(_first, Math.Max(0, _selected - Rows.Count + 1), _selected);
        Fill();
    }

    /// <summary>Selects the snapshot shown on row <paramref name="row"/> (a click on it).</summary>
    public void SelectRow(int row) => Select(_first + row);

    /// <summary>Restores the selected snapshot of the list.</summary>
    public void RestoreSelected()
    {
        if (_selected < _list.Count && !Restore(_list[_selected]))
        {
            _list = Snapshots.List(Application.PersistentDataPath, verify: true);
            Select(_selected);
            SetText(Status, RestoreTexts.In(RestoreTexts.Damaged, _language));
        }
    }

    /// <summary>Restores the snapshot offered after the store was found damaged.</summary>
    public void RestoreOffered()
    {
        if (_offered != null && !Restore(_offered))
        {
            Show(NoticePanel);
            SetText(NoticeText, RestoreTexts.In(RestoreTexts.Damaged, _language));
        }
    }

    private bool Restore(SnapshotInfo snapshot)
    {
        if (!SnapshotRestore.Restore(PreferencesStore.Database, Application.PersistentDataPath, snapshot, Time.Now))
        {
            return false;
        }
        Show(null);
        Menu?.SetActive(false);
        Restored?.Invoke();
        return true;
    }

    private void Fill()
    {
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            int index = _first + i;
            row.SceneObject.SetActive(index < _list.Count);
            if (index >= _list.Count)
            {
                continue;
            }
            SetText(row.Label, RestoreTexts.Line(_list[index], _language));
            var image = row.SceneObject.GetComponent<Image>();
            if (image != null)
            {
                image.Color = index == _selected ? SelectedColor : RowColor;
            }
        }
        if (RestoreButton != null)
        {
            RestoreButton.Interactable = _list.Count > 0;
        }
    }

    private void Show(SceneObject? panel)
    {
        foreach (var p in new[] { ListPanel, OfferPanel, NoticePanel })
        {
            p?.SetActive(p == panel);
        }
        Menu?.SetActive(panel == null);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
        {
            text.Value = value;
        }
    }

    private void Words()
    {
        SetText(Title, RestoreTexts.In(RestoreTexts.Title, _language));
        SetText(ChooseHint, "[↑ ↓ · D↑ D↓] " + RestoreTexts.In(RestoreTexts.Choose, _language));
        SetText(Entry?.Label, RestoreTexts.In(RestoreTexts.Entry, _language));
        SetText(RestoreButton?.Label, RestoreTexts.In(RestoreTexts.Entry, _language));
        SetText(OfferRestore?.Label, RestoreTexts.In(RestoreTexts.Entry, _language));
        SetText(BackButton?.Label, RestoreTexts.In(RestoreTexts.Back, _language));
        SetText(OfferDecline?.Label, RestoreTexts.In(RestoreTexts.StartFresh, _language));
        SetText(NoticeOk?.Label, RestoreTexts.In(RestoreTexts.Ok, _language));
    }
}
