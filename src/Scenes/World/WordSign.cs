using System.Numerics;
using Wrenchtown.Engine;
using Wrenchtown.Game.Settings;
using Wrenchtown.Game.Shared;

namespace Wrenchtown.Scenes;

/// <summary>
/// The raised letters of a sign, as their own small object so a change of language rebuilds only them:
/// the word of the stored language, or the English one where the sign font lacks a letter.
/// </summary>
public sealed class WordSign : Behaviour
{
    private readonly List<ChangeLang> _menus = new();

    public TenTexts Words;

    /// <summary>The board's face the letters must fit in, metres.</summary>
    public Vector2 Board;

    public Color Letters = Color.White;

    /// <summary>The word the letters spell now.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>Puts a sign's letters on <paramref name="parent"/> at <paramref name="face"/> (the board's front, through <paramref name="placement"/>).</summary>
    public static WordSign Build(Transform parent, TenTexts words, Vector3 face, Matrix4x4 placement, Vector2 board, Color letters)
    {
        Matrix4x4.Decompose(placement, out _, out var rotation, out _);
        var o = SceneKit.Group(parent.SceneObject.Name + "_Sign_" + words.English, parent, Vector3.Transform(face, placement), rotation);
        o.Layer = GameLayers.Building;
        var sign = o.AddComponent<WordSign>();
        sign.Words = words;
        sign.Board = board;
        sign.Letters = letters;
        sign.Show(LanguageIndex.English);
        return sign;
    }

    public override void Start()
    {
        foreach (var menu in Scene.FindObjectsOfType<ChangeLang>(includeInactive: true))
        {
            menu.Changed += Show;
            _menus.Add(menu);
        }
        Show(LanguageIndex.Read(LanguageIndex.English));
    }

    public override void OnDestroy()
    {
        foreach (var menu in _menus)
        {
            menu.Changed -= Show;
        }
        _menus.Clear();
    }

    /// <summary>Spells the word of <paramref name="language"/>; nothing is rebuilt when it is already shown.</summary>
    public void Show(int language)
    {
        string word = Words[language] ?? Words.English;
        if (!BlockFont.CanWrite(word))
        {
            word = Words.English;
        }
        if (word == Shown)
        {
            return;
        }
        Shown = word;
        var b = new MeshBuilder { Tint = Letters };
        BlockText.Add(b, word, Vector3.Zero, FitHeight(word, Board), 0.04f);
        SceneKit.SetModel(SceneObject, b.ToMesh(SceneObject.Name), Surfaces.For(Letters));
    }

    /// <summary>The letter height that fits <paramref name="word"/> on a board of <paramref name="board"/>.</summary>
    public static float FitHeight(string word, Vector2 board) =>
        MathF.Min(board.Y * 0.62f, board.X * 0.85f / MathF.Max(1f, BlockText.Width(word, 1f)));
}
